using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_position()
    {
        using var game = TestScenes.Run(_ => { });
        var a = new GameObject("A");
        a.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        a.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var b = new GameObject("B");
        b.Transform.LocalPosition = new Vector3(-30f, 10f, 5f);

        var child = GameObject.Create("Child", a.Transform);
        child.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        Near(new Vector3(120f, 50f, 0f), child.Transform.Position);

        child.Transform.SetParent(b.Transform);
        Near(new Vector3(120f, 50f, 0f), child.Transform.Position);
        Near(new Vector3(2f, 2f, 1f), child.Transform.LossyScale);

        b.Transform.LocalPosition += new Vector3(0f, 100f, 0f);
        Near(new Vector3(120f, 150f, 0f), child.Transform.Position);

        child.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(400f, 130f, -5f), child.Transform.Position);
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_and_a_turn_about_z_rotates()
    {
        using var game = TestScenes.Run(_ => { });
        var root = new GameObject("Root");
        var point = GameObject.Create("Point", root.Transform);
        point.Transform.LocalPosition = new Vector3(40f, 10f, 0f);

        root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Near(new Vector3(-40f, 10f, 0f), point.Transform.Position);

        root.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Near(new Vector3(-10f, 40f, 0f), point.Transform.Position);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        using var game = TestScenes.Run(_ => { });
        var parent = new GameObject("P").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names)
        {
            GameObject.Create(n, parent);
        }

        parent.Find("c")!.SetAsFirstSibling();
        parent.Find("a")!.SetAsLastSibling();
        parent.Find("b")!.SiblingIndex = 0;

        Assert.Equal(["b", "c", "a"], Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));
        Assert.Equal(2, parent.Find("a")!.SiblingIndex);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var game = TestScenes.Run(_ => { });
        var a = new GameObject("A");
        var b = GameObject.Create("B", a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
