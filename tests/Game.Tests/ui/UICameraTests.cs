/*
 * Checks the texture info handed out for a widget: the screen position of its lower-left corner,
 * followed by its width and height in design units.
 */
using System.Numerics;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public class UICameraTests
{
    [Fact]
    public void TexInfo_IsTheScreenPointOfTheLowerLeftCorner_WithTruncatedHalves()
    {
        using var game = new GameHarness();
        UIRoot root = ShortcutUtil.getWexelCamera()!;
        Assert.Same(GameEngine.Instance.uiRoot, root);
        var tex = new Vellmark.Engine.Core.GameObject(game.Scene, "tex_photo", root.Transform).AddComponent<UITexture>();
        tex.Width = 101;
        tex.Height = 50;
        Vector4 info = TransformUtil.getTexInfoInScreen(tex);
        // The halves are integer divisions: 101 / 2 gives 50, not 50.5, so the corner is at (-50,
        // -25) before its conversion to screen coordinates.
        Vector2 corner = root.DesignToScreen(new Vector2(-50, -25));
        Assert.Equal(new Vector4(corner.X, corner.Y, 101, 50), info);
    }
}
