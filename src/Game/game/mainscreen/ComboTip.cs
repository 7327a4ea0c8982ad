using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The combo picture over the board: it pops in, then rises and fades out in half a second and is
/// gone. Combos beyond the last picture show the last one.
/// </summary>
public sealed class ComboTip : Behaviour
{
    public const float yOffset = 170;
    public const float fadeoutDuration = 0.5f;
    public const int PICTURES = 5;
    public const int DEPTH = 201;
    public const float START_Y = 300;

    public UITexture? texture_combo;

    public UILabel? label_combo;

    /// <summary>The picture of a combo count: "texture/UI/MainPanel/combo_n", n from 1 to the last picture.</summary>
    public static string picturePath(int comboCount) =>
        "texture/UI/MainPanel/combo_" + Math.Clamp(comboCount, 1, PICTURES).ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the picture for the combo count; the position argument is not used.</summary>
    public void startAnim(int comboCount, Vector3 lPos)
    {
        texture_combo = Transform.FindDeep("texture_combo")?.GameObject.GetComponent<UITexture>();
        if (texture_combo != null)
        {
            texture_combo.Depth = DEPTH;
            texture_combo.MainTexture = MainScreenAssets.texture(picturePath(comboCount));
        }
        Transform.LocalPosition = new Vector3(0, START_Y, 0);
        float targetY = Transform.LocalPosition.Y + yOffset;
        TransformUtil.commonShow(Transform, () => rise(targetY));
    }

    private void rise(float targetY)
    {
        if (!EngineObject.Exists(this)) return;
        TweenManager tweens = TweenManager.For(GameObject.Scene);
        Sequence seq = tweens.Sequence();
        seq.Insert(0f, Transform.TweenLocalMoveY(targetY, fadeoutDuration));
        if (GameObject.GetComponent<UIWidget>() is { } widget)
            seq.Insert(0f, tweens.To(() => widget.Alpha, a => widget.Alpha = a, 0f, fadeoutDuration).SetTarget(widget));
        seq.AppendCallback(() =>
        {
            EngineObject.Destroy(GameObject);
            seq.Kill();
        });
    }
}
