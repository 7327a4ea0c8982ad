/*
 * Checks that the contact sheet is written as a PNG file and that an incomplete set of assets is
 * refused, in a temporary folder that each test gets new and deletes afterwards.
 */
using Vellmark.PackageBuilder.Art;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class ContactSheetTests(GeneratedArt art) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vellmark-art-").FullName;

    [Fact]
    public void WriteContactSheet_WritesOneLargePng()
    {
        // The "sheets" folder does not exist yet, so the writer has to create it.
        string path = Path.Combine(_folder, "sheets", "art.png");
        ArtCatalog.WriteContactSheet(art.Assets, path);
        byte[] png = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.True(png.Length > 500_000, $"the sheet is only {png.Length} bytes");
    }

    [Fact]
    public void WriteContactSheet_RefusesAnIncompleteSetOfAssets()
    {
        Assert.Throws<ArgumentException>(() => ArtCatalog.WriteContactSheet(art.Assets.Take(10).ToList(), Path.Combine(_folder, "x.png")));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
