/*
 * Checks the centred fit of a 720 × 1280 design: a 1000 × 960 window is bound by height, so width
 * is 960 × 720 / 1280 = 540 and x is (1000 - 540) / 2 = 230.
 */
namespace Vellmark.Engine.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Fit_CentresTheLargestRectOfTheDesignShape(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight, 720, 1280);

        Assert.Equal(new Letterbox(x, y, width, height), box);
    }
}
