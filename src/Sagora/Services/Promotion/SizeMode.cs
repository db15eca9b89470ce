namespace Sagora.Services.Promotion;

/// <summary>Where the strip's sizes come from.</summary>
public enum SizeMode
{
    /// <summary>Cells scaled to the strip height.</summary>
    Auto = 0,

    /// <summary>Sizes set on the module.</summary>
    Custom = 1,

    /// <summary>Sizes from the configuration's <see cref="PanelSetting"/>.</summary>
    Server = 2,
}
