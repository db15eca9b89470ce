/*
 * Checks the static event bus by reflection, so that an event added to ShareEvent is covered
 * without a test of its own. EventNames feeds each event to the theory, which attaches two
 * handlers to every event through Handler, raises one through Raise and compares the recorded
 * calls. RaiseOf ties the two sides together by naming convention: an event OnX is raised by a
 * static method X.
 */
using System.Reflection;
using Sagora.Core;
using Sagora.Engine.Platform;

namespace Sagora.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ShareEventTests : GameTest
{
    private static readonly EventInfo[] Events = typeof(ShareEvent).GetEvents(BindingFlags.Public | BindingFlags.Static);

    public static TheoryData<string> EventNames() => [.. Events.Select(e => e.Name)];

    [Fact]
    public void Every_event_has_a_raise_operation_of_its_name()
    {
        // A new event makes this count fail until it is updated.
        Assert.Equal(19, Events.Length);
        Assert.All(Events, e => Assert.NotNull(RaiseOf(e)));
    }

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Raising_calls_only_that_events_handlers_in_registration_order_and_a_reset_drops_them(string eventName)
    {
        var calls = new List<string>();
        // Handlers go on all events, not just the target, so a raise method wired to the wrong
        // event shows up in the list.
        foreach (var e in Events)
        {
            e.AddEventHandler(null, Handler(e, () => calls.Add(e.Name + " first")));
            e.AddEventHandler(null, Handler(e, () => calls.Add(e.Name + " second")));
        }

        var target = Events.Single(e => e.Name == eventName);
        Raise(target);
        Assert.Equal([eventName + " first", eventName + " second"], calls);

        StaticState.ResetAll();
        calls.Clear();
        Raise(target); // no handler: nothing happens, nothing throws
        Assert.Empty(calls);
    }

    [Fact]
    public void A_removed_handler_is_not_called_and_a_handler_may_remove_itself_while_raised()
    {
        var seen = new List<int>();
        // Declared before it is assigned because the lambda has to name itself to unsubscribe.
        Action<int> once = null!;
        once = value =>
        {
            seen.Add(value);
            ShareEvent.OnTimeMove -= once;
        };
        ShareEvent.OnTimeMove += once;
        ShareEvent.OnTimeMove += seen.Add;

        ShareEvent.TimeMove(30);
        ShareEvent.TimeMove(29);

        // 30 is recorded by both handlers, 29 only by the second. Removing a handler during a
        // raise does not disturb the call in progress, because delegate lists are immutable.
        Assert.Equal([30, 30, 29], seen);
    }

    /// <summary>
    /// Drops the leading "On" and looks for a method taking the delegate's type arguments:
    /// OnTimeMove, an Action&lt;int&gt;, needs TimeMove(int), and a plain Action needs a method
    /// without parameters. Gives null when there is none.
    /// </summary>
    private static MethodInfo? RaiseOf(EventInfo e) =>
        typeof(ShareEvent).GetMethod(e.Name[2..], BindingFlags.Public | BindingFlags.Static, e.EventHandlerType!.GetGenericArguments());

    private static void Raise(EventInfo e)
    {
        var raise = RaiseOf(e)!;
        // Value types get their default and reference types null, which is enough because the test
        // handlers ignore the argument.
        object?[] args = raise.GetParameters().Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        raise.Invoke(null, args);
    }

    // a handler of the event's own delegate type that ignores its argument
    private static Delegate Handler(EventInfo e, Action call)
    {
        var type = e.EventHandlerType!;
        if (type == typeof(Action))
        {
            return call;
        }

        // The argument type is known only at run time, so Ignore is closed over it by reflection.
        // Only the first type argument is used, so an event with two would not fit.
        var argument = type.GetGenericArguments()[0];
        var wrap = typeof(ShareEventTests).GetMethod(nameof(Ignore), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(argument);
        return (Delegate)wrap.Invoke(null, [call])!;
    }

    private static Action<T> Ignore<T>(Action call) => _ => call();
}
