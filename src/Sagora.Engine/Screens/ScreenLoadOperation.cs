namespace Sagora.Engine.Screens;

/// <summary>
/// A screen being loaded in the background. It builds over frames and then waits, at <see cref="Progress"/> 0.9,
/// until <see cref="AllowActivation"/> is true; then it replaces the current screen, <see cref="Progress"/> becomes
/// 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class ScreenLoadOperation
{
    internal ScreenLoadOperation(string screenName, bool allowActivation)
    {
        ScreenName = screenName;
        AllowActivation = allowActivation;
    }

    public string ScreenName { get; }

    /// <summary>0..0.9 while building, 0.9 while held, 1 once shown.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the screen has replaced the previous one (or the load failed or was cancelled).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>False holds the built screen back; setting it true lets it replace the current screen at the next frame.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>True when the load ended without showing the screen (unknown name, or a newer load took its place).</summary>
    public bool Failed { get; internal set; }

    /// <summary>Called once the screen is shown.</summary>
    public event Action<ScreenLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
