/*
 * Takes a package through the full round trip: plan, files on disk, file table, bundle manager and
 * finally a live copy of a template. The decal on the template refers to a texture, a clip, a
 * sprite, another template and a child of its own, so each kind of reference is checked after
 * loading. Set-up order matters: the files are written before the managers start, and the file
 * manager is given to the hub before the asset manager is initialised with that hub.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.PackageBuilder.Tests;

/// <summary>What the builder writes, read back through the game's file table and asset-bundle manager.</summary>
public class PackageLoadTests
{
    [Fact]
    public void BuiltPackage_LoadsThroughTheFileTableAndTheBundleManager()
    {
        // The sprite shares the atlas's texture object, and the sprite is also listed as an asset
        // of its own; the checks below rely on that sharing.
        var icons = new SpriteAtlas { Texture = Fixtures.Texture(4, 4, 5) };
        icons.Add(new Sprite { Name = "gold", Texture = icons.Texture, X = 1, Width = 2, Height = 2 });
        PackagePlan plan = PackagePlan.Make(
            [new("texture/Cars/1", Fixtures.Texture(2, 2, 1)), new("audio/BGM", Fixtures.Clip()), new("sprite/Atlas/icons", icons), new("sprite/Icon/icon_gold", icons.GetSprite("gold")!)],
            Fixtures.Templates(
                ("templet/Cars/play_cars/car_1", ctx =>
                {
                    GameObject root = ctx.Create("car_1");
                    GameObject wheel = ctx.Create("Wheel", root.Transform);
                    wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
                    Decal d = root.AddComponent<Decal>();
                    d.caption = "经典小车";
                    d.texture = ctx.Asset<Texture2D>("texture/Cars/1");
                    d.clip = ctx.Asset<AudioClip>("audio/BGM");
                    d.icon = ctx.Asset<Sprite>("sprite/Icon/icon_gold");
                    // Refers to a template that comes later in the list, so the order of templates
                    // must not matter.
                    d.prefab = ctx.Template("templet/Common/Coin/coin");
                    d.anchor = wheel.Transform;
                    return root;
                }),
                ("templet/Common/Coin/coin", Fixtures.DecalTemplate())));
        Assert.Empty(plan.Errors);

        using var dir = new TempFolder();
        PackageOutput.Write(dir.Path, PackageFiles.Make(plan));
        using var world = new TestWorld();
        world.Scene.Package = new PackageReader(dir.Path);
        var registry = new ComponentRegistry();
        // The bundle store is built with this registry, which has to know the decal type for the
        // component to be restored.
        registry.Register(typeof(Decal));
        Hub hub = world.Create<Hub>("Hub");
        var files = new VirtualFileManager(new PlatformFolders(dir.Path, dir.File("data")));
        hub.FileManager = files;
        Assert.True(files.Init(hub));
        var assets = new AssetManager(new AssetBundleStore(registry));
        assets.Init(hub);

        Template car = assets.GetTemplet("templet/Cars/play_cars/car_1")!;
        GameObject copy = world.Scene.Instantiate(car.Root);
        Decal decal = copy.GetComponent<Decal>()!;
        Assert.Equal("经典小车", decal.caption);
        // Same rather than Equal: the decal must hold the very object the manager hands out, not a
        // second loaded copy.
        Assert.Same(assets.GetTexture2D("texture/Cars/1"), decal.texture);
        Assert.Same(assets.GetAudioClip("audio/BGM"), decal.clip);
        Assert.Equal([1, 2, 3, 4], decal.clip!.Samples);
        Assert.Same(assets.GetSprite("sprite/Icon/icon_gold"), decal.icon);
        SpriteAtlas atlas = assets.Bundles.Loaded.Single(b => b.Name == "sprite_atlas").LoadAsset<SpriteAtlas>("icons")!;
        // The sprite and the atlas come from different bundles but must still share one texture
        // after loading.
        Assert.Same(atlas.Texture, decal.icon!.Texture);
        Assert.Same(assets.GetTemplet("templet/Common/Coin/coin")!.Root, decal.prefab);
        // A reference inside the template must point into the new copy, not back at the template's
        // own wheel; references to assets stay shared.
        Assert.Same(copy.Transform.Find("Wheel"), decal.anchor);
        Assert.Equal(new Vector3(1, 0, 0), decal.anchor!.LocalPosition);

        bool done = false;
        assets.LoadAssetsAsync(["texture/Cars/1", "audio/BGM"], null, (_, _) => { }, () => done = true, null);
        // Completion comes through a callback, so frames are stepped until it has run, 30 at most.
        Assert.True(world.RunUntil(() => done, 30));
    }
}
