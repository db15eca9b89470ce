using Sagora.Engine.Platform;

namespace Sagora.Tests.Core;

/// <summary>A wall clock the test sets.</summary>
public sealed class TestClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public DateTime UtcNow => Now.ToUniversalTime();
}
