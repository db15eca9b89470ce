namespace Sagora.Services.Promotion;

/// <summary>The cross-promotion document: which apps, in which order, and how the strip is sized.</summary>
#pragma warning disable IDE1006 // the configuration document's own field names
public sealed class PushConfig
{
    /// <summary>Apps to promote, in display order.</summary>
    public List<PushItem> PushList = [];

    /// <summary>Strip and cell sizes used in <see cref="SizeMode.Server"/>.</summary>
    public PanelSetting PanelSetting = new();

    /// <summary>The strip is shown only with more cells than this.</summary>
    public int minPushCount;

    /// <summary>Shuffle the cells each time the strip is shown.</summary>
    public bool PushMode_random;

    /// <summary>Promote apps even when they are installed.</summary>
    public bool PushMode_Install;
}
#pragma warning restore IDE1006
