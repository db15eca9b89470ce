using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell;

/// <summary>
/// Runs a callback once, on the first frame on which more than its delay of game time has passed. One list
/// serves the whole run and survives screen changes; the application object calls <see cref="Tiktok"/> once per
/// frame before anything else of its pass.
/// </summary>
#pragma warning disable IDE1006 // the game's own field name
public sealed class InvokeManager : Singleton<InvokeManager>
{
    /// <summary>The calls waiting, in the order they were added.</summary>
    public static List<CallLate> callList = [];

    /// <summary>
    /// Schedules <paramref name="handle"/> to run once, more than <paramref name="delayTime"/> seconds of game time
    /// from now. A request for a callback equal to one already waiting (same receiver, same method) is ignored, and
    /// the waiting one keeps its first time.
    /// </summary>
    public static void Add(Action handle, float delayTime) => Instance.Schedule(handle, delayTime);

    /// <summary>Runs the calls that are due, in the order they were added; calls added meanwhile wait at least a frame.</summary>
    public void Tiktok()
    {
        // the count is read on every step: calls appended by a callback are looked at in this same walk
        for (int i = 0; i < callList.Count; i++)
        {
            var call = callList[i];
            double now = Time.TimeSinceStart;
            if (!(call.delayTime < now - call.callTime))
            {
                continue;
            }

            callList.RemoveAt(i);
            i--;
            Run(call.handle);
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        callList = [];
    }

    // a call whose receiver left with its screen has nobody to run for
    private static bool ReceiverGone(Action handle) =>
        handle.Target is Component { IsDestroyed: true } or Node { IsDestroyed: true };

    private static void Run(Action? handle)
    {
        if (handle == null || ReceiverGone(handle))
        {
            return;
        }

        try
        {
            handle();
        }
        catch (Exception e) when (GameLoop.Current?.CatchExceptions != false)
        {
            // one failing call must not hold back the others or the rest of the frame
            PlatformServices.Log.Error($"Exception in a delayed call: {e.GetType().Name}: {e.Message}");
        }
    }

    private void Schedule(Action handle, float delayTime)
    {
        for (int i = 0; i < callList.Count; i++)
        {
            if (Equals(callList[i].handle, handle))
            {
                return;
            }
        }

        callList.Add(new CallLate { callTime = Time.TimeSinceStart, delayTime = delayTime, handle = handle });
    }
}
#pragma warning restore IDE1006
