namespace Sagora.Engine.Scene;

/// <summary>
/// A node that starts its own drawing layer: drawn above every layer of a lower <see cref="Node.SortOrder"/> and
/// offered pointer input and the back key before them. A modal layer lets nothing through to the layers behind it.
/// </summary>
public class Layer : Node
{
    public Layer(string name = "", int sortOrder = 0, bool modal = false)
        : base(name)
    {
        IsLayer = true;
        SortOrder = sortOrder;
        IsModal = modal;
        Stretch();
    }
}
