/*
 * Checks that font sizes round up to a step: 12.5 gives 16, while zero and NaN give the smallest,
 * 12, and 1000 is held to 256.
 */
using Vellmark.Engine.Desktop.Text;

namespace Vellmark.Engine.Desktop.Tests.Text;

public class FontCacheTests
{
    [Theory]
    [InlineData(1f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 16)]
    [InlineData(27f, 28)]
    [InlineData(129f, 160)]
    [InlineData(1000f, 256)]
    [InlineData(0f, 12)]
    [InlineData(float.NaN, 12)]
    public void Step_RoundsUpToAFewSizes(float fontSize, int step)
    {
        Assert.Equal(step, FontCache.Step(fontSize));
    }
}
