using System.Globalization;

namespace Sagora.Content;

/// <summary>The outcome of the interface-text check: what was read and every problem found.</summary>
internal sealed class TextReport
{
    public List<Finding> Findings { get; } = [];

    /// <summary>The English files by name, with their key counts.</summary>
    public Dictionary<string, int> English { get; set; } = [];

    /// <summary>Languages other than English that have a folder.</summary>
    public int LanguageCount { get; set; }

    public int FileCount { get; set; }

    /// <summary>Files already reported as unreadable ("German/Game.json"), so that they are not reported missing too.</summary>
    public HashSet<string> Unreadable { get; } = new(StringComparer.Ordinal);

    public int KeyCount { get; set; }

    public int FailureCount => Findings.Count(f => f.Severity == Severity.Failure);

    public int WarningCount => Findings.Count(f => f.Severity == Severity.Warning);

    public bool Passed => FailureCount == 0;

    public void Warn(string where, string message) => Findings.Add(new Finding(Severity.Warning, where, message));

    public void Fail(string where, string message) => Findings.Add(new Finding(Severity.Failure, where, message));

    /// <summary>The English files with their key counts, every finding (failures first), then a summary line.</summary>
    public void Print(TextWriter output)
    {
        foreach (var (file, keys) in English.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "English/{0}.json: {1} keys", file, keys));
        }

        foreach (var finding in Findings.OrderByDescending(f => f.Severity))
        {
            output.WriteLine(finding.ToString());
        }

        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "texts: English and {0} other languages, {1} files, {2} keys, {3} warnings, {4} failures",
            LanguageCount, FileCount, KeyCount, WarningCount, FailureCount));
    }
}
