/*
 * Checks the generated textures pixel by pixel, reading the raw RGBA bytes of what the shared art
 * fixture returns. The numbered car textures must match the layout constants, differ clearly in
 * body colour and show a white digit. The collection cars must have transparent corners and be
 * distinct images.
 */
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class TextureTests(GeneratedArt art)
{
    [Fact]
    public void NumberTextures_HaveTheCarLayoutAndEachItsOwnColour()
    {
        var colours = new List<(int R, int G, int B)>();
        for (int i = 1; i <= 11; i++)
        {
            Texture2D t = art.Get<Texture2D>($"texture/Cars/{i}");
            Assert.Equal(CarTextureLayout.Size, t.Width);
            Assert.Equal(CarTextureLayout.Size, t.Height);
            // Samples the middle of the body area, which the layout gives as fractions of the
            // texture.
            colours.Add(Pixel(t, CarTextureLayout.Body.Center.X, CarTextureLayout.Body.Center.Y));
        }
        for (int a = 0; a < colours.Count; a++)
        {
            for (int b = a + 1; b < colours.Count; b++)
            {
                // Sum of the three channel differences, from 0 to 765. Two colours 20 apart in
                // each channel score exactly 60 and still fail.
                int distance = Math.Abs(colours[a].R - colours[b].R) + Math.Abs(colours[a].G - colours[b].G) + Math.Abs(colours[a].B - colours[b].B);
                Assert.True(distance > 60, $"the cars {a + 1} and {b + 1} look alike");
            }
        }
    }

    [Fact]
    public void NumberTextures_ShowTheirNumberInWhite()
    {
        for (int i = 1; i <= 11; i++)
        {
            Texture2D t = art.Get<Texture2D>($"texture/Cars/{i}");
            int white = 0;
            // The plate height is a fraction of the texture, so this is the number of rows,
            // counted from row 0, in which the digit is looked for.
            int plateRows = (int)(CarTextureLayout.Plate.Height * t.Height);
            for (int y = 0; y < plateRows; y++)
            {
                for (int x = 0; x < t.Width; x++)
                {
                    // Rows are stored one after another with four bytes a pixel: in a texture 256
                    // wide, x = 3 and y = 2 give (2 * 256 + 3) * 4 = 2060.
                    int o = (y * t.Width + x) * 4;
                    if (t.Rgba[o] > 235 && t.Rgba[o + 1] > 235 && t.Rgba[o + 2] > 235) white++;
                }
            }
            // More than a twenty-fifth (4%) of the plate rows' pixels must be nearly white.
            Assert.True(white > t.Width * plateRows / 25, $"texture {i} shows hardly any digit");
        }
    }

    [Fact]
    public void CollectionCars_StandOnATransparentBackground_AndDiffer()
    {
        var seen = new HashSet<string>();
        for (int i = 1; i <= 36; i++)
        {
            Texture2D t = art.Get<Texture2D>($"texture/UI/CarCashPanel/car_{i}");
            // Byte 3 is the alpha of the first pixel and the last byte is the alpha of the last
            // one, so two opposite corners are tested.
            Assert.Equal(0, t.Rgba[3]);
            Assert.Equal(0, t.Rgba[^1]);
            // Hashed to a string because a set of byte arrays would compare references and miss
            // equal pictures.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(t.Rgba))), $"car_{i} repeats another car");
        }
    }

    /// <summary>
    /// Takes u and v as fractions from 0 up to but not including 1; a u of exactly 1 would land on
    /// the next row.
    /// </summary>
    private static (int R, int G, int B) Pixel(Texture2D t, float u, float v)
    {
        int x = (int)(u * t.Width), y = (int)(v * t.Height), o = (y * t.Width + x) * 4;
        return (t.Rgba[o], t.Rgba[o + 1], t.Rgba[o + 2]);
    }
}
