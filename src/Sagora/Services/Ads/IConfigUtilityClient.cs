using System.Collections;
using Sagora.Engine.Scene;

namespace Sagora.Services.Ads;

/// <summary>
/// The bridge to the ad mediation service, as the game sees it. Until the service has created its ad objects every
/// query answers false and loads and shows are ignored.
/// </summary>
#pragma warning disable IDE1006 // the bridge's own names
public abstract class IConfigUtilityClient
{
    /// <summary>The listener handed to the service with every rewarded-video load.</summary>
    public RewardedAdListener rewardListener = new();

    /// <summary>The component that runs the bridge's waiting steps; weak, so the bridge never keeps it alive.</summary>
    public WeakReference<Component>? monoBehaviourRef;

    /// <summary>Supplies the mediation configuration instead of the built-in one, or null.</summary>
    public Func<string>? localConfigCreator;

    /// <summary>Starts the service; <paramref name="initializeCallback"/> runs once, on the main thread, when it is ready or has timed out.</summary>
    public abstract void initialize(Component gameobject, Action? initializeCallback);

    /// <summary>Asks the service to load a rewarded video (it keeps one loaded from then on).</summary>
    public abstract void LoadRewardVideo();

    /// <summary>Whether a rewarded video is ready; blocks until the service's thread has answered.</summary>
    public abstract bool IsRewardLoaded();

    /// <summary>A waiting step: asks whether a video is ready and hands the answer to <paramref name="callback"/> on the main thread.</summary>
    public abstract IEnumerator IsRewardLoadedCo(Action<bool>? callback);

    /// <summary>A waiting step: starts the ready video and, if given, hands <paramref name="callback"/> whether it started.</summary>
    public abstract IEnumerator ShowRewardAdCo(Action<bool>? callback);
}
#pragma warning restore IDE1006
