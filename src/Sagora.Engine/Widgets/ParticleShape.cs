namespace Sagora.Engine.Widgets;

/// <summary>What each particle of a <see cref="ParticleSystem"/> looks like.</summary>
public enum ParticleShape
{
    /// <summary>A soft dot (sparkles, fireworks).</summary>
    Circle,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A paper strip that flutters as it falls.</summary>
    Confetti,

    /// <summary>A gold coin that turns as it flies.</summary>
    Coin,
}
