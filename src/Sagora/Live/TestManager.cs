namespace Sagora.Live;

/// <summary>Hooks for test builds of the live events.</summary>
public sealed class TestManager
{
    private readonly TimeTestManager _timeTestManager = new();

    public TimeTestManager Time => _timeTestManager;

    public void Initialize()
    {
    }
}
