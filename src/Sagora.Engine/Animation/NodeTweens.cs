using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Engine.Animation;

/// <summary>
/// Tweens of a node's own properties, started fluently: <c>node.DoScale(1f, 0.3f).SetEase(Ease.OutBack)</c>.
/// Each plays from the next frame on its node's tree, dies with the node, and replaces a running tween of the same
/// property of the same node when it starts.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Vector2Tween DoMove(this Node node, Vector2 to, float duration)
    {
        var tween = Manager(node).RentVector2();
        tween.Setup(node, TweenProperty.AnchoredPosition, static n => ((Node)n).AnchoredPosition, static (n, v) => ((Node)n).AnchoredPosition = v, to, duration);
        return tween;
    }

    public static FloatTween DoMoveX(this Node node, float to, float duration)
    {
        var tween = Manager(node).RentFloat();
        tween.Setup(
            node,
            TweenProperty.AnchoredX,
            static n => ((Node)n).AnchoredPosition.X,
            static (n, v) =>
            {
                var target = (Node)n;
                target.AnchoredPosition = target.AnchoredPosition with { X = v };
            },
            to,
            duration);
        return tween;
    }

    public static FloatTween DoMoveY(this Node node, float to, float duration)
    {
        var tween = Manager(node).RentFloat();
        tween.Setup(
            node,
            TweenProperty.AnchoredY,
            static n => ((Node)n).AnchoredPosition.Y,
            static (n, v) =>
            {
                var target = (Node)n;
                target.AnchoredPosition = target.AnchoredPosition with { Y = v };
            },
            to,
            duration);
        return tween;
    }

    public static Vector2Tween DoScale(this Node node, Vector2 to, float duration)
    {
        var tween = Manager(node).RentVector2();
        tween.Setup(node, TweenProperty.Scale, static n => ((Node)n).Scale, static (n, v) => ((Node)n).Scale = v, to, duration);
        return tween;
    }

    public static Vector2Tween DoScale(this Node node, float to, float duration) => node.DoScale(new Vector2(to, to), duration);

    /// <summary>Turns the node to <paramref name="degrees"/> (counter-clockwise), read by <paramref name="mode"/>.</summary>
    public static FloatTween DoRotate(this Node node, float degrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        var tween = Manager(node).RentFloat();
        tween.Setup(node, TweenProperty.Rotation, static n => ((Node)n).Rotation, static (n, v) => ((Node)n).Rotation = v, degrees, duration);
        tween.SetRotateMode(mode);
        return tween;
    }

    /// <summary>Fades the node's group opacity to <paramref name="to"/>.</summary>
    public static FloatTween DoFade(this Node node, float to, float duration)
    {
        var tween = Manager(node).RentFloat();
        tween.Setup(node, TweenProperty.Opacity, static n => ((Node)n).Opacity, static (n, v) => ((Node)n).Opacity = v, to, duration);
        return tween;
    }

    public static Vector2Tween DoSize(this Node node, Vector2 to, float duration)
    {
        var tween = Manager(node).RentVector2();
        tween.Setup(node, TweenProperty.SizeDelta, static n => ((Node)n).SizeDelta, static (n, v) => ((Node)n).SizeDelta = v, to, duration);
        return tween;
    }

    /// <summary>Changes an image's colour (or tint) to <paramref name="to"/>.</summary>
    public static ColorTween DoColor(this Image image, SKColor to, float duration)
    {
        var tween = Manager(image).RentColor();
        tween.Setup(image, TweenProperty.Color, static n => ((Image)n).Color, static (n, v) => ((Image)n).Color = v, to, duration);
        return tween;
    }

    /// <summary>Changes a label's text colour to <paramref name="to"/>.</summary>
    public static ColorTween DoColor(this Label label, SKColor to, float duration)
    {
        var tween = Manager(label).RentColor();
        tween.Setup(label, TweenProperty.Color, static n => ((Label)n).Color, static (n, v) => ((Label)n).Color = v, to, duration);
        return tween;
    }

    public static FloatTween DoFillAmount(this Image image, float to, float duration)
    {
        var tween = Manager(image).RentFloat();
        tween.Setup(image, TweenProperty.FillAmount, static n => ((Image)n).FillAmount, static (n, v) => ((Image)n).FillAmount = v, to, duration);
        return tween;
    }

    /// <summary>Moves the anchored position through <paramref name="points"/>, starting where the node is when the tween starts.</summary>
    public static PathTween DoPath(this Node node, ReadOnlySpan<Vector2> points, float duration, PathType pathType = PathType.CatmullRom)
    {
        var tween = Manager(node).RentPath();
        tween.SetupPoints(node, points, pathType, duration);
        return tween;
    }

    /// <summary>Moves the anchored position along the cubic Bézier curve from where the node is to <paramref name="end"/>.</summary>
    public static PathTween DoBezier(this Node node, Vector2 control1, Vector2 control2, Vector2 end, float duration)
    {
        var tween = Manager(node).RentPath();
        tween.SetupBezier(node, control1, control2, end, duration);
        return tween;
    }

    /// <summary>True while a standalone tween of <paramref name="propertyId"/> (any, if 0) runs on the node.</summary>
    public static bool IsTweening(this Node node, int propertyId = TweenProperty.None) =>
        (node.Tree ?? SceneTree.Current)?.Tweens.IsTweening(node, propertyId) ?? false;

    internal static TweenManager Manager(Node node) => SceneTree.RequireCurrent(node.Tree).Tweens;
}
