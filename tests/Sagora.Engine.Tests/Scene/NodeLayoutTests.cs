using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Tests.Scene;

public class NodeLayoutTests : EngineTest
{
    [Fact]
    public void Anchors_pivot_and_size_resolve_against_the_parent_rectangle()
    {
        // a panel stretched over the canvas minus 40 on each side; a box pinned to its top-left corner
        var panel = Screen.AddChild(new Node("Panel")).Stretch(40);
        var box = panel.AddChild(new Node("Box"));
        box.AnchorMin = box.AnchorMax = new Vector2(0, 1);
        box.Pivot = new Vector2(0, 1);
        box.AnchoredPosition = new Vector2(10, -20);
        box.SizeDelta = new Vector2(200, 100);

        Assert.Equal(new Vector2(1000, 1840), panel.Size);
        // canvas y runs downwards: 40 + 20 down from the top, 40 + 10 in from the left, then half the box
        Assert.Equal(new Vector2(50 + 100, 60 + 50), box.WorldCenter);

        // moving the parent must move the child: the cached layout is invalidated down the tree
        panel.AnchoredPosition = new Vector2(100, -100);
        Assert.Equal(new Vector2(250, 210), box.WorldCenter);
    }

    [Theory]
    // a 200 × 100 node centred on the canvas centre (540, 960), probed at centre + (dx, dy) in canvas terms
    [InlineData(0f, 1f, 90f, 0f, true)]
    [InlineData(0f, 1f, 0f, 90f, false)]
    [InlineData(90f, 1f, 0f, 90f, true)]
    [InlineData(90f, 1f, 90f, 0f, false)]
    [InlineData(45f, 1f, 60f, -60f, true)]
    [InlineData(45f, 1f, 60f, 60f, false)]
    [InlineData(0f, 2f, 190f, 0f, true)]
    [InlineData(0f, 0.5f, 60f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0f, false)]
    public void Hit_test_follows_rotation_and_scale(float rotation, float scale, float dx, float dy, bool inside)
    {
        var node = Screen.AddChild(new Node("Probe") { SizeDelta = new Vector2(200, 100), Rotation = rotation, Scale = new Vector2(scale, scale) });

        Assert.Equal(inside, node.ContainsCanvasPoint(new Vector2(540 + dx, 960 + dy)));
    }

    [Fact]
    public void A_child_inherits_its_parents_rotation_and_scale()
    {
        var parent = Screen.AddChild(new Node("Parent") { SizeDelta = new Vector2(400, 400), Rotation = 90, Scale = new Vector2(2, 2) });
        var child = parent.AddChild(new Node("Child") { SizeDelta = new Vector2(20, 20), AnchoredPosition = new Vector2(100, 0) });

        // +x of the parent points up the screen after a counter-clockwise quarter turn, and counts double
        var centre = child.WorldCenter;
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(960f - 200f, centre.Y, 3);
        Assert.True(child.ContainsCanvasPoint(new Vector2(540 + 15, 760)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(540 + 25, 760)));
    }

    [Fact]
    public void Find_by_path_and_by_name_and_sibling_order()
    {
        var panel = Screen.AddChild(new Node("Panel"));
        var title = panel.AddChild(new Node("Title"));
        var deep = title.AddChild(new Node("Icon"));
        var other = panel.AddChild(new Node("Other"));

        Assert.Same(deep, Screen.Find("Panel/Title/Icon"));
        Assert.Null(Screen.Find("Panel/Missing"));
        Assert.Null(Screen.Find(""));
        Assert.Same(deep, Screen.FindDescendant("Icon"));

        title.SetAsLastSibling();
        Assert.Equal([other, title], panel.Children);
    }

    [Fact]
    public void A_node_cannot_become_a_child_of_its_own_descendant()
    {
        var parent = Screen.AddChild(new Node("Parent"));
        var child = parent.AddChild(new Node("Child"));

        Assert.Throws<InvalidOperationException>(() => child.AddChild(parent));
    }
}
