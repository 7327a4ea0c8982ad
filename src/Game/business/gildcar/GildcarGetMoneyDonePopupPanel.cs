/*
 * Shows the payout amount from the panel's arguments, switching on the widgets it needs; a widget
 * that is absent is skipped.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The collection's payout: the amount as the SDK wrote it.</summary>
public sealed class GildcarGetMoneyDonePopupPanel(GameObject instance, GameObject? parent) : BaseGildcarGetMoneyDonePopupPanel(instance, parent)
{
    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        btn_know?.GameObject.SetActive(true);
        if (label_cash == null) return;
        label_cash.GameObject.SetActive(true);
        // The label is emptied when the arguments are of another type or the amount is null.
        label_cash.Text = (arguments as GildcarGetMoneyDonePopupPanelArguments)?.vo.amount ?? "";
    }
}
