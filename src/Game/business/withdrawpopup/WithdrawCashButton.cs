/*
 * Styles the amount buttons of the single-page withdraw popup, for normal and quick rows alike.
 * Selection and the drawn state are applied independently: selection sets colour, sprite and size,
 * drawn sets the material and whether the button is enabled.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The look of an amount button: green on the selected card, brown on the plain one, grey and dead once drawn.</summary>
public static class WithdrawCashButton
{
    public const string SELECTED_SPRITE = "btn_cash_selected";
    public const string PLAIN_SPRITE = "btn_cash";

    public static readonly Color SelectedLabel = new(39 / 255f, 154 / 255f, 39 / 255f);
    public static readonly Color PlainLabel = new(99 / 255f, 40 / 255f, 43 / 255f);

    public static void setBtnCashState(UICorvaneButton? button, bool selected, bool drawn)
    {
        if (button == null) return;
        UISprite? sprite = button.GetComponent<UISprite>();
        if (button.label != null) button.label.Color = selected ? SelectedLabel : PlainLabel;
        if (sprite != null)
        {
            sprite.SpriteName = selected ? SELECTED_SPRITE : PLAIN_SPRITE;
            sprite.Width = selected ? 263 : 254;
            sprite.Height = selected ? 127 : 118;
            // Set on each call, with null for an undrawn amount, because the same button may have
            // shown a drawn one before.
            MaterialUtil.setWidgetMaterial(sprite, drawn ? MaterialUtil.getWexelGrayMaterial() : null);
        }
        button.IsEnabled = !drawn;
    }
}
