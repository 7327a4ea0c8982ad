/*
 * Checks that setting the grey material turns a sprite's Grey flag on, that the lightness material
 * or null turns it off, and that the factories return materials with the expected values.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(Core.GameSingletons.Name)]
public sealed class MaterialUtilTests
{
    [Fact]
    public void OnlyTheGreyMaterial_ChangesHowAWidgetDraws_AndEachCallMakesANewOne()
    {
        using var world = new TestWorld();
        UISprite sprite = world.Create("btn").AddComponent<UISprite>();

        MaterialUtil.setWidgetMaterial(sprite, MaterialUtil.getWexelGrayMaterial());
        Assert.True(sprite.Grey);
        MaterialUtil.setWidgetMaterial(sprite, MaterialUtil.getWexelLightnessMaterial());
        Assert.False(sprite.Grey);
        // Made grey again first, so that null has a flag to clear.
        MaterialUtil.setWidgetMaterial(sprite, MaterialUtil.getWexelGrayMaterial());
        MaterialUtil.setWidgetMaterial(sprite, null);
        Assert.False(sprite.Grey);

        // Separate instances mean that changing a value on one grey material leaves the next one
        // untouched.
        Assert.NotSame(MaterialUtil.getWexelGrayMaterial(), MaterialUtil.getWexelGrayMaterial());
        Assert.Equal(0.5f, MaterialUtil.getWexelLightnessMaterial().GetFloat("_Brightness"));
        Assert.Equal(Color.Red, MaterialUtil.getWexelPureColorMaterial(Color.Red).GetColor("_PureColor"));
    }
}
