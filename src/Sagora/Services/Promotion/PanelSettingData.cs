using System.Numerics;

namespace Sagora.Services.Promotion;

/// <summary>The layout shared by the module and the strip.</summary>
public sealed class PanelSettingData
{
    /// <summary>The size the cell templates were designed at.</summary>
    public Vector2 DesignSize = PushManager.DefaultDesignCellSize;

    public SizeMode SizeMode;

    public Vector2 PanelSize = PushManager.DefaultPanelSize;

    public Vector2 CellSize = PushManager.DefaultDesignCellSize;

    public Vector2 CellSpacing = PushManager.DefaultCellSpacing;

    public float PanelHeight = PushManager.DefaultPanelHeight;

    public PanelSettingData Copy() => (PanelSettingData)MemberwiseClone();
}
