/*
 * Checks which lifecycle hooks a component receives, and in what order, while its node is shown,
 * hidden, moved or destroyed. Each test gives a fresh list to a Recorder, whose hooks append their
 * own names, then changes the node or steps the host and compares the list.
 */
using Sagora.Engine.Scene;

namespace Sagora.Engine.Tests.Scene;

public class ComponentLifecycleTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_order_and_an_inactive_node_wakes_only_when_shown()
    {
        var calls = new List<string>();
        var hidden = Screen.AddChild(new Node("Hidden") { Active = false });
        var component = hidden.AddComponent(new Recorder(calls));

        // A whole step leaves the list empty, so Awake waits for the node to become active, just
        // as the updates do.
        Host.Step();
        Assert.Empty(calls);

        hidden.Active = true;
        Host.Step();
        // No step follows, so the second OnDisable and OnEnable have to come without waiting for a
        // frame. Awake and Start do not repeat.
        hidden.Active = false;
        hidden.Active = true;
        hidden.Destroy();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], calls);
        Assert.True(component.IsDestroyed);
    }

    [Fact]
    public void Moving_a_node_under_an_inactive_parent_disables_its_components()
    {
        var calls = new List<string>();
        var node = Screen.AddChild(new Node("Node"));
        node.AddComponent(new Recorder(calls));
        var closed = Screen.AddChild(new Node("Closed") { Active = false });

        closed.AddChild(node);

        // The host was never stepped, which is why Start and the updates are absent.
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], calls);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates()
    {
        var calls = new List<string>();
        var component = Screen.AddChild(new Node("Node")).AddComponent(new Recorder(calls));
        component.Enabled = false;
        // Drops the hooks recorded during setup, so that only what the three steps add is judged.
        calls.Clear();

        Host.Step(3);

        Assert.Equal(["Nothing"], calls.DefaultIfEmpty("Nothing"));
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected internal override void Awake() => calls.Add("Awake");

        protected internal override void OnEnable() => calls.Add("OnEnable");

        protected internal override void Start() => calls.Add("Start");

        protected internal override void Update() => calls.Add("Update");

        protected internal override void LateUpdate() => calls.Add("LateUpdate");

        protected internal override void OnDisable() => calls.Add("OnDisable");

        protected internal override void OnDestroy() => calls.Add("OnDestroy");
    }
}
