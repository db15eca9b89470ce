/*
 * Runs tween sequences on the test host by stepping its time, then checks one node's position and
 * opacity and the order of the logged callbacks. The steps add up within a test, so each expected
 * value belongs to the total time so far. Linear easing is set wherever a halfway value is
 * checked, which keeps it a plain proportion.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Tests.Animation;

public class SequenceTests : EngineTest
{
    private readonly Node _node;
    /// <summary>
    /// The test framework makes a new instance for each test case, so the log and the node start
    /// fresh.
    /// </summary>
    private readonly List<string> _log = [];

    public SequenceTests()
    {
        _node = Screen.AddChild(new Node("Target"));
    }

    [Fact]
    public void Parts_play_in_order_with_joins_intervals_and_callbacks_at_their_times()
    {
        // The first move fills 0 to 0.2 s, the second move and its joined fade 0.2 to 0.4 s, and
        // the interval ends at 0.5 s.
        Tweens.Sequence()
            .Append(_node.DoMoveX(100, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => _log.Add($"mid x={_node.AnchoredPosition.X}"))
            .Append(_node.DoMoveX(200, 0.2f).SetEase(Ease.Linear))
            .Join(_node.DoFade(0, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .AppendCallback(() => _log.Add("end"))
            .OnComplete(() => _log.Add("complete"));

        Host.StepSeconds(0.1);
        Assert.Equal(50f, _node.AnchoredPosition.X, 2);
        Assert.Equal(1f, _node.Opacity);

        // At 0.3 s in total the second move and the fade are both halfway: x = 150, opacity 0.5.
        Host.StepSeconds(0.2);
        Assert.Equal(150f, _node.AnchoredPosition.X, 2);
        Assert.Equal(0.5f, _node.Opacity, 2);
        Assert.Equal(["mid x=100"], _log);

        Host.StepSeconds(0.3);
        Assert.Equal(["mid x=100", "end", "complete"], _log);
        Assert.Equal(200f, _node.AnchoredPosition.X);
    }

    [Fact]
    public void Insert_places_a_part_at_a_time_and_a_delay_moves_a_part_later()
    {
        // The call order is not the playing order: the callback added last runs first, at 0.05 s.
        Tweens.Sequence()
            .Insert(0.3f, _node.DoFade(0, 0.1f).SetEase(Ease.Linear))
            .Append(_node.DoMoveY(-100, 0.1f).SetDelay(0.1f).SetEase(Ease.Linear))
            .InsertCallback(0.05f, () => _log.Add("early"));

        Host.StepSeconds(0.1);
        Assert.Equal(["early"], _log);
        Assert.Equal(0f, _node.AnchoredPosition.Y);
        Assert.Equal(1f, _node.Opacity);

        // 0.35 s in total is the middle of the fade, which runs from 0.3 to 0.4 s.
        Host.StepSeconds(0.25);
        Assert.Equal(0.5f, _node.Opacity, 2);

        // appended after the fade's end (0.4 s) and delayed by 0.1 s: from 0.5 s to 0.6 s
        Host.StepSeconds(0.2);
        Assert.Equal(-50f, _node.AnchoredPosition.Y, 2);
        Host.StepSeconds(0.1);
        Assert.Equal(-100f, _node.AnchoredPosition.Y);
    }

    [Fact]
    public void A_looping_sequence_restarts_its_parts_and_repeats_its_callbacks()
    {
        var sequence = Tweens.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(_node.DoMoveX(100, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => _log.Add("end"));
        sequence.SetLoops(3);

        // Each pass lasts 0.2 s, so 0.5 s is halfway through the third; the next step goes past
        // the end at 0.6 s.
        Host.StepSeconds(0.5);
        Assert.Equal(50f, _node.AnchoredPosition.X, 2);
        Host.StepSeconds(0.2);

        Assert.Equal(["start", "end", "start", "end", "start", "end"], _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_parts_backwards_on_the_way_back()
    {
        Tweens.Sequence()
            .Append(_node.DoMoveX(100, 0.2f).SetEase(Ease.Linear))
            .Append(_node.DoMoveY(100, 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // One pass takes 0.4 s, so 0.5 s is 0.1 s into the way back. The Y move is undone first,
        // from 100 to 50, while X still waits at 100.
        Host.StepSeconds(0.5);
        Assert.Equal(100f, _node.AnchoredPosition.X, 2);
        Assert.Equal(50f, _node.AnchoredPosition.Y, 2);
        Host.StepSeconds(0.2);
        Assert.Equal(50f, _node.AnchoredPosition.X, 2);
        Assert.Equal(0f, _node.AnchoredPosition.Y, 2);
        Host.StepSeconds(0.2);
        Assert.Equal(Vector2.Zero, _node.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_stops_its_parts_or_finishes_them(bool complete)
    {
        var sequence = Tweens.Sequence()
            .Append(_node.DoMoveX(100, 0.2f))
            .Append(_node.DoMoveY(100, 0.2f))
            .AppendCallback(() => _log.Add("end"));
        Host.StepSeconds(0.1);

        // Killed at 0.1 s, during the X move. Completing puts both moves at their ends and runs
        // the callback; otherwise neither the Y move nor the callback happens.
        sequence.Kill(complete);
        // Longer than the 0.3 s that were left, so a part still running would show in Y or in the
        // log.
        Host.StepSeconds(0.5);

        Assert.Equal(complete ? new Vector2(100, 100) : _node.AnchoredPosition with { Y = 0 }, _node.AnchoredPosition);
        Assert.Equal(complete ? ["end"] : [], _log);
        Assert.True(_node.AnchoredPosition.X is > 0 and <= 100);
    }

    [Fact]
    public void Killing_the_tweens_of_a_node_finds_a_sequence_that_only_animates_it()
    {
        var other = Screen.AddChild(new Node("Other"));
        var mine = Tweens.Sequence().Append(_node.DoScale(0, 0.3f)).Append(_node.DoFade(0, 0.3f));
        // This one also moves another node, so killing the first node's tweens must leave it
        // active.
        var mixed = Tweens.Sequence().Append(_node.DoMoveX(5, 0.3f)).Append(other.DoMoveX(5, 0.3f));
        Host.Step();

        _node.KillTweens();

        Assert.False(mine.IsActive);
        Assert.True(mixed.IsActive);
    }
}
