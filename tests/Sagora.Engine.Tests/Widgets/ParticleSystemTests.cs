/*
 * Checks how many particles live at a given time, for a single burst and for steady emission. The
 * host's clock is moved on by seconds and AliveCount is read after each stretch. The burst test
 * also renders, to see that gravity moves the particles and that the loop stops asking for redraws
 * once they are gone.
 */
using System.Numerics;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Widgets;

public class ParticleSystemTests : EngineTest
{
    [Fact]
    public void A_burst_lives_its_lifetime_falls_with_gravity_and_then_the_screen_is_still()
    {
        var sparks = Screen.AddChild(new ParticleSystem("Sparks", capacity: 40) { LifetimeMin = 0.5f, LifetimeMax = 0.5f, SpeedMin = 0, SpeedMax = 0, Shape = ParticleShape.Star });
        // Asks for more than the capacity: 40 are made and the other 60 are dropped without an
        // error.
        sparks.Burst(100);
        Assert.Equal(40, sparks.AliveCount);

        Host.StepSeconds(0.25);
        Assert.Equal(40, sparks.AliveCount);
        using (var frame = Host.Render())
        {
            // still particles under gravity drop: the middle is empty, below it is lit
            Assert.True(CountLit(frame, 540, 960 + 20, 960 + 120) > 0);
        }

        // Brings the total to 0.55 s, just past the lifetime of 0.5 s that all of the particles
        // share.
        Host.StepSeconds(0.3);
        Assert.Equal(0, sparks.AliveCount);
        // Draws the now empty screen once, so a redraw wanted by the steps after it would have to
        // come from the dead system.
        using (Host.Render())
        {
        }

        Host.Step(5);
        Assert.False(Host.Loop.NeedsRedraw);
    }

    [Fact]
    public void Steady_emission_runs_at_its_rate_until_stopped()
    {
        var confetti = Screen.AddChild(new ParticleSystem("Confetti") { RateOverTime = 60, LifetimeMin = 10, LifetimeMax = 10, Shape = ParticleShape.Confetti });
        confetti.Play();

        Host.StepSeconds(1);
        // One second at 60 per second gives about 60; the range leaves room for rounding at the
        // first and last frame.
        Assert.InRange(confetti.AliveCount, 58, 61);

        confetti.Stop();
        Host.StepSeconds(1);
        // Stop only ends the emission. Particles live 10 s, so none has died after 2 s and the
        // count stays.
        Assert.InRange(confetti.AliveCount, 58, 61);
        Assert.True(confetti.IsAlive);
    }

    private static int CountLit(Sagora.Engine.Rendering.OffscreenRenderer frame, int x, int fromY, int toY)
    {
        int lit = 0;
        for (int y = fromY; y < toY; y++)
        {
            if (frame.GetPixel(x, y).Red > 100)
            {
                lit++;
            }
        }

        return lit;
    }
}
