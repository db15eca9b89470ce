/*
 * Checks the order of work inside one frame: a due delayed call, then the reward event raised from
 * the ad flag, then component updates. An event handler, a delayed call and a probe component
 * write to one shared list, so its order is the order of the frame. The application object must
 * also go on counting one pass a frame after the screen root is replaced.
 */
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Dialogs;

[Collection(GameStateCollection.Name)]
public sealed class ApplicationManagerTests : ShellTest
{
    [Fact]
    public void Each_frame_runs_delayed_calls_then_the_ad_pump_before_any_component_and_survives_screens()
    {
        var order = new List<string>();
        Screen.AddChild(new Node("Probe")).AddComponent(new Probe(order));
        ShareEvent.OnRewardFinish += () => order.Add("reward event");
        // One frame runs first and is cleared away, so the list below holds the entries of exactly
        // one frame.
        Host.Step();
        order.Clear();

        InvokeManager.Add(() => order.Add("delayed call"), 0f);
        AdManager.rewardFinish = true;
        Host.Step();

        Assert.Equal(["delayed call", "reward event", "component update"], order);

        Host.Tree.ReplaceScreenRoot();
        long before = Application.PassCount;
        Host.Step(3);
        Assert.Equal(before + 3, Application.PassCount);
        Assert.Same(Application, ApplicationManager.Instance);
    }

    private sealed class Probe(List<string> order) : Component
    {
        protected override void Update() => order.Add("component update");
    }
}
