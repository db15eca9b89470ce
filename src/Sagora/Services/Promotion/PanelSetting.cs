namespace Sagora.Services.Promotion;

/// <summary>Strip and cell sizes from the configuration document, in reference-canvas units, used in <see cref="SizeMode.Server"/>.</summary>
#pragma warning disable IDE1006 // the configuration document's own field names
public sealed class PanelSetting
{
    public float PanelWidth;
    public float PanelHeight;
    public float ItemWidth;
    public float ItemHeight;
    public float SpacingWidth;
    public float SpaceHeight;
}
#pragma warning restore IDE1006
