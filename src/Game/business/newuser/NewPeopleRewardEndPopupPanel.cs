/*
 * Shows the amount from the payment record in the opening arguments, or an empty label when the
 * arguments or the amount are missing.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The new-user reward as the SDK paid it.</summary>
public sealed class NewPeopleRewardEndPopupPanel(GameObject instance, GameObject? parent) : BaseNewPeopleRewardEndPopupPanel(instance, parent)
{
    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        btn_know?.GameObject.SetActive(true);
        if (label_cash != null) label_cash.Text = (arguments as NewPeopleRewardEndPopupPanelArguments)?.configVO.amount ?? "";
    }
}
