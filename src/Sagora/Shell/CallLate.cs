namespace Sagora.Shell;

/// <summary>One call waiting in <see cref="InvokeManager.callList"/>.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class CallLate
{
    /// <summary>Game time (seconds since the loop started) when the call was added.</summary>
    public double callTime;

    /// <summary>Seconds of game time the call waits for; it runs once more than this has passed.</summary>
    public float delayTime;

    /// <summary>What to run; a missing one is skipped.</summary>
    public Action? handle;
}
#pragma warning restore IDE1006
