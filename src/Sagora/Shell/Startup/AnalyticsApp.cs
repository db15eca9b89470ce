namespace Sagora.Shell.Startup;

/// <summary>The analytics platform's application object, handed over once the platform has started.</summary>
public sealed class AnalyticsApp(string name)
{
    public string Name { get; } = name;
}
