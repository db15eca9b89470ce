using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Testing;
using Sagora.Engine.Tests.Text;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Engine.Tests;

/// <summary>A headless engine with the game's fonts, plus small builders for the nodes tests place.</summary>
public abstract class EngineTest : HeadlessTest
{
    protected EngineTest()
    {
        FontLibrary.Default = TestFonts.Library;
    }

    protected Node Screen => Host.Tree.ScreenRoot;

    /// <summary>A node of <paramref name="size"/> whose centre sits at canvas point <paramref name="centre"/> (y downwards).</summary>
    protected static T At<T>(T node, Vector2 centre, Vector2 size)
        where T : Node
    {
        node.AnchorMin = new Vector2(0, 1);
        node.AnchorMax = new Vector2(0, 1);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = size;
        node.AnchoredPosition = new Vector2(centre.X, -centre.Y);
        return node;
    }

    protected static Button ButtonAt(string name, Vector2 centre, Vector2 size, Action onClick)
    {
        var button = At(new Button(name) { Color = SKColors.SteelBlue }, centre, size);
        button.OnClick += onClick;
        return button;
    }
}
