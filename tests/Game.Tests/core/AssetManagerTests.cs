/*
 * Checks how AssetManager finds, loads, counts and unloads assets and their bundles. Each test
 * fills a TestPackage with small bundles, writes it, and starts a manager over it in a TestWorld;
 * what the manager should find must be on disk before Start. Several tests share the panel
 * package, whose template bundle needs a texture bundle and an audio bundle. Frames are run by
 * hand, so that reference counts, progress and callbacks can be checked at an exact point of a
 * load.
 */
using System.Runtime.CompilerServices;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

public class AssetManagerTests
{
    /// <summary>
    /// Two pixels of four bytes each, hence eight values. They all differ, so a lost or swapped
    /// byte shows when the loaded texture is compared.
    /// </summary>
    private static readonly Texture2D Skin = new(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
    private static readonly AudioClip Bgm = new() { SampleRate = 8000, Streamed = true, Samples = [5, 6, 7] };

    /// <summary>
    /// The panel template carries a Prop component, so tests that use the panel package pass this
    /// registry to Start. The packages that hold only textures start without one.
    /// </summary>
    private static ComponentRegistry Registry()
    {
        var r = new ComponentRegistry();
        r.Register(typeof(Prop));
        return r;
    }

    /// <summary>"ui" (a panel template) depends on "tex" (a texture) and "audio" (a clip).</summary>
    private static TestPackage PanelPackage()
    {
        // The last argument of AddTemplate turns an object the template refers to into an asset
        // path, here in lower case although the assets were added in mixed case. That is how the
        // Skin and Bgm set on the Prop become links into the two other bundles. The package is
        // returned already written, and the caller disposes it.
        var package = new TestPackage();
        package.Bundle("tex").Add("texture/Common/skin", Skin, _ => null);
        package.Bundle("audio").Add("audio/BGM", Bgm, _ => null);
        package.Bundle("ui", "tex", "audio").AddTemplate("templet/ui/mainpanel/mainpanel", TestPackage.TemplateJson("MainPanel", root =>
        {
            Prop p = root.AddComponent<Prop>();
            p.title = "恭喜获得";
            p.skin = Skin;
            p.sound = Bgm;
            new GameObject(root.Scene, "c2_main", root.Transform);
        }, o => o == Skin ? "texture/common/skin" : o == Bgm ? "audio/bgm" : null));
        package.Write();
        return package;
    }

    [Fact]
    public void FreshPackage_TemplateTextureAndClipLoadAndTheTemplateInstantiates()
    {
        using var world = new TestWorld();
        using TestPackage package = PanelPackage();
        (_, _, AssetManager assets) = package.Start(world, Registry());

        // The template was added in lower case and is asked for in mixed case, so lookups must
        // ignore case. HasAsset only consults the index: the asset is known here but not yet
        // loaded.
        Assert.True(assets.HasAsset("templet/UI/MainPanel/MainPanel"));
        Assert.False(assets.IsAssetLoaded("templet/UI/MainPanel/MainPanel"));
        Template panel = assets.GetTemplet("templet/UI/MainPanel/MainPanel")!;
        // The name comes out in lower case, whatever case the path was asked in.
        Assert.Equal("mainpanel", panel.Name);
        Assert.True(assets.IsAssetLoaded("templet/ui/mainpanel/mainpanel"));
        Texture2D skin = assets.GetTexture2D("texture/Common/skin")!;
        AudioClip bgm = assets.GetAudioClip("audio/BGM")!;
        Assert.Equal(Skin.Rgba, skin.Rgba);
        Assert.Equal(Bgm.Samples, bgm.Samples);
        Assert.True(bgm.Streamed);

        GameObject copy = world.Scene.Instantiate(panel.Root);
        Prop prop = copy.GetComponent<Prop>()!;
        // Instantiating wakes the copy and leaves the template's own root asleep. If the template
        // woke too, its components would act as if they were in the scene.
        Assert.Equal(1, prop.awakeCount);
        Assert.Equal(0, panel.Root.GetComponent<Prop>()!.awakeCount);
        Assert.Equal("恭喜获得", prop.title);
        // The copy points at the very texture and clip the manager handed out, so instances share
        // assets instead of duplicating them.
        Assert.Same(skin, prop.skin);
        Assert.Same(bgm, prop.sound);
        Assert.NotNull(copy.Transform.Find("c2_main"));
    }

    [Fact]
    public void Getters_FailWithTheSpecifiedErrors()
    {
        using var world = new TestWorld();
        using TestPackage package = PanelPackage();
        (_, _, AssetManager assets) = package.Start(world, Registry());
        using var log = new LogCapture();

        // A path the index does not know fails at the bundle lookup. A known path asked for as the
        // wrong type, a texture as a sprite, gets as far as its bundle and fails there with a
        // different error. Both return null and do not throw.
        Assert.Null(assets.GetTemplet("templet/ui/none"));
        Assert.True(log.Has(LogLevel.Error, "cannot find assetBundleName for templet/ui/none"));
        Assert.Null(assets.GetSprite("texture/Common/skin"));
        Assert.True(log.Has(LogLevel.Error, "cannot find asset for texture/common/skin at assetbundles/tex."));
        Assert.False(assets.IsAssetLoaded("templet/ui/none"));
        Assert.Equal(typeof(Asset), AssetManager.GetAssetType(""));
        Assert.Equal(typeof(Template), AssetManager.GetAssetType("Templet/x"));
    }

    [Fact]
    public void Dependencies_LoadFirstHoldAReferenceAndUnloadDownTheChain()
    {
        using var world = new TestWorld();
        using TestPackage package = PanelPackage();
        (_, VirtualFileManager files, AssetManager assets) = package.Start(world, Registry());
        // The manager's cache is keyed by real path, so the virtual bundle names are resolved once
        // here.
        string ui = files.GetRealPathByVirtualName("assetbundles/ui.bundle"), tex = files.GetRealPathByVirtualName("assetbundles/tex.bundle");

        assets.GetTemplet("templet/ui/mainpanel/mainpanel");
        Assert.True(assets.IsAssetBundleLoaded(tex));
        // The single reference belongs to the panel bundle, which needs the texture bundle; nobody
        // asked for the texture itself.
        Assert.Equal(1, assets.GetAssetBundleSurrogate(tex).ReferenceCount);

        using var log = new LogCapture();
        // Called with false, the unload leaves the panel bundle, whose template is loaded, in the
        // cache. Called with true it removes the bundle and gives back its references on the
        // bundles it depends on.
        assets.UnloadAssetBundle(ui, false);
        Assert.True(assets.AssetBundleCache.ContainsKey(ui));
        assets.UnloadAssetBundle(ui, true);
        Assert.False(assets.AssetBundleCache.ContainsKey(ui));
        Assert.True(log.Has(LogLevel.Info, $"AssetBundle {ui} unloaded"));
        // The texture bundle's only reference was the panel bundle's, and none of its assets was loaded.
        Assert.False(assets.AssetBundleCache.ContainsKey(tex));
        // The bundle must be gone from the lower-level bundle store as well, not only from the
        // manager's cache.
        Assert.Null(assets.Bundles.GetLoaded("tex"));
    }

    [Fact]
    public void Batch_LoadsWholeOnTheFrameAfterItStarts_RetainingEachPathsBundleUntilComplete()
    {
        using var world = new TestWorld();
        using TestPackage package = PanelPackage();
        (_, VirtualFileManager files, AssetManager assets) = package.Start(world, Registry());
        string tex = files.GetRealPathByVirtualName("assetbundles/tex.bundle");
        var progress = new List<(int, int)>();
        var loaded = new List<string>();
        bool complete = false;
        // More paths than the batch's four slots, one of them a template whose bundle needs two others.
        string[] paths = ["texture/Common/skin", "templet/ui/mainpanel/mainpanel", "texture/common/SKIN", "audio/BGM", "audio/bgm", "texture/common/skin"];

        assets.LoadAssetsAsync([.. paths], loaded.Add, (t, c) => progress.Add((t, c)), () => complete = true, _ => Assert.Fail("no error expected"));
        // Three of the six paths are spellings of the same texture and hold one reference each,
        // and the panel bundle holds a fourth through its dependency. They are taken within the
        // call, before any frame runs.
        Assert.Equal(4, assets.GetAssetBundleSurrogate(tex).ReferenceCount);
        // The main pool starts the batch on this frame; its loads run on the next, all of them.
        world.RunFrames(1);
        // Progress reports the total first and the number done second. Starting the batch reports
        // (6, 0) before anything is loaded.
        Assert.Equal([(6, 0)], progress);
        Assert.Empty(loaded);
        world.RunFrames(1);
        Assert.True(complete);
        // Paths come back in the order and spelling they were asked for, repeats included.
        Assert.Equal(paths, loaded);
        // Seven reports for six paths: the opening (6, 0) and then one after each load, up to (6,
        // 6).
        Assert.Equal(Enumerable.Range(0, 7).Select(c => (6, c)), progress);
        // Only the panel bundle's own reference on its dependency is left.
        Assert.Equal(1, assets.GetAssetBundleSurrogate(tex).ReferenceCount);
        Assert.True(assets.IsAssetLoaded("audio/bgm"));
    }

    [Fact]
    public void Batch_WithAMissingAssetReportsTheErrorReleasesOnceAndNeverCompletes()
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("tex").Add("texture/a/one", Skin, _ => null);
        package.Bundle("gone").Add("texture/b/two", Skin, _ => null);
        package.MissingFiles.Add("gone");
        package.Write();
        (_, VirtualFileManager files, AssetManager assets) = package.Start(world);
        string tex = files.GetRealPathByVirtualName("assetbundles/tex.bundle");
        var errors = new List<string>();
        bool complete = false;

        using var log = new LogCapture();
        assets.LoadAssetsAsync(["texture/a/one", "texture/b/two", "texture/a/one", "texture/a/one", "texture/a/one", "texture/a/one"], null, (_, _) => { }, () => complete = true, errors.Add);
        // Five of the six paths name the texture in this bundle, one reference each; the sixth
        // belongs to the bundle whose file is missing.
        Assert.Equal(5, assets.GetAssetBundleSurrogate(tex).ReferenceCount);
        Assert.True(world.RunUntil(() => errors.Count > 0, 30));
        // The extra frames would bring out a second error, a late completion or a second release,
        // which the next checks rule out.
        world.RunFrames(10);
        Assert.Equal(["texture/b/two"], errors);
        Assert.False(complete);
        // All five references are given back although the batch failed. Without that the bundle
        // would stay retained for good.
        Assert.Equal(0, assets.GetAssetBundleSurrogate(tex).ReferenceCount);
        // An empty list is refused with an exception instead of counting as complete.
        Assert.Throws<ArgumentException>(() => assets.LoadAssetsAsync([], null, (_, _) => { }, null, null));
    }

