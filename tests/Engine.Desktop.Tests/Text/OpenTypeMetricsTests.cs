/*
 * Reads the committed font's metrics, and expects a plain false, not an exception, for an empty
 * array, 64 zero bytes and the font cut to 200 bytes.
 */
using Vellmark.Benchmarks;
using Vellmark.Engine.Desktop.Text;

namespace Vellmark.Engine.Desktop.Tests.Text;

public class OpenTypeMetricsTests
{
    [Fact]
    public void TryRead_ReadsTheCommittedFont()
    {
        byte[] font = File.ReadAllBytes(RenderScene.FontPath);

        Assert.True(OpenTypeMetrics.TryRead(font, out OpenTypeMetrics m));
        Assert.Equal(1000, m.UnitsPerEm);
        // Heights are measured upwards from the baseline, so the descender, lying below it, is
        // negative.
        Assert.True(m.Ascender > 0 && m.Descender < 0);
        Assert.InRange(m.HeightPerEm, 1f, 2f);
    }

    public static TheoryData<byte[]> BrokenFonts => new()
    {
        Array.Empty<byte>(),
        new byte[64],
        File.ReadAllBytes(RenderScene.FontPath)[..200],
    };

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void TryRead_RefusesWhatIsNotAFont(byte[] data)
    {
        Assert.False(OpenTypeMetrics.TryRead(data, out _));
    }
}
