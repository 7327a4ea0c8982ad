/*
 * Writes two small bundles to a temporary folder and reads them back through an AssetBundleStore,
 * so the tests run against real files. WriteBundles makes the pair and Store gives each test a
 * fresh store, which keeps one test's loaded bundles out of the next. The tests follow a bundle's
 * life: loading whole or by request, sharing assets between bundles, failing with null and a
 * logged error, reclaiming unused assets, and unloading.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Assets;

public class AssetBundleTests
{
    /// <summary>
    /// The pattern wraps at a byte: with seed 1, index 36 gives 253 and index 37 gives 260 - 256 =
    /// 4. The same arguments give the same pixels, so tests call it again to get the expected
    /// values.
    /// </summary>
    private static Texture2D MakeTexture(int w, int h, byte seed)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 + seed);
        return new Texture2D(w, h, rgba);
    }

    /// <summary>"base" holds a texture and an atlas; "top" holds everything else and depends on "base".</summary>
    private static (string BasePath, string TopPath) WriteBundles(TempFolder dir)
    {
        Texture2D shared = MakeTexture(4, 2, 1);
        var atlas = new SpriteAtlas { Texture = MakeTexture(8, 8, 2) };
        atlas.Add(new Sprite { Name = "btn", Texture = atlas.Texture, X = 1, Y = 2, Width = 3, Height = 4, Border = new Vector4(1, 1, 1, 1) });
        // Tells the writer under which path a referenced asset is stored. The atlas's texture
        // answers with the atlas's path, as it is not added by itself; null means there is no path
        // to refer to, as with the texture of "own".
        string? PathOf(Asset a) => a == shared ? "texture/shared/tex" : a == atlas.Texture ? "sprite/atlas/ui" : null;

        var basis = new BundleWriter("base", []);
        // Added in mixed case but referred to and loaded in lower case, so lookups must not depend
        // on case.
        basis.Add("texture/Shared/Tex", shared, PathOf);
        basis.Add("sprite/atlas/ui", atlas, PathOf);

        var scene = new Scene("src", runsLifecycle: false);
        var root = new GameObject(scene, "Panel");
        var e = root.AddComponent<Everything>();
        e.texture = shared;
        e.label = "hi";
        var top = new BundleWriter("top", ["base"]);
        top.AddTemplate("templet/ui/panel", new TemplateWriter(o => o == shared ? "texture/shared/tex" : null).Write(root));
        top.Add("sprite/icon/fromatlas", new Sprite { Texture = atlas.Texture, X = 1, Y = 2, Width = 3, Height = 4 }, PathOf);
        top.Add("sprite/icon/own", new Sprite { Texture = MakeTexture(2, 2, 3), Width = 2, Height = 2 }, PathOf);
        top.Add("mesh/box", new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], Colors = [Color.Red, Color.Green, Color.Blue], Indices = [0, 1, 2] }, PathOf);
        // Negative samples and short.MinValue would come back wrong if a sign or a high byte were
        // lost.
        top.Add("audio/click", new AudioClip { SampleRate = 22050, Channels = 2, Streamed = true, Samples = [1, -2, 3, short.MinValue] }, PathOf);
        top.Add("font/default", new FontAsset { TrueTypeData = [1, 2, 3], LineHeight = 1.4f, Ascent = 0.8f, Advances = { [65] = 0.6f, [0x4E00] = 1f } }, PathOf);
        top.Add("text/table", new TextAsset { Bytes = "{\"a\":1}"u8.ToArray() }, PathOf);

        string basePath = dir.File("base.bundle"), topPath = dir.File("top.bundle");
        File.WriteAllBytes(basePath, basis.ToArray());
        File.WriteAllBytes(topPath, top.ToArray());
        return (basePath, topPath);
    }

    private static AssetBundleStore Store()
    {
        // The panel template carries an Everything component, so the registry has to know that
        // type before the template is loaded.
        var registry = new ComponentRegistry();
        registry.Register(typeof(Everything));
        return new AssetBundleStore(registry);
    }

    [Fact]
    public void LoadAsset_ReadsEveryKindBackAndFindsReferencesInDependencies()
    {
        using var dir = new TempFolder();
        (string basePath, string topPath) = WriteBundles(dir);
        AssetBundleStore store = Store();
        AssetBundle basis = store.LoadFromFile(basePath)!;
        // Both bundles are in the store before any asset of top is taken, because "fromatlas" and
        // the panel refer into base.
        AssetBundle top = store.LoadFromFile(topPath)!;
        Assert.Equal(["base"], top.Dependencies);

        var tex = basis.LoadAsset<Texture2D>("tex")!;
        Assert.Equal((4, 2), (tex.Width, tex.Height));
        Assert.Equal(MakeTexture(4, 2, 1).Rgba, tex.Rgba);
        Assert.Same(tex, basis.LoadAsset<Texture2D>("tex"));
        // A package texture lets its pixels go once uploaded; one made in code keeps them.
        tex.Uploaded();
        Assert.True(tex.PixelsReleased);
        Texture2D made = MakeTexture(4, 2, 1);
        made.Uploaded();
        Assert.False(made.PixelsReleased);

        var atlas = basis.LoadAsset<SpriteAtlas>("ui")!;
        Sprite btn = atlas.GetSprite("btn")!;
        Assert.Same(atlas.Texture, btn.Texture);
        Assert.Equal((1, 2, 3, 4, new Vector4(1, 1, 1, 1)), (btn.X, btn.Y, btn.Width, btn.Height, btn.Border));

        Assert.Same(atlas.Texture, top.LoadAsset<Sprite>("fromatlas")!.Texture);
        Sprite own = top.LoadAsset<Sprite>("own")!;
        // This texture had no path to refer to, so its pixels must have travelled inside top.
        Assert.Equal(MakeTexture(2, 2, 3).Rgba, own.Texture.Rgba);

        Mesh mesh = top.LoadAsset<Mesh>("box")!;
        Assert.Equal([0, 1, 2], mesh.Indices);
        Assert.Equal(Color.Blue, mesh.Colors[2]);
        // The corners (0, 0, 0), (1, 0, 0) and (0, 1, 0) have the maximum (1, 1, 0); clearing Y
        // leaves UnitX.
        Assert.Equal(Vector3.UnitX, mesh.BoundsMax with { Y = 0 });

        AudioClip clip = top.LoadAsset<AudioClip>("click")!;
        Assert.Equal((22050, 2, true), (clip.SampleRate, clip.Channels, clip.Streamed));
        Assert.Equal([1, -2, 3, short.MinValue], clip.Samples);

        FontAsset font = top.LoadAsset<FontAsset>("default")!;
        Assert.Equal((1.4f, 0.8f, 1f), (font.LineHeight, font.Ascent, font.Advance(0x4E00)));
        Assert.Equal([1, 2, 3], font.TrueTypeData);

        Assert.Equal("{\"a\":1}", top.LoadAsset<TextAsset>("table")!.Text);

        Template panel = top.LoadAsset<Template>("panel")!;
        // The same instance, not an equal copy: the template shares the texture that base has
        // already handed out.
        Assert.Same(tex, panel.Root.GetComponent<Everything>()!.texture);
        Assert.Equal("panel", panel.Name);
        Assert.Same(panel, top.LoadAsset("panel", typeof(Asset)));
    }

    [Fact]
    public void LoadAsset_FailsCleanlyForWrongNamesKindsAndFiles()
    {
        using var dir = new TempFolder();
        (string basePath, string topPath) = WriteBundles(dir);
        AssetBundleStore store = Store();
        using var log = new LogCapture();
        // Loading top without base succeeds; the missing dependency shows up when an asset that
        // reaches into it is taken.
        AssetBundle top = store.LoadFromFile(topPath)!;

        // The name exists, but as a template, so asking for a texture gives null.
        Assert.Null(top.LoadAsset<Texture2D>("panel"));
        Assert.Null(top.LoadAsset<Template>("nothing"));
        // A sprite whose texture lives in an unloaded dependency cannot be made.
        Assert.Null(top.LoadAsset<Sprite>("fromatlas"));
        Assert.True(log.Has(LogLevel.Error, "fromatlas of bundle top ("));

        Assert.Null(store.LoadFromFile(topPath));
        Assert.True(log.Has(LogLevel.Error, "Bundle top of"));
        Assert.Null(store.LoadFromFile(dir.File("none.bundle")));
        File.WriteAllText(dir.File("junk.bundle"), "not a bundle");
        Assert.Null(store.LoadFromFile(dir.File("junk.bundle")));
        Assert.True(log.Has(LogLevel.Error, "is not a bundle"));
        // The first 40 bytes of a real bundle start properly and then break off, which the junk
        // file does not cover.
        byte[] cut = File.ReadAllBytes(basePath)[..40];
        File.WriteAllBytes(dir.File("cut.bundle"), cut);
        Assert.Null(store.LoadFromFile(dir.File("cut.bundle")));
    }

    [Fact]
    public void Requests_FinishOnTheNextFrameOrWhenTheirResultIsTaken()
    {
        using var dir = new TempFolder();
        (string basePath, _) = WriteBundles(dir);
        using var world = new TestWorld();
        AssetBundleStore store = Store();

        AssetBundleCreateRequest request = store.LoadFromFileAsync(basePath);
        Assert.False(request.IsDone);
        // Making the request has loaded nothing yet; that happens in the frame run next.
        Assert.Empty(store.Loaded);
        world.RunFrames(1);
        Assert.True(request.IsDone);
        AssetBundle bundle = request.AssetBundle!;

        AssetBundleRequest texRequest = bundle.LoadAssetAsync("tex", typeof(Texture2D));
        Assert.False(texRequest.IsDone);
        // Taking Asset completes the request on the spot, with no frame run in between.
        Assert.NotNull(texRequest.Asset);
        Assert.True(texRequest.IsDone);

        AssetBundleCreateRequest missing = store.LoadFromFileAsync(dir.File("none.bundle"));
        world.RunFrames(1);
        // A missing file still finishes its request, with a null bundle, so code waiting on IsDone
        // is not left hanging.
        Assert.True(missing.IsDone);
        Assert.Null(missing.AssetBundle);
    }

    /// <summary>
    /// Not inlined, so no strong reference to the texture lingers in the caller's frame and keeps
    /// it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadWeakly(AssetBundle bundle, string name) => new(bundle.LoadAsset<Texture2D>(name));

    [Fact]
    public void UnloadUnusedAssets_ReclaimsAssetsNothingHoldsAndKeepsHeldOnes()
    {
        using var dir = new TempFolder();
        (string basePath, _) = WriteBundles(dir);
        AssetBundleStore store = Store();
        AssetBundle bundle = store.LoadFromFile(basePath)!;
        WeakReference loose = LoadWeakly(bundle, "tex");
        SpriteAtlas held = bundle.LoadAsset<SpriteAtlas>("ui")!;

        GC.Collect();
        // A plain collection leaves the texture alone, because it stays referenced on the bundle's
        // side until UnloadUnusedAssets lets go of it.
        Assert.True(loose.IsAlive);
        UnloadUnusedAssetsOperation op = store.UnloadUnusedAssets();
        Assert.True(op.IsDone);
        Assert.False(loose.IsAlive);
        Assert.Same(held, bundle.LoadAsset<SpriteAtlas>("ui"));
        // A reclaimed asset is not lost: the bundle can load it again.
        Assert.NotNull(bundle.LoadAsset<Texture2D>("tex"));
    }

    [Fact]
    public void Unload_WithObjectsDestroysTemplatesAndReportsThem()
    {
        using var dir = new TempFolder();
        (string basePath, string topPath) = WriteBundles(dir);
        AssetBundleStore store = Store();
        store.LoadFromFile(basePath);
        AssetBundle top = store.LoadFromFile(topPath)!;
        // Taken before the unload, so there is a live template to destroy and to report.
        Template panel = top.LoadAsset<Template>("panel")!;
        IReadOnlyList<Asset>? released = null;
        // Subscribed before Unload; if the event were not raised, released would stay null and the
        // Contains check would fail.
        store.Unloaded += (b, assets) => released = assets;

        top.Unload(true);
        Assert.True(top.IsUnloaded);
        Assert.Null(store.GetLoaded("top"));
        Assert.False(EngineObject.Exists(panel.Root));
        Assert.Contains(panel, released!);
        using var log = new LogCapture();
        Assert.Null(top.LoadAsset<Template>("panel"));
        Assert.True(log.Has(LogLevel.Error, "is unloaded"));
        // Unloading frees the bundle's name: the same file loads again, whereas loading it twice
        // without an unload is refused.
        Assert.NotNull(store.LoadFromFile(topPath));
    }
}
