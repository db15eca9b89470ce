using Sagora.Engine.Scene;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Core;

/// <summary>
/// A singleton that is a component on a scene node. One placed in the screen lives and dies with it; one
/// created on demand gets a node of its own, which survives screen changes while <see cref="isGolbal"/> is set.
/// </summary>
/// <typeparam name="T">The component class itself.</typeparam>
#pragma warning disable IDE1006 // the game's own field names
public abstract class MonoSingleton<T> : Component
    where T : Component, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool _applicationIsQuitting;
    private static bool _resetTracked;

    /// <summary>A component created on demand survives scene changes (only while the game loop runs).</summary>
    public static bool isGolbal = true;

    /// <summary>Set when the application quits; afterwards no instance is handed out.</summary>
    public static bool ApplicationIsQuitting
    {
        get => _applicationIsQuitting;
        set
        {
            _applicationIsQuitting = value;
            TrackReset();
        }
    }

    /// <summary>
    /// The component: the live one already known, else the first one found in the scene tree, else a new one on
    /// a node named "(singleton) " + the full type name. Null once the application has begun to quit.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
            {
#if DEBUG
                PlatformServices.Log.Warning("[Singleton] " + typeof(T).FullName + " already destroyed on application quit. Won't create again - returning null.");
#endif
                return null;
            }

            lock (_lock)
            {
                if (_instance == null || _instance.IsDestroyed)
                {
                    _instance = FindOrCreate();
                    TrackReset();
                }

                return _instance;
            }
        }
    }

    /// <summary>Marks the application as quitting. Subclasses that override this must call it.</summary>
    protected override void OnApplicationQuit()
    {
        ApplicationIsQuitting = true;
    }

    private static T FindOrCreate()
    {
        var tree = SceneTree.Current;
        if (tree != null)
        {
            var found = tree.FindObjectsOfType<T>();
            if (found.Count > 1)
            {
#if DEBUG
                PlatformServices.Log.Warning("[Singleton] " + typeof(T).Name + " should never be more than 1 in scene!");
#endif
            }

            if (found.Count > 0)
            {
                return found[0];
            }
        }

        var node = new Node("(singleton) " + typeof(T).FullName);

        // in the tree before the component wakes, so that its Awake already sees where it lives
        if (tree != null)
        {
            if (isGolbal && tree.IsPlaying)
            {
                tree.DontDestroyOnLoad(node);
            }
            else
            {
                tree.ScreenRoot.AddChild(node);
            }
        }

        return node.AddComponent<T>();
    }

    // the static fields of a closed generic type cannot be found by the reset scan
    private static void TrackReset()
    {
        if (_resetTracked)
        {
            return;
        }

        _resetTracked = true;
        StaticState.Track(() =>
        {
            lock (_lock)
            {
                _instance = null;
                _applicationIsQuitting = false;
                isGolbal = true;
                _resetTracked = false;
            }
        });
    }
}
#pragma warning restore IDE1006