    [Fact]
    public void RoutineLoads_OfReadableBundles_EndAtOnce_AndShareTheLoadedBundles()
    {
        using var world = new TestWorld();
        using TestPackage package = PanelPackage();
        (TestHub hub, VirtualFileManager files, AssetManager assets) = package.Start(world, Registry());
        string tex = files.GetRealPathByVirtualName("assetbundles/tex.bundle");
        using var log = new LogCapture();

        Routine first = hub.StartRoutine(assets.LoadAssetBundleAsync(tex))!;
        Routine second = hub.StartRoutine(assets.LoadAssetAsync("templet/ui/mainpanel/mainpanel"))!;
        // No frame has run yet, so both routines must have finished inside StartRoutine.
        Assert.False(first.IsRunning || second.IsRunning);
        Assert.False(assets.GetAssetBundleSurrogate(tex).IsLoading);
        Assert.True(assets.IsAssetLoaded("templet/ui/mainpanel/mainpanel"));
        Assert.Same(assets.GetAssetBundleSurrogate(tex).Bundle, assets.Bundles.GetLoaded("tex"));
        // The three are the panel bundle and the two it depends on. The texture bundle was loaded
        // by the first routine and is reused by the second, so it counts once.
        Assert.Equal(3, assets.Bundles.Loaded.Count);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The loaded asset is referenced only in this method's frame. If the method were inlined, the
    /// reference could live on in the calling test, and the collection would not reclaim the asset.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(AssetManager assets, string path) => Assert.NotNull(assets.GetAsset(path));

    [Fact]
    public void GarbageCollect_ReclaimsUnheldAssetsAndUnloadsBundlesNothingUses()
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("loose").Add("texture/loose/a", Skin, _ => null);
        package.Bundle("kept").Add("texture/kept/b", Skin, _ => null);
        package.Write();
        (_, VirtualFileManager files, AssetManager assets) = package.Start(world);
        string loose = files.GetRealPathByVirtualName("assetbundles/loose.bundle"), kept = files.GetRealPathByVirtualName("assetbundles/kept.bundle");
        LoadAndDrop(assets, "texture/loose/a");
        Texture2D held = assets.GetTexture2D("texture/kept/b")!;

        bool done = false;
        // The collection reports through its callback, so frames are run until it does.
        assets.GarbageCollect(() => done = true);
        Assert.True(world.RunUntil(() => done, 10));
        Assert.False(assets.IsAssetLoaded("texture/loose/a"));
        Assert.False(assets.AssetBundleCache.ContainsKey(loose));
        Assert.True(assets.IsAssetBundleLoaded(kept));
        // Besides checking identity, this use keeps the texture referenced past the collection.
        // Without a later use the runtime could treat the local as dead and reclaim it.
        Assert.Same(held, assets.GetTexture2D("texture/kept/b"));
        // An asset that was reclaimed along with its bundle can be loaded again from the package.
        Assert.NotNull(assets.GetTexture2D("texture/loose/a"));
    }

