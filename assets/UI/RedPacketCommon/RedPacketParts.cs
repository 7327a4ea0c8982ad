using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The pieces the red-packet popups share, drawn from "sprite/Atlas/RedPacket": the envelope with its
/// flap and the light behind it, the gold seal that opens a packet, the cream card with the amount in
/// large red type, and the gold take button.
/// </summary>
public static class RedPacketParts
{
    public const string Atlas = "sprite/Atlas/RedPacket";

    public const int EnvelopeWidth = 800;
    public const int EnvelopeHeight = 1080;

    public static readonly Color GoldText = new(1f, 0.87f, 0.42f);
    public static readonly Color AmountRed = new(0.86f, 0.1f, 0.12f);
    public static readonly Color CardBrown = new(0.55f, 0.3f, 0.1f);
    public static readonly Color ButtonText = new(0.55f, 0.12f, 0.05f);

    /// <summary>A sprite of the red-packet atlas on <paramref name="go"/>.</summary>
    public static UISprite Sprite(TemplateContext ctx, GameObject go, string spriteName, int width, int height, int depth, bool sliced = false)
    {
        UISprite sprite = go.AddComponent<UISprite>();
        sprite.Atlas = ctx.Asset<SpriteAtlas>(Atlas);
        sprite.SpriteName = spriteName;
        sprite.Type = sliced ? UISpriteType.Sliced : UISpriteType.Simple;
        sprite.Width = width;
        sprite.Height = height;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>The popup body "c2_main": light rays, the red envelope and its flap with a gold title on it.</summary>
    public static GameObject Envelope(TemplateContext ctx, GameObject root, string title, int height = EnvelopeHeight, string titleName = "label_title")
    {
        GameObject body = ctx.Create(BasePopupPanel.BODY, root.Transform);
        Sprite(ctx, PanelParts.Child(ctx, body, "rays", new Vector2(0, height / 2)), "rp_rays", 1100, 1100, 0);
        Sprite(ctx, PanelParts.Child(ctx, body, "envelope"), "rp_envelope", EnvelopeWidth, height, 1, sliced: true);
        Sprite(ctx, PanelParts.Child(ctx, body, "flap", new Vector2(0, height / 2 - 150)), "rp_flap", EnvelopeWidth, 320, 6);
        PanelParts.Text(ctx, body, titleName, title, 64, new Vector2(0, height / 2 - 110), 7, GoldText);
        return body;
    }

    /// <summary>The gold seal button "name" with its "开" at a local position.</summary>
    public static UICorvaneButton Seal(TemplateContext ctx, GameObject parent, string name, Vector2 at, int depth)
    {
        GameObject go = PanelParts.Child(ctx, parent, name, at);
        Sprite(ctx, go, "rp_seal", 280, 280, depth);
        go.AddComponent<UIBoxCollider>().AutoSize = true;
        UICorvaneButton button = go.AddComponent<UICorvaneButton>();
        button.animType = UIButtonAnimType.WithEvent;
        button.label = PanelParts.Label(PanelParts.Child(ctx, go, "label", new Vector2(0, 6)), "开", 130, depth + 1);
        button.label.Color = AmountRed;
        return button;
    }

    /// <summary>The cream card with a caption and the amount label "labelName" in large red type.</summary>
    public static GameObject AmountCard(TemplateContext ctx, GameObject parent, string labelName, string caption, string sample, Vector2 at, int depth)
    {
        GameObject card = PanelParts.Child(ctx, parent, "card", at);
        Sprite(ctx, card, "rp_card", 620, 400, depth, sliced: true);
        PanelParts.Text(ctx, card, "label_caption", caption, 46, new Vector2(0, 140), depth + 1, CardBrown);
        PanelParts.Text(ctx, card, labelName, sample, 150, new Vector2(0, 10), depth + 1, AmountRed);
        PanelParts.Text(ctx, card, "label_hint", "可提现至微信零钱", 38, new Vector2(0, -145), depth + 1, CardBrown);
        return card;
    }

    /// <summary>The gold take button "name" with a dark red caption, and a video mark when it plays one.</summary>
    public static UICorvaneButton TakeButton(TemplateContext ctx, GameObject parent, string name, string caption, Vector2 at, int depth, bool video)
    {
        UICorvaneButton button = PanelParts.Button(ctx, parent, name, "btn_yellow", 580, 160, at, depth, caption, 58);
        button.label!.Color = ButtonText;
        if (video)
        {
            button.label.Transform.LocalPosition = new Vector3(40, 6, 0);
            PanelParts.Icon(ctx, button.GameObject, "sprite_video", "icon_video", 84, 84, new Vector2(-180, 6), depth + 1);
        }
        else
        {
            button.label.Transform.LocalPosition = new Vector3(0, 6, 0);
        }
        return button;
    }

    /// <summary>The round close button "btn_close" at the envelope's top-right corner.</summary>
    public static UICorvaneButton CloseButton(TemplateContext ctx, GameObject parent, int depth, int height = EnvelopeHeight) =>
        PanelParts.Button(ctx, parent, "btn_close", "btn_close", 96, 96, new Vector2(EnvelopeWidth / 2 - 20, height / 2 + 20), depth);

    /// <summary>The pointing hand "name", tapping towards a button.</summary>
    public static UISprite Finger(TemplateContext ctx, GameObject parent, string name, Vector2 at, int depth) =>
        Sprite(ctx, PanelParts.Child(ctx, parent, name, at), "rp_finger", 160, 160, depth);
}
