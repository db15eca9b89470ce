using Sagora.Engine.Scene;
using SkiaSharp;

namespace Sagora.Engine.Rendering;

/// <summary>
/// Draws a scene tree with Skia, layer by layer from the lowest sort order: each node in its own drawing space,
/// children over their parent in order. Group opacity below 1 on a node with children is drawn through one saved
/// layer (a leaf just draws fainter); nodes that clip their children get a clip rectangle. Nothing is allocated
/// per frame: paints and pre-rendered images live in <see cref="Resources"/>.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public RenderResources Resources { get; } = new();

    /// <summary>
    /// Draws <paramref name="tree"/> onto <paramref name="canvas"/>, whose current matrix maps canvas units to
    /// pixels; <paramref name="pixelScale"/> is that matrix's scale.
    /// </summary>
    public void Draw(SKCanvas canvas, SceneTree tree, float pixelScale)
    {
        tree.UpdateLayout();
        var baseMatrix = canvas.TotalMatrix;
        var layers = tree.GetLayers();
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (!layer.ActiveInHierarchy)
            {
                continue;
            }

            float inherited = 1f;
            for (var ancestor = layer.Parent; ancestor != null; ancestor = ancestor.Parent)
            {
                inherited *= ancestor.EffectiveOpacity;
            }

            if (inherited > 0f)
            {
                DrawNode(canvas, layer, inherited, isLayerRoot: true, in baseMatrix, pixelScale);
            }
        }

        canvas.SetMatrix(in baseMatrix);
    }

    public void Dispose() => Resources.Dispose();

    private void DrawNode(SKCanvas canvas, Node node, float alpha, bool isLayerRoot, in SKMatrix baseMatrix, float pixelScale)
    {
        if (!node.Active || node.IsDestroyed || (node.IsLayer && !isLayerRoot))
        {
            return;
        }

        float opacity = node.EffectiveOpacity;
        if (opacity <= 0f)
        {
            return;
        }

        int restoreTo = -1;
        float ownAlpha = alpha * opacity;
        bool groupLayer = opacity < 1f && node.ChildCount > 0;
        if (groupLayer)
        {
            canvas.SetMatrix(in baseMatrix);
            var bounds = SubtreeBounds(node);
            var layerPaint = Resources.Layer;
            layerPaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)MathF.Round(ownAlpha * 255f), 0, 255));
            restoreTo = canvas.SaveLayer(bounds, layerPaint);
            ownAlpha = 1f;
        }

        var size = node.CachedSize;
        var matrix = baseMatrix.PreConcat(node.CachedDrawMatrix.ToSkia());
        canvas.SetMatrix(in matrix);
        float overflow = node.VisualOverflow;
        if (!canvas.QuickReject(new SKRect(-overflow, -overflow, size.X + overflow, size.Y + overflow)))
        {
            node.Render(canvas, new RenderContext(ownAlpha, size.X, size.Y, pixelScale, Resources));
        }

        var children = node.Children;
        if (children.Count > 0)
        {
            if (node.ClipChildren)
            {
                if (restoreTo < 0)
                {
                    restoreTo = canvas.Save();
                }

                canvas.SetMatrix(in matrix);
                canvas.ClipRect(new SKRect(0, 0, size.X, size.Y), SKClipOperation.Intersect, antialias: true);
            }

            for (int i = 0; i < children.Count; i++)
            {
                DrawNode(canvas, children[i], ownAlpha, isLayerRoot: false, in baseMatrix, pixelScale);
            }
        }

        if (restoreTo >= 0)
        {
            canvas.RestoreToCount(restoreTo);
        }
    }

    // the canvas rectangle that a group layer must cover: every active node drawn with it, overflow included
    private static SKRect SubtreeBounds(Node node)
    {
        float overflow = node.VisualOverflow;
        var size = node.CachedSize;
        var bounds = Node.TransformedBounds(node.CachedDrawMatrix, new SKRect(-overflow, -overflow, size.X + overflow, size.Y + overflow));
        if (node.ClipChildren)
        {
            return bounds;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Active && !child.IsDestroyed && !child.IsLayer)
            {
                bounds.Union(SubtreeBounds(child));
            }
        }

        return bounds;
    }
}
