/*
 * Checks the ownership of materials between renderers, the test for transparency, the registry of
 * visible renderers and the geometry of a box mesh. Reading a renderer's Material gives it a copy
 * of its own, which also replaces its SharedMaterial, while assigning or reading SharedMaterial
 * copies nothing. The registry's list is live: it is fetched once and then follows changes to
 * objects and components.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Material_IsCopiedOnFirstUse_LeavingTheSharedOneAlone()
    {
        using var world = new TestWorld();
        var shared = new Material { Color = Color.Red };
        shared.SetFloat("_Brightness", 0.5f);
        var a = world.Create<MeshRenderer>("A");
        var b = world.Create<MeshRenderer>("B");
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        var texture = new Texture2D(2, 2);
        // Reading Material here makes the copy before the texture is set, so the texture reaches
        // only A. The copy keeps the brightness that was set on the shared material.
        a.Material.SetTexture(Material.MainTextureProperty, texture);

        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(texture, a.Material.MainTexture);
        Assert.Equal(0.5f, a.Material.GetFloat("_Brightness"));
        Assert.Null(shared.MainTexture);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Instantiate_SharesTheMaterial_UntilTheCopyMakesItsOwn()
    {
        using var world = new TestWorld();
        var original = world.Create<MeshRenderer>("Car");
        // Gives the original a material of its own. The instantiated object first refers to that
        // same one, and only its own read of Material below splits them, so the blue does not
        // reach the original.
        Material own = original.Material;

        var copy = world.Scene.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;

        Assert.Same(own, copy.SharedMaterial);
        copy.Material.Color = Color.Blue;
        Assert.Equal(Color.White, own.Color);
    }

    [Theory]
    [InlineData(Material.GeometryQueue, 1f, false)]
    [InlineData(Material.GeometryQueue, 0.5f, true)]
    [InlineData(Material.TransparentQueue, 1f, true)]
    public void Material_IsTransparent_ByQueueOrAlpha(int queue, float alpha, bool transparent)
    {
        var m = new Material { RenderQueue = queue, Color = Color.White.WithAlpha(alpha) };

        Assert.Equal(transparent, m.IsTransparent);
        // The copy constructor has to carry over both the queue and the colour, since either one
        // can make a material transparent.
        Assert.Equal(transparent, new Material(m).IsTransparent);
    }

    [Fact]
    public void Registry_ListsOnlyEnabledRenderersOnActiveObjects()
    {
        using var world = new TestWorld();
        var parent = world.Create("Parent");
        var line = world.Create<LineRenderer>("Line", parent.Transform);
        var sprite = world.Create<SpriteRenderer>("Sprite");
        var renderers = RenderRegistry.For(world.Scene).Renderers;
        Assert.Equal(new Renderer[] { line, sprite }, renderers);

        // The line is hidden through its parent and the sprite through its own flag; both must
        // leave the list.
        parent.SetActive(false);
        sprite.Enabled = false;
        Assert.Empty(renderers);

        // Brings the line back while the sprite stays disabled, so the list can be empty again
        // only if destroying the line removes it.
        parent.SetActive(true);
        EngineObject.DestroyImmediate(line.GameObject);
        Assert.Empty(renderers);
    }

    [Fact]
    public void Box_WindsClockwiseFromOutside_WithOutwardNormals()
    {
        Mesh box = PrimitiveMeshes.Box(new System.Numerics.Vector3(2, 1, 4));

        // The box is centred on the origin, so its bounds are plus and minus half of each size.
        Assert.Equal(new System.Numerics.Vector3(-1, -0.5f, -2), box.BoundsMin);
        Assert.Equal(new System.Numerics.Vector3(1, 0.5f, 2), box.BoundsMax);
        for (int t = 0; t < box.Indices.Length; t += 3)
        {
            var (a, b, c) = (box.Vertices[box.Indices[t]], box.Vertices[box.Indices[t + 1]], box.Vertices[box.Indices[t + 2]]);
            var normal = box.Normals[box.Indices[t]];
            // Clockwise seen from outside in a left-handed world makes (b - a) × (c - a) point outward.
            Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Cross(b - a, c - a), normal) > 0);
            // The box surrounds the origin, so the middle of each triangle lies on its outer side.
            // This proves that the normals point outward, without which the winding check above
            // would mean little.
            Assert.True(System.Numerics.Vector3.Dot((a + b + c) / 3f, normal) > 0);
        }
    }
}
