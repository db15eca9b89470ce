/*
 * Checks how the sequence components for moves, scales and turns start and end as their node is
 * shown and hidden or the component is disabled. Each test gives a component short key frames,
 * steps simulated time and compares the node's position, scale or angle. Hiding has different
 * effects: a move can jump to a set position, a plain scale sequence pauses to be used again, and
 * the object variant ends its sequence and builds a new one next time.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Shell.Animation;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Shell.Animation;

[Collection(GameStateCollection.Name)]
public sealed class SequenceAnimationTests : ShellTest
{
    [Fact]
    public void A_move_that_plays_on_enable_starts_again_after_its_delay_each_time_it_is_shown()
    {
        // Added inactive, so that the first showing happens inside the loop and is tested like the
        // second.
        var node = Screen.AddChild(new Node("Arrow") { Active = false });
        node.AddComponent(new GUIAnchorMoveSequenceAnimation
        {
            PlayOnEnable = true,
            delay = 0.5f,
            allSequence = [new GUIAnchorMove { endValue = new Vector2(100, 0), duration = 0.2f, ease = Ease.Linear }],
        });

        for (int shown = 0; shown < 2; shown++)
        {
            // The move leaves the node at (100, 0), so without this reset the second round could
            // not tell the delay from the finished move.
            node.AnchoredPosition = Vector2.Zero;
            node.Active = true;
            Host.StepSeconds(0.45);
            Assert.Equal(Vector2.Zero, node.AnchoredPosition);
            // 0.85 s after showing, past the 0.5 s delay and the 0.2 s move.
            Host.StepSeconds(0.4);
            Assert.Equal(new Vector2(100, 0), node.AnchoredPosition);
            node.Active = false;
        }
    }

    [Fact]
    public void Hidden_mid_way_a_move_ends_at_its_complete_position_and_a_finished_one_moves_there()
    {
        var node = Screen.AddChild(new Node("Hand"));
        var move = node.AddComponent(new GUIAnchorMoveSequenceAnimation
        {
            allSequence = [new GUIAnchorMove { endValue = new Vector2(0, 300), duration = 1f }],
            setToCompletePosition = true,
            completePosition = new Vector2(-50, -50),
        });
        Host.StepSeconds(0.4);
        // No frame is stepped between hiding and the check, so the jump must happen as the node is
        // deactivated.
        node.Active = false;
        Assert.Equal(new Vector2(-50, -50), node.AnchoredPosition);

        node.AnchoredPosition = Vector2.Zero;
        node.Active = true;
        // PlayOnEnable is not set here, so the move is started by hand.
        move.Play();
        Host.StepSeconds(1.1);
        // The move itself ends at (0, 300), but completePosition has the last word.
        Assert.Equal(new Vector2(-50, -50), node.AnchoredPosition);
    }

    [Fact]
    public void A_scale_sequence_played_again_restarts_the_same_sequence_while_the_object_variant_builds_a_new_one()
    {
        GUIKeyFrame[] grow = [new GUIKeyFrame { endValue = new Vector2(2, 2), duration = 1f }];
        var reused = Screen.AddChild(new Node("Star")).AddComponent(new GUIScaleSequenceAnimation { PlayOnEnable = true, allSequence = grow });
        var rebuilt = Screen.AddChild(new Node("Box")).AddComponent(new GUIGameObjectScaleSequenceAnimation { PlayOnEnable = true, allSequence = grow });
        Host.StepSeconds(0.5);
        var firstReused = reused.sq;
        var firstRebuilt = rebuilt.sq;
        Assert.InRange(reused.Node.Scale.X, 1.3f, 1.95f);

        reused.Node.Active = false;
        rebuilt.Node.Active = false;
        // Hiding only pauses the reused sequence, while the rebuilt one is ended for good with its
        // node set to the final scale.
        Assert.True(firstReused!.IsPaused);
        Assert.False(firstRebuilt!.IsActive);
        Assert.Equal(new Vector2(2, 2), rebuilt.Node.Scale);

        reused.Node.Active = true;
        rebuilt.Node.Active = true;
        Host.Step();
        Assert.Same(firstReused, reused.sq);
        Assert.NotSame(firstRebuilt, rebuilt.sq);
        // One frame after showing, both are back near 1. The rebuilt one was left at 2, so it must
        // return to its starting scale before it grows again.
        Assert.InRange(reused.Node.Scale.X, 1f, 1.1f);
        Assert.InRange(rebuilt.Node.Scale.X, 1f, 1.1f);
    }

    [Fact]
    public void An_object_scale_that_starts_from_zero_grows_from_nothing()
    {
        var node = Screen.AddChild(new Node("Badge") { Active = false });
        node.AddComponent(new GUIGameObjectScaleSequenceAnimation
        {
            startFromZero = true,
            PlayOnEnable = true,
            allSequence = [new GUIKeyFrame { endValue = Vector2.One, duration = 0.3f }],
        });

        node.Active = true;
        // Checked before any frame is stepped, so the zero scale has to be set on activation.
        Assert.Equal(Vector2.Zero, node.Scale);
        Host.StepSeconds(0.4);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_shaking_star_turns_through_its_keys_and_stopped_ends_at_its_final_angle()
    {
        var star = Screen.AddChild(new Node("Star"));
        var shake = star.AddComponent(new GUIRotateSeqenceAnimation
        {
            PlayOnStart = true,
            allSequence =
            [
                new GUIRotate { rotateValue = new Vector3(0, 0, 15), duration = 0.1f, ease = Ease.Linear },
                new GUIRotate { rotateValue = new Vector3(0, 0, -15), duration = 0.2f, ease = Ease.Linear },
            ],
            isLoop = true,
            finishToCompleteRotate = true,
            completeSequence = new GUIRotate { rotateValue = Vector3.Zero },
        });
        Host.StepSeconds(0.1);
        Assert.Equal(15f, star.Rotation, 1);
        // The second key turns from 15 to -15 in 0.2 s; after 0.15 s, three quarters of the way,
        // the angle is 15 - 22.5 = -7.5.
        Host.StepSeconds(0.15);
        Assert.Equal(-7.5f, star.Rotation, 1);

        // Disabling the component, with its node still active, sets the angle of completeSequence
        // at once. The half second that follows shows that the loop does not carry on.
        shake.Enabled = false;
        Assert.Equal(0f, star.Rotation);
        Host.StepSeconds(0.5);
        Assert.Equal(0f, star.Rotation);
    }
}
