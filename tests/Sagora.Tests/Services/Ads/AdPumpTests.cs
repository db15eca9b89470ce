/*
 * Checks how the reward flags of AdManager become ShareEvent calls when the host steps a frame,
 * and what the ad queries answer before any ad exists. The constructor subscribes to three reward
 * events and notes each with its thread, so a test sets flags, steps the host and reads the shared
 * list. Flags may be set on another thread, while the events are expected on the stepping one.
 */
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Services.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdPumpTests : ShellTest
{
    private readonly List<(string Event, int Thread)> _events = [];

    public AdPumpTests()
    {
        ShareEvent.OnRewardFinish += () => _events.Add(("finish", Environment.CurrentManagedThreadId));
        ShareEvent.OnRewardLoadSuccess += () => _events.Add(("loaded", Environment.CurrentManagedThreadId));
        ShareEvent.OnRewardShow += () => _events.Add(("show", Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void Flags_set_on_another_thread_become_one_event_each_on_the_main_thread_in_a_fixed_order()
    {
        Host.Step();
        var service = new Thread(() =>
        {
            // callbacks in the service's order, two of the reward before the game's next frame
            AdManager.rewardShow = true;
            AdManager.rewardFinish = true;
            AdManager.rewardFinish = true;
            AdManager.rewardLoaded = true;
        });
        service.Start();
        // Joining first means the flags are surely set, so the empty list proves that setting them
        // raises nothing until a frame runs.
        service.Join();
        Assert.Empty(_events);

        Host.Step();
        // Set as show, finish, finish, loaded, but heard as finish, loaded, show: the second
        // finish only sets a bool that is already true.
        Assert.Equal(["finish", "loaded", "show"], _events.Select(e => e.Event));
        Assert.All(_events, e => Assert.Equal(Environment.CurrentManagedThreadId, e.Thread));

        Host.Step(3);
        // A flag left set would raise its event again here and push the count past 3.
        Assert.Equal(3, _events.Count);
        Assert.False(AdManager.rewardFinish || AdManager.rewardLoaded || AdManager.rewardShow);
    }

    [Fact]
    public void A_video_start_is_counted_in_the_profile_once_the_service_is_up()
    {
        GameSettings.Current.AdsLoadDelaySeconds = 0;
        AdManager.Instance!.Init();
        Assert.True(StepUntil(() => AdManager.Instance.IsRewardCache()));

        AdManager.rewardShow = true;
        Host.Step();
        Assert.Equal(1, GameData.CompleteAdDisplayCount);
    }

    [Fact]
    public void Before_the_service_has_made_its_ads_every_query_answers_false()
    {
        using var service = new DesktopAdProvider(new GameSettings(), new SeededRandom(1));
        var bridge = new ConfigUtilityClient(service);
        bool? answer = null;

        Assert.False(bridge.IsRewardLoaded());
        var step = bridge.IsRewardLoadedCo(a => answer = a);
        Assert.False(step.MoveNext());
        // The answer starts as null, which would fail this check, so it also proves that the
        // callback ran before the first step ended.
        Assert.False(answer);
        bridge.LoadRewardVideo();

        var front = AdManager.Instance!;
        Assert.False(front.IsRewardCache());
        Assert.False(front.IsRewardInterCached());
        front.IsRewardCacheCo(a => answer = a);
        Assert.False(answer);
    }
}
