/*
 * Fills the unlock popup from the request held by its proxy. refreshUI() chooses between a prop
 * and a skin, and both routes end in showName() and showIcon(), which differ only in text, size,
 * colour, offset and scale. The proxy needs its arguments first; without them nothing is drawn.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Popups;

/// <summary>The offer: "+1" of a prop with its icon, or the skin's name and big icon.</summary>
public sealed class UnlockPopupPanel(GameObject instance, GameObject? parent) : BaseUnlockPopupPanel(instance, parent)
{
    public const string BOMB_TEXT = "视频解锁后炸弹数量+1";
    public const string DOUBLE_TEXT = "视频解锁后双倍车数量+1";
    public const int PROP_FONT_SIZE = 64;
    public const int SKIN_FONT_SIZE = 85;
    public const float PROP_ICON_SCALE = 2.5f;
    public const float SKIN_ICON_SCALE = 1.8f;
    public static readonly Color PropColor = new(0.3647059f, 0.3058824f, 0.4470589f);
    public static readonly Color SkinColor = new(0.3882353f, 0.1568628f, 0.1686275f);

    public override void refreshUI()
    {
        UnlockPopupPanelArguments? request = panelProxy?.arguments;
        if (request == null) return;
        c2_main?.SetActive(true);
        btn_unlock?.GameObject.SetActive(true);
        // Tests in the same order as UnlockOffer.of(), so the picture shown and the video
        // requested agree even if both prop flags are set.
        if (request.IsBombCar) showProp(BOMB_TEXT, -40f, GlobalAssetName.g_Icon_icon_bomb);
        else if (request.IsDoubleCar) showProp(DOUBLE_TEXT, -4f, GlobalAssetName.g_Icon_icon_double_car);
        else if (request.unlockTableVO != null)
        {
            // A prop offer switches this label on, so a skin offer has to switch it off.
            label_count?.GameObject.SetActive(false);
            showName(SkinIcons.name(request.unlockTableVO), SKIN_FONT_SIZE, SkinColor);
            showIcon(0f, SkinIcons.bigIcon(request.unlockTableVO), SKIN_ICON_SCALE);
        }
    }

    private void showProp(string text, float iconX, string iconPath)
    {
        showName(text, PROP_FONT_SIZE, PropColor);
        if (label_count != null)
        {
            label_count.GameObject.SetActive(true);
            label_count.Text = "1";
        }
        showIcon(iconX, iconPath, PROP_ICON_SCALE);
    }

    private void showName(string text, int fontSize, Color color)
    {
        if (label_name == null) return;
        label_name.GameObject.SetActive(true);
        label_name.Text = text;
        label_name.Color = color;
        label_name.FontSize = fontSize;
    }

    /// <summary>The icon keeps its height on the popup, takes its picture's own size, then the offer's scale.</summary>
    private void showIcon(float x, string path, float scale)
    {
        if (sprite2d_icon == null) return;
        Transform t = sprite2d_icon.Transform;
        sprite2d_icon.GameObject.SetActive(true);
        t.LocalPosition = new Vector3(x, t.LocalPosition.Y, 0f);
        // An asset that is missing or not a Sprite gives null here, leaving the icon without a
        // picture.
        sprite2d_icon.Sprite2D = UIAssetsManager.Instance.getAsset(path) as Sprite;
        // Needs the new sprite in place, since the size comes from it; the scale then multiplies
        // that size, so a 100 by 80 picture at 1.8 shows as 180 by 144.
        sprite2d_icon.MakePixelPerfect();
        t.LocalScale = new Vector3(scale, scale, scale);
    }
}
