namespace Sagora.Services.Promotion;

/// <summary>One application the strip promotes.</summary>
#pragma warning disable IDE1006 // the configuration document's own field names
public sealed class PushItem
{
    /// <summary>The app's store package identifier; also the name of its bundle file and of its profile key.</summary>
    public string packageName = string.Empty;

    /// <summary>The byte size its bundle must have.</summary>
    public long assetSize;

    /// <summary>Promote this app even when it is installed.</summary>
    public bool PushMode_Install;
}
#pragma warning restore IDE1006
