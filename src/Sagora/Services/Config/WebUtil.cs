using System.Collections;
using Sagora.Engine.Timing;

namespace Sagora.Services.Config;

/// <summary>HTTP requests that a waiting step sends and gives up on after a time-out counted in frames.</summary>
public static class WebUtil
{
    // the HTTP service's own wall-clock limit only ends a request the frame count somehow missed
    private static readonly TimeSpan Backstop = TimeSpan.FromSeconds(1);

#pragma warning disable IDE1006 // the game's own parameter names
    /// <summary>
    /// A waiting step: sends <paramref name="uwr"/>, polls it once per frame for at most <paramref name="timeOut"/>
    /// seconds, calls <paramref name="action"/> with true exactly when it finished without an error, then releases
    /// it (an unfinished request is aborted). The time-out counts unscaled frame time, so a paused or slowed game
    /// does not keep start-up waiting.
    /// </summary>
    public static IEnumerator DoServerRequest(ServerRequest uwr, Action<bool> action, float timeOut)
#pragma warning restore IDE1006
    {
        ArgumentNullException.ThrowIfNull(uwr);
        ArgumentNullException.ThrowIfNull(action);
        try
        {
            double limit = float.IsNaN(timeOut) ? 0 : Math.Max(0, timeOut);
            uwr.Send(double.IsPositiveInfinity(limit) ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(limit) + Backstop);
            double timer = 0;
            bool timedOut = false;
            while (!uwr.IsDone)
            {
                if (timer > limit)
                {
                    timedOut = true;
                    break;
                }

                timer += Time.UnscaledDeltaTime;
                yield return null;
            }

            action(!timedOut && uwr.Error.Length == 0);
        }
        finally
        {
            // also when the step is stopped or its owner destroyed while it waits
            uwr.Dispose();
        }
    }
}
