namespace Sagora.Engine.Widgets;

/// <summary>How an <see cref="Image"/> blends its two gradient colours.</summary>
public enum GradientKind
{
    /// <summary>A solid fill in the image's colour.</summary>
    None,

    /// <summary>Start colour at the top, end colour at the bottom.</summary>
    Vertical,

    /// <summary>Start colour on the left, end colour on the right.</summary>
    Horizontal,

    /// <summary>Start colour at the centre, end colour at the farthest edge.</summary>
    Radial,
}
