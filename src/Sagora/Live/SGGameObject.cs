using Sagora.Engine.Scene;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live;

/// <summary>The live-ops hub's persistent object: it outlives every screen and raises <see cref="LateUpdated"/> once a frame.</summary>
public sealed class SGGameObject : Component
{
    /// <summary>Raised in the late per-frame step, after every object's regular per-frame step.</summary>
    public event Action? LateUpdated;

    protected override void Awake()
    {
        var tree = SceneTree.Current;
        if (tree == null)
        {
            PlatformServices.Log.Warning("No game loop runs; the live events are not updated");
            return;
        }

        tree.DontDestroyOnLoad(Node);
    }

    protected override void LateUpdate() => LateUpdated?.Invoke();
}