    [Fact]
    public void DependencyCycle_IsRefusedAtRunTimeInsteadOfRecursing()
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("a", "b").Add("texture/a/x", Skin, _ => null);
        package.Bundle("b", "a").Add("texture/b/y", Skin, _ => null);
        package.Bundle("c", "a").Add("texture/c/z", Skin, _ => null);
        package.Write();
        (TestHub hub, _, AssetManager assets) = package.Start(world);
        using var log = new LogCapture();

        Assert.Null(assets.GetTexture2D("texture/a/x"));
        // Bundle c is not part of the cycle between a and b, but it depends on a and so is refused
        // as well.
        Assert.Null(assets.GetTexture2D("texture/c/z"));
        Assert.True(log.Has(LogLevel.Error, "its dependencies lead back to it"));
        Routine r = hub.StartRoutine(assets.LoadAssetAsync("texture/b/y"))!;
        // The routine has to end, not wait for bundles that wait for each other.
        Assert.True(world.RunUntil(() => !r.IsRunning, 5));
        Assert.False(assets.IsAssetLoaded("texture/b/y"));
    }

    [Fact]
    public void Init_MatchesTheIndexAgainstTheTable()
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("tex").Add("texture/a/one", Skin, _ => null);
        package.Write();
        string indexFile = Directory.GetFiles(Path.Combine(package.Root, "assetbundles"), "asset.*.json").Single();
        // The index now names a bundle the file table does not have. The edit must come after
        // Write, which creates the index, and before Start, which reads it.
        File.WriteAllText(indexFile, File.ReadAllText(indexFile).Replace("assetbundles/tex.", "assetbundles/renamed."));
        using var log = new LogCapture();
        (_, _, AssetManager assets) = package.Start(world);
        // The log capture was opened before Start because the error is raised while the manager
        // initialises. The asset of the unmatched bundle is then left out, so HasAsset denies it.
        Assert.True(log.Has(LogLevel.Error, "config not found"));
        Assert.False(assets.HasAsset("texture/a/one"));
    }
}
