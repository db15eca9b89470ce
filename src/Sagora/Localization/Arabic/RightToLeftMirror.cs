using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;

namespace Sagora.Localization.Arabic;

/// <summary>
/// Mirrors its node's horizontal placement while the language is Arabic: anchors and pivot taken from the other side,
/// the sign of x reversed. The left-to-right placement the node was built with is the one it mirrors, so nothing else
/// may move the node sideways. With <see cref="flip"/> the drawing itself turns round too, for pictures that point
/// (a back arrow).
/// </summary>
#pragma warning disable IDE1006 // field names in the game's style
public sealed class RightToLeftMirror : Component
{
    /// <summary>Move the node to the other side (on by default).</summary>
    public bool place = true;

    /// <summary>
    /// Draw the node turned round: about its pivot where it stays in place, else onto the mirrored rectangle (for a
    /// node anchored at one point). Never for a text.
    /// </summary>
    public bool flip;

    private Placement _leftToRight;

    /// <summary>Adds a mirror to <paramref name="node"/> and returns the node.</summary>
    public static T Add<T>(T node, bool place = true, bool flip = false)
        where T : Node
    {
        node.AddComponent(new RightToLeftMirror { place = place, flip = flip });
        return node;
    }

    protected override void Awake()
    {
        var node = Node;
        _leftToRight = new Placement(node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.Scale);
        ShareEvent.OnLanguageChange += OnLanguageChange;
        Apply(LanguageService.Instance.isArabic());
    }

    protected override void OnDestroy() => ShareEvent.OnLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(int language) => Apply(language == (int)LanguageType.AR);

    private void Apply(bool arabic)
    {
        var node = Node;
        var ltr = _leftToRight;
        if (!arabic || !place)
        {
            node.SetRect(ltr.AnchorMin, ltr.AnchorMax, ltr.Pivot, ltr.Position, node.SizeDelta);
            node.Scale = arabic && flip ? ltr.Scale with { X = -ltr.Scale.X } : ltr.Scale;
            return;
        }

        // the anchors swap ends as well as sides: a span from 0.2 to 1 becomes one from 0 to 0.8
        var anchorMin = ltr.AnchorMin with { X = 1 - ltr.AnchorMax.X };
        var anchorMax = ltr.AnchorMax with { X = 1 - ltr.AnchorMin.X };
        var position = ltr.Position with { X = -ltr.Position.X };
        if (flip)
        {
            // turned round about its own pivot, the node covers the mirrored rectangle with the pivot it has
            node.SetRect(anchorMin, anchorMax, ltr.Pivot, position, node.SizeDelta);
            node.Scale = ltr.Scale with { X = -ltr.Scale.X };
        }
        else
        {
            node.SetRect(anchorMin, anchorMax, ltr.Pivot with { X = 1 - ltr.Pivot.X }, position, node.SizeDelta);
            node.Scale = ltr.Scale;
        }
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Scale);
}
#pragma warning restore IDE1006
