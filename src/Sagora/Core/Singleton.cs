using System.Reflection;
using System.Runtime.ExceptionServices;
using Sagora.Engine.Platform;

namespace Sagora.Core;

/// <summary>A plain, lazily created singleton: one <typeparamref name="T"/> for the whole run.</summary>
/// <typeparam name="T">The class itself (<c>class GameData : Singleton&lt;GameData&gt;</c>).</typeparam>
#pragma warning disable IDE1006 // the game's own field names
public class Singleton<T>
    where T : class, new()
{
    /// <summary>The one object, or null before the first use.</summary>
    protected static T? _instance;

    /// <summary>Guards creation only, so that two threads asking at once get the same object.</summary>
    protected static readonly object syslock = new();

    /// <summary>The object, created with <typeparamref name="T"/>'s default constructor on first use. An error in the constructor passes to the caller.</summary>
    public static T Instance
    {
        get
        {
            var instance = _instance;
            if (instance != null)
            {
                return instance;
            }

            lock (syslock)
            {
                if (_instance == null)
                {
                    _instance = Create();

                    // the static fields of a closed generic type cannot be found by the reset scan
                    StaticState.Track(() => _instance = null);
                }

                return _instance;
            }
        }
    }

    // new T() reports a constructor's error wrapped in a reflection exception; the caller gets the error itself
    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
#pragma warning restore IDE1006
