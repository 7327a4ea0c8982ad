using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The tutorial, framed by nothing but its dim background: "c2_step_1" the welcome (a burst of light
/// behind the logo car, the welcome lines and a "tap to start" call), "c2_step_2" the swipe guide over
/// the waiting car (arrows either side, the bobbing hand, the invisible guide button "btn_close_guide"
/// on the car and the instruction), "c2_step_3" the pointing hand of the unlock step. "c2_main" sits at
/// the root's centre so the copied level-up button lands where the original is.
/// </summary>
public sealed class TutorialPopupPanelTemplate : ITemplateSource
{
    /// <summary>Where the waiting car sits on the 1080 × 1920 screen.</summary>
    public static readonly Vector2 CarAt = new(0, -640);

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_TutorialPopupPanel_TutorialPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, TutorialPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.Child(ctx, root, BasePopupPanel.BODY);
        Welcome(ctx, PanelParts.Child(ctx, body, "c2_step_1"));
        Guide(ctx, PanelParts.Child(ctx, body, "c2_step_2"));
        GameObject pointer = PanelParts.Child(ctx, body, "c2_step_3");
        FlowParts.Picture(ctx, pointer, "sprite2d_hand_pointer", "hand", 200, 200, Vector2.Zero, 60).GameObject.AddComponent<TutorialClickGesture>().offsetY = 40f;
        return root;
    }

    private static void Welcome(TemplateContext ctx, GameObject step)
    {
        GameObject glow = PanelParts.Child(ctx, step, "tex_bg_welcome", new Vector2(0, 260));
        UITexture burst = glow.AddComponent<UITexture>();
        burst.MainTexture = ctx.Asset<Texture2D>(GlobalAssetName.g_UI_LevelUpPopupPanel_tex_public);
        burst.Width = 900;
        burst.Height = 900;
        burst.Depth = 1;
        FlowParts.Picture(ctx, step, "sprite_icon_logo", "car_icon", 420, 420, new Vector2(0, 280), 3);
        PanelParts.Text(ctx, step, "label_welcome", TutorialPopupPanel.WELCOME, 84, new Vector2(0, -40), 5, new Color(1f, 0.93f, 0.4f));
        PanelParts.Text(ctx, step, "label_welcome01", "把数字相同的车撞在一起，合成更大的数字！", 44, new Vector2(0, -150), 5);
        PanelParts.Text(ctx, step, "label_title", "目标：合成 2048", 56, new Vector2(0, -250), 5, new Color(0.55f, 0.9f, 1f));
        PanelParts.Text(ctx, step, "label_start", "点击任意处开始", 50, new Vector2(0, -560), 5);
    }

    private static void Guide(TemplateContext ctx, GameObject step)
    {
        PanelParts.Icon(ctx, step, "guide_bg", "pill_dark", 860, 110, CarAt + new Vector2(0, 330), 4, sliced: true);
        PanelParts.Text(ctx, step, "label_guide", "按住小车左右拖动瞄准，松手发射", 50, CarAt + new Vector2(0, 334), 5, new Color(1f, 0.93f, 0.4f));
        PanelParts.Icon(ctx, step, "sprite_left_arrow", "arrow_left", 130, 130, CarAt + new Vector2(-220, 40), 5);
        PanelParts.Icon(ctx, step, "sprite_right_arrow", "arrow_right", 130, 130, CarAt + new Vector2(220, 40), 5);
        UISprite hand = FlowParts.Picture(ctx, step, "sprite_hand", "hand", 200, 200, CarAt + new Vector2(50, -70), 6);
        hand.GameObject.AddComponent<TutorialClickGesture>().offsetY = 30f;
        UICorvaneButton guide = PanelParts.Button(ctx, step, "btn_close_guide", "white", 360, 300, CarAt, 4);
        guide.GetComponent<UISprite>()!.Alpha = 0f;
    }
}
