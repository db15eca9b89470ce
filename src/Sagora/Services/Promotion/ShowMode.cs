namespace Sagora.Services.Promotion;

/// <summary>When the strip is shown.</summary>
public enum ShowMode
{
    /// <summary>Automatically, a moment after each screen change.</summary>
    Auto = 0,

    /// <summary>Only when asked.</summary>
    Custom = 1,
}
