/*
 * Checks the transform tree: rotation conventions, the mapping between local and world poses,
 * reparenting, searches by name or component, and walks over whole subtrees. Most tests build a
 * small hierarchy in a TestWorld, change one transform and compare the result with values worked
 * out by hand. Vectors are compared through Near, since rotations leave small rounding errors.
 * Objects and components found by a search are compared by identity instead.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so eps limits the error of the whole vector and not of each axis. A
    /// NaN fails, because its comparison is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 20)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        Quaternion q = EulerMath.FromEuler(x, y, z);
        Quaternion back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Compares rotations, not angles, as different Euler angles can mean the same turn. The
        // absolute value is needed because q and -q are the same rotation with dot product -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Rotation_OfNinetyAboutY_TurnsForwardToRight()
    {
        using var world = new TestWorld();
        var t = world.Create("a").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        // Fixes the handedness: forward is +Z when unrotated, and a positive turn about Y carries
        // it to +X.
        Near(Vector3.UnitX, t.Forward);
        Near(new Vector3(0, 90, 0), t.LocalEulerAngles);
    }

    [Fact]
    public void WorldPose_ComposesThroughParents_AndInverseUndoes()
    {
        using var world = new TestWorld();
        var parent = world.Create("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.Create("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale comes first, then rotation, then position: (0,0,1) doubles to (0,0,2), turns to
        // (2,0,0) and moves by 10 to (12,0,0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.Zero, child.InverseTransformPoint(child.Position));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        child.Position = new Vector3(10, 4, 0);
        // The way back: (10,4,0) less the parent's position is (0,4,0), the turn about Y leaves it
        // alone, and halving gives (0,2,0).
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_OrLocalPose()
    {
        using var world = new TestWorld();
        var a = world.Create("a").Transform;
        a.LocalPosition = new Vector3(5, 0, 0);
        a.LocalEulerAngles = new Vector3(0, 45, 0);
        var b = world.Create("b").Transform;
        b.LocalPosition = new Vector3(1, 2, 3);

        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), b.Position);
        Assert.Same(a, b.Parent);
        // Roots lists parentless objects, so gaining a parent must take the object out, and losing
        // it must put the object back.
        Assert.DoesNotContain(b.GameObject, world.Scene.Roots);

        b.SetParent(null, worldPositionStays: false);
        // With false the local pose is kept and the world pose may jump; without a parent the two
        // are equal.
        Near(b.LocalPosition, b.Position);
        Assert.Contains(b.GameObject, world.Scene.Roots);
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        using var world = new TestWorld();
        var a = world.Create("a").Transform;
        var b = world.Create("b", a).Transform;
        // Accepting this would make a and b each other's ancestor, and a walk up or down the tree
        // would not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void RotateAround_MovesAndTurns()
    {
        using var world = new TestWorld();
        var t = world.Create("a").Transform;
        t.Position = new Vector3(1, 0, 0);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // The same turn that takes +Z to +X takes +X to -Z.
        Near(new Vector3(0, 0, -1), t.Position);
        Near(new Vector3(0, 90, 0), t.EulerAngles);
    }

    [Fact]
    public void ZeroOrNaNQuaternion_BecomesIdentity()
    {
        using var world = new TestWorld();
        var t = world.Create("a").Transform;
        // A quaternion of zero length cannot be normalised, and a NaN would spread into every pose
        // computed from it, so both setters must fall back to identity.
        t.LocalRotation = new Quaternion(0, 0, 0, 0);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        t.Rotation = new Quaternion(float.NaN, 0, 0, 1);
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }

    [Fact]
    public void Find_ByPathAndDepthFirst_WithAndWithoutInactive()
    {
        using var world = new TestWorld();
        var root = world.Create("UI Root");
        var cam = world.Create("Camera", root.Transform);
        var panel = world.Create("Panel", root.Transform);
        var hidden = world.Create("CarLoading", panel.Transform);
        hidden.SetActive(false);

        Assert.Same(cam, world.Scene.Find("UI Root/Camera"));
        Assert.Same(cam, world.Scene.Find("Camera"));
        // The scene's plain Find skips inactive objects; the hidden one needs
        // FindIncludingInactive.
        Assert.Null(world.Scene.Find("CarLoading"));
        Assert.Same(hidden, world.Scene.FindIncludingInactive("CarLoading"));
        // The transform's own searches differ: a path is relative to this transform, and both Find
        // and FindDeep reach inactive objects unless told otherwise.
        Assert.Same(hidden.Transform, root.Transform.Find("Panel/CarLoading"));
        Assert.Same(hidden.Transform, root.Transform.FindDeep("CarLoading"));
        Assert.Null(root.Transform.FindDeep("CarLoading", includeInactive: false));
        Assert.Null(root.Transform.Find("Panel/Nope"));
    }

    [Fact]
    public void GetComponentsInChildren_IsRootFirstDepthFirst()
    {
        using var world = new TestWorld();
        var a = world.Create<Recorder>("a");
        var b = world.Create<Recorder>("b", a.Transform);
        var b1 = world.Create<Recorder>("b1", b.Transform);
        var c = world.Create<Recorder>("c", a.Transform);
        c.GameObject.SetActive(false);

        // b1 comes before c because a branch is finished before the next sibling; c is left out
        // here for being inactive.
        Assert.Equal([a, b, b1], a.GameObject.GetComponentsInChildren<Recorder>());
        Assert.Equal([a, b, b1, c], a.GameObject.GetComponentsInChildren<Recorder>(includeInactive: true));
        // The search upwards begins at the object itself, so its own component wins over those of
        // b and a.
        Assert.Same(b1, b1.GameObject.GetComponentInParent<Recorder>());
        Assert.Same(a, a.GameObject.GetComponentInParent<Recorder>());
        Assert.Same(b1, b1.GameObject.GetComponent("Recorder"));
    }

    [Fact]
    public void TreeWalks_WithAReusedList_AllocateNothing()
    {
        using var world = new TestWorld();
        var root = world.Create<Recorder>("root");
        // Each recorder sits under a plain "g" object, so the walk has to pass through nodes that
        // have no match.
        for (int i = 0; i < 10; i++) world.Create<Recorder>("c" + i, world.Create("g" + i, root.Transform).Transform);
        var found = new List<Recorder>();
        // This first walk grows the list to its full size before measuring; Clear keeps that
        // capacity, so the measured walks need no new array.
        root.GameObject.GetComponentsInChildren(found);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            found.Clear();
            root.GameObject.GetComponentsInChildren(found);
            root.GameObject.SetLayerRecursively(0);
            // Covers the enumerator of Children too: boxing it would show up as allocated bytes.
            foreach (Transform child in root.Transform.Children) _ = child.ChildCount;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The root and ten recorders below it, which proves the measured walks did find the tree.
        Assert.Equal(11, found.Count);
    }

    [Fact]
    public void SetLayerRecursively_SetsTheWholeTree()
    {
        using var world = new TestWorld();
        var a = world.Create("a");
        var b = world.Create("b", a.Transform);
        // If the layer cannot be defined, -1 is used and the checks for 8 below fail.
        int cars = world.Scene.Layers.Define(8, "cars") ? 8 : -1;
        a.SetLayerRecursively(cars);
        Assert.Equal(8, b.Layer);
        Assert.Equal(8, world.Scene.Layers.NameToLayer("cars"));
        // A mask has one bit per layer, so layer 8 gives 256; an unknown name adds no bit.
        Assert.Equal(1 << 8, world.Scene.Layers.GetMask("cars", "unknown"));
    }
}
