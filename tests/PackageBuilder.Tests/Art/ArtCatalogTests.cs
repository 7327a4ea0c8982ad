/*
 * Checks the catalog's whole output: which paths exist, what kind and name each asset has, and
 * that a second run gives the same content. The expected paths come from AssetTable for textures,
 * sprites and audio, and are worked out from ArtPaths, ArtLayout and CarStyles for meshes. The
 * tests read the shared GeneratedArt, and only the repeat test generates again, comparing the two
 * runs by Digest.
 */
using System.Security.Cryptography;
using System.Text;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art;
using Vellmark.PackageBuilder.Art.Meshes;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class ArtCatalogTests(GeneratedArt art)
{
    [Fact]
    public void Generate_GivesEveryTablePathExactlyOnce_WithTheRightKind()
    {
        // Duplicates are looked for in the full list, because ByPath keeps just the first asset of
        // a path.
        var counts = art.Assets.GroupBy(a => a.Path).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        Assert.Empty(counts.Where(c => c.Value > 1).Select(c => c.Key));
        // These totals guard the table itself: a path dropped from AssetTable would otherwise go
        // unchecked without a failure.
        Assert.Equal(74, AssetTable.Textures().Count());
        Assert.Equal(46, AssetTable.Sprites().Count());
        Assert.Equal(31, AssetTable.Audio().Count());
        foreach (string path in AssetTable.Textures()) Assert.IsType<Texture2D>(art.ByPath[path]);
        foreach (string path in AssetTable.Sprites()) Assert.IsType<Sprite>(art.ByPath[path]);
        foreach (string path in AssetTable.Audio()) Assert.IsType<AudioClip>(art.ByPath[path]);
    }

    [Fact]
    public void Generate_NamesEachAssetAfterTheLastPartOfItsPath()
    {
        // For "texture/Cars/3" the name must be "3". A path without a slash would be its own name,
        // as LastIndexOf gives -1.
        foreach (GeneratedAsset a in art.Assets) Assert.Equal(a.Path[(a.Path.LastIndexOf('/') + 1)..], a.Asset.Name);
    }

    [Fact]
    public void Generate_GivesTheSameBytesOnEveryRun()
    {
        IReadOnlyList<GeneratedAsset> again = ArtCatalog.Generate();
        // Equal paths in equal order come first, since the loop pairs the two runs by index.
        Assert.Equal(art.Assets.Select(a => a.Path), again.Select(a => a.Path));
        for (int i = 0; i < again.Count; i++) Assert.True(Digest(art.Assets[i].Asset) == Digest(again[i].Asset), $"{again[i].Path} differs between runs");
    }

    [Fact]
    public void Generate_GivesAMeshForEveryPathTheTemplatesUse_WithItsTextureGenerated()
    {
        var meshPaths = new List<string>();
        for (int i = 1; i <= ArtLayout.CarSkinCount; i++) meshPaths.Add(ArtPaths.Car(i));
        meshPaths.AddRange(ArtPaths.SpecialCars.Select(ArtPaths.SpecialCar));
        // ToList takes a copy first. Adding to the list while a query still reads from it would
        // throw.
        meshPaths.AddRange(meshPaths.Select(ArtPaths.Glass).ToList());
        // A car with numbers on its bonnet or boot has them once more reading from behind.
        CarStyle[] styles = [.. CarStyles.Skins, CarStyles.Bomb, CarStyles.Double, CarStyles.Red, CarStyles.Rush];
        // styles must keep the order in which meshPaths was filled, skins first and then the
        // special cars, because index i stands for the same car in both. The glass paths lie
        // behind the cars and do not shift it.
        for (int i = 0; i < styles.Length; i++)
        {
            if (styles[i].Hood != null || styles[i].Deck != null) meshPaths.Add(ArtPaths.DecalsBehind(meshPaths[i]));
        }
        for (int s = 1; s <= ArtLayout.SceneCount; s++)
        {
            meshPaths.AddRange([ArtPaths.Ground(s), ArtPaths.Road(s), ArtPaths.Startline(s), ArtPaths.Building(s)]);
            meshPaths.AddRange(ArtLayout.BuildingPieces(s).Select(p => p.MeshPath));
            for (int k = 1; k <= 3; k++) meshPaths.Add(ArtPaths.Decoration(s, k));
        }
        foreach (string path in meshPaths)
        {
            Assert.IsType<Mesh>(art.ByPath[path]);
            if (ArtPaths.TextureOf(path) is string texture) Assert.IsType<Texture2D>(art.ByPath[texture]);
        }
        // The equal count rules out meshes that the list above does not name.
        Assert.Equal(meshPaths.Count, art.Assets.Count(a => a.Asset is Mesh));
    }

    [Fact]
    public void TableSprites_AreRectsOfTheIconAtlas()
    {
        SpriteAtlas icons = art.Get<SpriteAtlas>("sprite/Atlas/Icons");
        foreach (string path in AssetTable.Sprites())
        {
            Sprite sprite = art.Get<Sprite>(path);
            Assert.Same(icons.Texture, sprite.Texture);
            Assert.Same(sprite, icons.GetSprite(sprite.Name));
        }
    }

    /// <summary>
    /// Hashes an asset's content to a hex string, so that two runs can be compared with ==. A new
    /// kind of asset needs its own case, or two different ones would compare equal.
    /// </summary>
    private static string Digest(Asset asset)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(ReadOnlySpan<byte> bytes) => hash.AppendData(bytes);
        void AddText(string s) => Add(Encoding.UTF8.GetBytes(s));
        switch (asset)
        {
            // The size is hashed too, because a 2x8 and a 4x4 picture can hold the same bytes.
            case Texture2D t: AddText($"{t.Width}x{t.Height}"); Add(t.Rgba); break;
            case Mesh m:
                // The arrays are hashed as raw memory, so floats must match bit for bit, with no
                // tolerance.
                Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(m.Vertices.AsSpan()));
                Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(m.Normals.AsSpan()));
                Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(m.Uv.AsSpan()));
                Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(m.Colors.AsSpan()));
                Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(m.Indices.AsSpan()));
                break;
            case AudioClip a: AddText($"{a.SampleRate} {a.Channels} {a.Streamed}"); Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(a.Samples.AsSpan())); break;
            case SpriteAtlas s:
                Add(s.Texture.Rgba);
                // Sorted by name, so the digest does not depend on the dictionary's order.
                foreach (Sprite sp in s.Sprites.Values.OrderBy(v => v.Name, StringComparer.Ordinal)) AddText($"{sp.Name} {sp.X} {sp.Y} {sp.Width} {sp.Height} {sp.Border}");
                break;
            // Covers just the rect and border; the pixels are hashed with the atlas.
            case Sprite sp: AddText($"{sp.Name} {sp.X} {sp.Y} {sp.Width} {sp.Height} {sp.Border}"); break;
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
