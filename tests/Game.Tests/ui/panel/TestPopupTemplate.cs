using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// The test popup as the game package would ship it: the framed body "c2_main" with a title and the
/// green button "btn_ok", all drawn from the atlas at the given path.
/// </summary>
internal static class TestPopupTemplate
{
    public const string Title = "Test popup";

    public static string Json(string atlasPath)
    {
        // Written by path only, so any atlas object stands in for the package's.
        var atlas = new SpriteAtlas { Texture = new Texture2D(1, 1) };
        return TestPackage.TemplateJson(TestPopupPanelArguments.PANEL_NAME, root => Build(root, atlas), o => o == atlas ? atlasPath : null);
    }

    private static void Build(GameObject root, SpriteAtlas atlas)
    {
        root.AddComponent<UIPanel>();
        GameObject body = Child(root, BasePopupPanel.BODY, Vector2.Zero);
        Sprite(body, atlas, "popup_frame", 780, 600, 0);
        Label(Child(body, "label_title", new Vector2(0, 135)), Title, 66).Color = new Color(0.15f, 0.2f, 0.35f);
        GameObject ok = Child(body, "btn_ok", new Vector2(0, -135));
        Sprite(ok, atlas, "btn_green", 360, 150, 2);
        ok.AddComponent<UIBoxCollider>().AutoSize = true;
        ok.AddComponent<UICorvaneButton>();
        Label(Child(ok, "label", new Vector2(0, 9)), "OK", 60);
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(parent.Scene, name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    private static void Sprite(GameObject go, SpriteAtlas atlas, string name, int width, int height, int depth)
    {
        UISprite sprite = go.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Type = UISpriteType.Sliced;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
    }

    private static UILabel Label(GameObject go, string text, int size)
    {
        UILabel label = go.AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = size;
        label.Depth = 5;
        return label;
    }
}
