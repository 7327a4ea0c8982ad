/*
 * Checks the helpers that find, pose, copy and change scene objects, along with sprite swaps,
 * collider handling, screen mapping and two string functions. Each scene test builds a small
 * hierarchy in its own TestWorld, calls a helper and reads the objects back. Parents are often
 * moved away from the origin so that local and world values cannot be confused. Where a helper
 * destroys components, the test runs one frame before it counts what is left.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

public class TransformUtilitiesTests
{
    /// <summary>
    /// Allows for rounding in values that pass through rotations or parent transforms; values that
    /// are simply stored are compared exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} vs {actual}");

    [Fact]
    public void SetActive_OnAMissingOrDestroyedObject_DoesNothing()
    {
        using var world = new TestWorld();
        var config = world.Create<GameConfig>("car");
        // Destroyed at once, so the next call reaches an object that is already gone while the
        // reference to its component is still held.
        EngineObject.DestroyImmediate(config.GameObject);
        config.SetActive(false);
        ((Component?)null).SetActive(true);
        // A live object shows that the same call does take effect when there is something to
        // switch.
        var live = world.Create<GameConfig>("live");
        live.SetActive(false);
        Assert.False(live.GameObject.ActiveSelf);
    }

    [Fact]
    public void FindScenelet_LooksDirectlyBelow_ByNameOrPath()
    {
        using var world = new TestWorld();
        GameObject root = world.Create("root");
        GameObject a = world.Create("a", root.Transform);
        GameObject b = world.Create("b", a.Transform);
        world.Create("Camera", b.Transform);
        Assert.Same(a, root.FindScenelet("a"));
        Assert.Same(b, root.FindScenelet("a/b"));
        // FindScenelet searches one level for a plain name and needs a path to go deeper. "Camera"
        // is three levels below the root, so it is not found here, while FindRecursively finds it
        // further down.
        Assert.Null(root.FindScenelet("Camera"));
        Assert.Null(root.FindScenelet("a/x"));
        Assert.Same(b, a.Transform.FindComponentInChildren("b", typeof(Transform))!.GameObject);
        Assert.Same(b.Transform, root.Transform.FindRecursively("Camera")!.Parent);
        Assert.Same(b.Transform, root.Transform.FindRecursively("b"));
    }

    [Fact]
    public void FindDeep_CountsItself_AndInactiveObjectsOnlyWhenAsked()
    {
        using var world = new TestWorld();
        GameObject root = world.Create("root");
        GameObject hidden = world.Create("hidden", root.Transform);
        // The target is not switched off itself but lies under a hidden parent, so the search has
        // to skip the whole branch unless inactive objects are included.
        world.Create("target", hidden.Transform);
        hidden.SetActive(false);
        Assert.Same(root, ComponentExtensions.FindDeep(root.Transform, "root", false));
        Assert.Null(ComponentExtensions.FindDeep(root.Transform, "target", false));
        Assert.Equal("target", ComponentExtensions.FindDeepWithLog(root.Transform, "target", true)!.Name);
    }

    [Fact]
    public void PoseSetters_ChangeOneAxis_AndKeepTheOthers()
    {
        using var world = new TestWorld();
        Transform parent = world.Create("parent").Transform;
        // With the parent at (1, 1, 1), a world position is the local one plus 1 on each axis,
        // which tells the world setters from the local ones.
        parent.Position = new Vector3(1, 1, 1);
        Transform t = world.Create("t", parent).Transform;
        t.LocalScale = new Vector3(1, 1, 5);
        t.SetLocalScale(2, 3);
        Assert.Equal(new Vector3(2, 3, 5), t.LocalScale);
        t.SetLocalScale(2, 3, 4);
        Assert.Equal(new Vector3(2, 3, 4), t.LocalScale);
        t.SetLocalPosition(new Vector3(1, 2, 3));
        // A Vector2 sets X and Y only, so the Z of 3 from the call before stays.
        t.SetLocalPosition(new Vector2(7, 8));
        Assert.Equal(new Vector3(7, 8, 3), t.LocalPosition);
        t.SetLocalPositionX(0);
        t.SetLocalPositionZ(9);
        Assert.Equal(new Vector3(0, 8, 9), t.GetLocalPosition());
        // The local position (0, 8, 9) is (1, 9, 10) in the world. Setting world Y to 0 therefore
        // gives (1, 0, 10), with the other two axes kept.
        t.SetPositionY(0);
        Near(new Vector3(1, 0, 10), t.GetPosition());
        t.SetPositionZ(4);
        Assert.Equal(4, t.GetPositionZ(), 4);
        t.SetEulerAngleY(90);
        t.SetEulerAngleX(30);
        Near(new Vector3(30, 90, 0), t.EulerAngles);
        // The parent has no rotation, so local and world angles agree and the X of 30 set above
        // must still be there.
        t.SetLocalRotationY(45);
        Near(new Vector3(30, 45, 0), t.LocalEulerAngles);
        Assert.False(t.HasChild());
        Assert.True(parent.HasChild());
        Assert.Equal(15f, 0.5f.Remap(0, 1, 10, 20));
        // Remap does not clamp: 2 lies past the end of the range 0 to 1 and gives 10 + 2 × 10 =
        // 30.
        Assert.Equal(30f, 2f.Remap(0, 1, 10, 20));
    }

    [Fact]
    public void Clone_CopiesLocalAndWorldPose()
    {
        using var world = new TestWorld();
        Transform parent = world.Create("parent").Transform;
        parent.Position = new Vector3(0, 0, 10);
        Transform t = world.Create("t", parent).Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalRotation = EulerMath.FromEuler(0, 90, 0);
        t.LocalScale = new Vector3(2, 2, 2);
        TransformCopy copy = t.Clone();
        Assert.Equal(t.LocalPosition, copy.localPosition);
        Assert.Equal(t.LocalRotation, copy.localRotation);
        Assert.Equal(t.LocalScale, copy.localScale);
        // The parent adds 10 on Z, so the world position is (1, 2, 13) while the copied local
        // position keeps its Z of 3.
        Assert.Equal(new Vector3(1, 2, 13), copy.position);
        Assert.Equal(t.Rotation, copy.rotation);
    }

    [Fact]
    public void TreeOperations_LayersStandardPoseAndComponents()
    {
        using var world = new TestWorld();
        world.Scene.Layers.Define(8, "cars");
        GameObject car = world.Create("car");
        GameObject body = world.Create("body", car.Transform);
        world.Create("label", body.Transform);
        TransformUtil.setLayerName(car, "cars");
        Assert.All(car.GetComponentsInChildren<Transform>(), t => Assert.Equal(8, t.GameObject.Layer));
        using var log = new LogCapture();
        // An unknown layer name is logged as an error and the object keeps layer 8.
        TransformUtil.setLayerName(car, "nope");
        Assert.Equal(8, car.Layer);
        Assert.True(log.Has(LogLevel.Error, "No layer named nope"));

        // Position, scale and rotation are all moved off their defaults first, so the check proves
        // that each one is reset.
        body.Transform.LocalPosition = Vector3.One;
        body.Transform.LocalScale = new Vector3(3, 3, 3);
        body.Transform.LocalRotation = EulerMath.FromEuler(10, 0, 0);
        TransformUtil.standardTrans(body.Transform);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (body.Transform.LocalPosition, body.Transform.LocalRotation, body.Transform.LocalScale));

        car.AddComponent<GameConfig>();
        car.AddComponent<GameConfig>();
        // The caller supplies the list and the helper adds to it. The two components on the same
        // object must both be collected.
        var found = new List<GameConfig>();
        TransformUtil.tryAddCmp(car, found);
        Assert.Equal(2, found.Count);
        // Removes one of the two components, and the call with null below must be accepted. The
        // removal is checked after a frame has run.
        TransformUtil.SafeDestroy<GameConfig>(car);
        TransformUtil.SafeDestroy<GameConfig>(null);
        world.RunFrames(1);
        Assert.Single(car.GetComponents<GameConfig>());
    }

    [Fact]
    public void Colliders_AreListedOnceInPreorder_AndRemovedWithTheirBodies()
    {
        using var world = new TestWorld();
        GameObject car = world.Create("car");
        GameObject body = world.Create("body", car.Transform);
        GameObject glass = world.Create("glass", body.Transform);
        GameObject wheel = world.Create("wheel", car.Transform);
        car.AddComponent<Rigidbody>();
        var own = car.AddComponent<BoxCollider>();
        var inBody = body.AddComponent<SphereCollider>();
        var inGlass = glass.AddComponent<BoxCollider>();
        var inWheel = wheel.AddComponent<BoxCollider>();
        // This sphere is the one trigger among the four colliders. That gives the saved states
        // below something to restore, and it is also the collider that stays after the removal.
        inBody.IsTrigger = true;

        List<Collider> all = TransformUtil.getAllColliders(car);
        // Preorder means that a parent comes before its children and a branch is finished before
        // the next starts: car, body, glass, then wheel.
        Assert.Equal<Collider>([own, inBody, inGlass, inWheel], all);
        // A saved trigger state restores exactly what each collider had.
        Dictionary<Collider, bool> saved = all.ToDictionary(c => c, c => c.IsTrigger);
        all.ForEach(c => c.IsTrigger = true);
        foreach ((Collider c, bool trigger) in saved) c.IsTrigger = trigger;
        Assert.Equal([false, true, false, false], all.Select(c => c.IsTrigger));

        TransformUtil.deleteRigidBodyAndCollider(car);
        world.RunFrames(1);
        Assert.Null(car.GetComponent<Rigidbody>());
        // The three solid boxes and the rigid body are gone. What stays is inBody, which is both
        // the only trigger and the only sphere in this setup.
        Assert.Equal<Collider>([inBody], TransformUtil.getAllColliders(car));
    }

    [Fact]
    public void ScreenPoints_MapThroughTheMainCamera_AtTheirDepth()
    {
        using var world = new TestWorld();
        var camera = world.Create<Camera>("camera");
        camera.Transform.Position = new Vector3(1, 2, 3);
        // The screen's centre lies straight ahead of the camera, so a depth of 10 from (1, 2, 3)
        // ends at (1, 2, 13).
        Vector3 centre = TransformUtil.screenPosToWorldPos(new Vector3(world.Scene.Screen.Width / 2f, world.Scene.Screen.Height / 2f, 10));
        Near(new Vector3(1, 2, 13), centre);
    }

    [Fact]
    public void SpriteSwaps_NeedASpriteRenderer()
    {
        using var world = new TestWorld();
        GameObject plain = world.Create("plain");
        var renderer = world.Create<SpriteRenderer>("sprite");
        // Four bytes for each of the 8 × 4 pixels.
        var tex = new Texture2D(8, 4, new byte[8 * 4 * 4]);
        // Without a SpriteRenderer the swap returns null. Otherwise it returns the object itself,
        // so the result tells the caller whether it worked.
        Assert.Null(plain.ReplaceTexture2D(tex));
        Assert.Same(renderer.GameObject, renderer.GameObject.ReplaceTexture2D(tex));
        Assert.Equal((tex, 8, 4), (renderer.Sprite!.Texture, renderer.Sprite.Width, renderer.Sprite.Height));
        // Smaller than its texture on purpose: ReplaceSprite must use the given sprite as it is,
        // whereas ReplaceTexture2D made one with the texture's full size.
        var other = new Sprite { Texture = tex, Width = 2, Height = 2 };
        renderer.GameObject.ReplaceSprite(other);
        Assert.Same(other, renderer.Sprite);
    }

    /// <summary>
    /// The search text may be longer than one character and may stand at the very end: in "x--y--"
    /// the final "--" becomes "+" and the first stays. Text without a match comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("a.b.c", ".", "-", "a.b-c")]
    [InlineData("abc", ".", "-", "abc")]
    [InlineData("x--y--", "--", "+", "x--y+")]
    public void ReplaceLastOccurrence_ReplacesOnlyTheLast(string source, string find, string replace, string result) =>
        Assert.Equal(result, StringUtil.ReplaceLastOccurrence(source, find, replace));

    /// <summary>
    /// From index 2 a length of 2 gives "cd". Read as an end index, the same arguments would leave
    /// nothing.
    /// </summary>
    [Fact]
    public void SubChars_TakesALengthAsItsLastArgument() => Assert.Equal("cd", StringUtil.subChars("abcdef", 2, 2));
}
