using System.Collections;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Screens;

/// <summary>
/// One screen of the game, switched to by name. It is a component on the screen's root node: on entry the
/// screen builds its nodes under <see cref="Root"/>, and on exit the root with everything under it is destroyed,
/// so every component's destroy hook runs and can remove the handlers it registered.
/// </summary>
public abstract class Screen : Component
{
    /// <summary>The name the screen was registered and loaded under.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The screen's root node (it fills the canvas).</summary>
    public Node Root => Node;

    /// <summary>
    /// Builds the screen's nodes under <see cref="Root"/>. A screen loaded in the background is built before it is
    /// shown; its components wake when it is activated.
    /// </summary>
    protected abstract void Build();

    /// <summary>
    /// The build spread over frames: each yield lets a frame pass during a background load. By default the whole
    /// of <see cref="Build"/> runs in one step.
    /// </summary>
    protected internal virtual IEnumerator BuildSteps()
    {
        Build();
        yield break;
    }

    /// <summary>Called just before the screen's nodes are destroyed because another screen replaces it.</summary>
    protected internal virtual void OnExit()
    {
    }
}
