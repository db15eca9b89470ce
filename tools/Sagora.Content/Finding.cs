namespace Sagora.Content;

internal enum Severity
{
    Warning,
    Failure,
}

/// <summary>One problem found in the sources; <see cref="Where"/> is "questions/en/03.txt:12" or a folder.</summary>
internal sealed record Finding(Severity Severity, string Where, string Message)
{
    public override string ToString() => $"{(Severity == Severity.Failure ? "FAIL" : "warn")} {Where}: {Message}";
}
