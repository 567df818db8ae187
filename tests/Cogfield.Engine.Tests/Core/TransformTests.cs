/*
 * Checks the transform hierarchy: world placement worked out through parents, reparenting, sibling
 * order, lookup by name or path, and Euler angles. The constructor replaces the static current
 * scene, so objects left by an earlier test cannot turn up in lookups. Several tests read a world
 * position before moving an ancestor, because a value remembered from that read must not survive
 * the move. Vectors are compared by distance through AssertNear.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using SceneGraph = Cogfield.Engine.Scene.Scene;

namespace Cogfield.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The alias is needed because the bare name Scene would resolve to the namespace here, not to
    /// the type.
    /// </summary>
    public TransformTests() => SceneGraph.Current = new SceneGraph();

    [Fact]
    public void Child_world_position_follows_parent_position_rotation_and_scale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then position: (1, 0, 0) becomes (2, 0, 0), the quarter turn about
        // Y takes it to (0, 0, -2), and the parent's offset gives (10, 0, -2).
        AssertNear(new Vector3(10, 0, -2), child.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked_and_local_placement_otherwise()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 5);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);

        // Keeping the world position rewrites the local one: (1, 2, 3) minus (5, 5, 5) is (-4, -3,
        // -2). Without it, c below keeps local (1, 0, 0) and lands at (6, 5, 5).
        b.Transform.SetParent(a.Transform, keepWorld: true);
        AssertNear(new Vector3(1, 2, 3), b.Transform.Position);
        AssertNear(new Vector3(-4, -3, -2), b.Transform.LocalPosition);

        var c = new SceneObject("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        AssertNear(new Vector3(6, 5, 5), c.Transform.Position);
    }

    [Fact]
    public void A_grandchild_read_once_after_many_moves_of_its_grandparent_is_where_the_last_move_put_it()
    {
        var root = new SceneObject("root");
        var middle = SceneObject.Create("middle", root.Transform);
        var leaf = SceneObject.Create("leaf", middle.Transform);
        middle.Transform.LocalPosition = Vector3.UnitZ;
        leaf.Transform.LocalPosition = Vector3.UnitX;
        // Has the world position worked out once, so the moves below have an earlier result to
        // make stale.
        _ = leaf.Transform.Position;
        int version = leaf.Transform.Version;

        for (int i = 1; i <= 5; i++)
        {
            // The leaf is not read between these moves, so five changes pile up before one read,
            // which must give the last: (1, 5, 1).
            root.Transform.Position = new Vector3(0, i, 0);
        }

        Assert.NotEqual(version, leaf.Transform.Version);
        AssertNear(new Vector3(1, 5, 1), leaf.Transform.Position);
        version = leaf.Transform.Version;
        // One more move after a read must change the version again, so the read has to leave the
        // leaf ready to notice the next change.
        root.Transform.Position = Vector3.Zero;
        Assert.NotEqual(version, leaf.Transform.Version);
        AssertNear(new Vector3(1, 0, 1), leaf.Transform.Position);
    }

    [Fact]
    public void Placing_a_child_by_world_position_follows_every_move_of_its_parent()
    {
        var parent = new SceneObject("parent");
        var child = SceneObject.Create("child", parent.Transform);
        for (int i = 1; i <= 3; i++)
        {
            parent.Transform.Position = new Vector3(i, 0, 0);
            parent.Transform.LocalScale = new Vector3(i);
            // The setter must convert with the parent's present position and scale. On the second
            // pass the local value is (10 - 2) / 2 = 4 on X and 10 / 2 = 5 on Y and Z.
            child.Transform.Position = new Vector3(10, 10, 10);

            AssertNear(new Vector3(10, 10, 10), child.Transform.Position);
            AssertNear(new Vector3((10f - i) / i, 10f / i, 10f / i), child.Transform.LocalPosition);
        }
    }

    [Fact]
    public void Children_taken_out_in_any_order_leave_the_others_in_order_with_their_indices()
    {
        var holder = new SceneObject("holder");
        var other = new SceneObject("other");
        // ToList creates the children once; a lazy query would build new objects each time it was
        // enumerated.
        var children = Enumerable.Range(0, 50).Select(i => SceneObject.Create("c" + i, holder.Transform)).ToList();
        // Takes the first, the last and middle ones in mixed order, so remaining indices shift in
        // different ways.
        foreach (int i in new[] { 0, 49, 25, 1, 2, 30, 48 })
        {
            children[i].Transform.SetParent(other.Transform, false);
        }

        children[10].Transform.SetSiblingIndex(0);
        children[3].Destroy();

        // Child 10 is filtered out and put in front, matching its move to index 0. Seven moved
        // away and one destroyed leave 42 of the 50.
        var expected = children.Where((_, i) => i is not (0 or 49 or 25 or 1 or 2 or 30 or 48 or 3 or 10)).Prepend(children[10]).ToList();
        Assert.Equal(expected.Count, holder.Transform.ChildCount);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Same(expected[i].Transform, holder.Transform.GetChild(i));
            Assert.Equal(i, expected[i].Transform.SiblingIndex);
        }
    }

    [Fact]
    public void Moving_a_parent_moves_cached_child_positions()
    {
        var parent = new SceneObject("parent");
        var child = SceneObject.Create("child", parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitX;
        // Reads the position before the parent moves; without this read the test would not cover
        // an already computed value.
        _ = child.Transform.Position;

        parent.Transform.Position = new Vector3(0, 3, 0);

        AssertNear(new Vector3(1, 3, 0), child.Transform.Position);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var root = new SceneObject("root");
        var first = SceneObject.Create("first", root.Transform);
        var second = SceneObject.Create("second", root.Transform);
        var third = SceneObject.Create("third", root.Transform);

        // The order goes from first, second, third to second, third, first; setting index 0 then
        // gives third, second, first.
        first.Transform.SetAsLastSibling();
        third.Transform.SiblingIndex = 0;

        Assert.Equal(["third", "second", "first"], Names(root.Transform));
        Assert.Equal(2, first.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData("BG/btnClose", "btnClose")]
    [InlineData("BG", "BG")]
    [InlineData("BG/missing", null)]
    [InlineData("nothing/btnClose", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        var root = new SceneObject("Root");
        var bg = SceneObject.Create("BG", root.Transform);
        SceneObject.Create("btnClose", bg.Transform);

        // Paths start at the children, so "Root" is not part of them. One missing step gives null,
        // with no partial match.
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Scene_find_starts_at_a_root_and_a_bare_name_searches_everywhere()
    {
        var root = new SceneObject("Launch");
        var music = SceneObject.Create("musicBg", root.Transform);

        Assert.Same(music, SceneGraph.Current.Find("Launch/musicBg"));
        Assert.Same(music, SceneGraph.Current.Find("musicBg"));
        // A path with a wrong root fails outright and does not fall back to searching for its last
        // name.
        Assert.Null(SceneGraph.Current.Find("Other/musicBg"));
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        var a = new SceneObject("a");
        var b = SceneObject.Create("b", a.Transform);

        // A loop of parents would have no root, so walking up to work out a world position would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(30, 45, 10);

        // The angles are in degrees and pass through a rotation and back, so the tolerance is
        // wider than the default.
        AssertNear(new Vector3(30, 45, 10), t.LocalEulerAngles, 0.01f);
    }

    private static string[] Names(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name).ToArray();

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
