using Sagora.Engine.Scene;

namespace Sagora.Shell.Animation;

/// <summary>
/// Lifts an element above the dialog mask during a tutorial: the element gets its own drawing layer with a sort
/// order above the dialog layer's (101 over 100), drawn there wherever it sits in the layout.
/// </summary>
public static class Guide
{
    /// <summary>Draws <paramref name="item"/> on its own layer of sort order <paramref name="order"/>; taps go past it.</summary>
    public static void SetCanvas(Node item, int order)
    {
        item.SortOrder = order;
        item.LayerReceivesInput = false;
        item.IsLayer = true;
    }

    /// <summary>Puts <paramref name="item"/> back into the layout's own drawing, at once.</summary>
    public static void CancelCanvas(Node item)
    {
        item.IsLayer = false;
        item.LayerReceivesInput = true;
        item.SortOrder = 0;
    }

    /// <summary>As <see cref="SetCanvas"/>, and <paramref name="item"/> takes taps on its layer.</summary>
    public static void SetCanvasAndGR(Node item, int order)
    {
        item.SortOrder = order;
        item.LayerReceivesInput = true;
        item.IsLayer = true;
    }

    /// <summary>Removes both the layer and its taps.</summary>
    public static void CancelCanvasAndGR(Node item) => CancelCanvas(item);
}
