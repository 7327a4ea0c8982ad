using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The close-up closes on its button or its background, and its car's picture flies to the collection entry.</summary>
public sealed class GildcarGetMoneyTeXiePopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<GildcarGetMoneyTeXiePopupPanel, GildcarGetMoneyTeXiePopupPanelProxy>(mediatorName, view)
{
    private bool _closing;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GildcarGetMoneyTeXiePopupPanelNotificationEnum.Click_BasePanel_Mask,
        GildcarGetMoneyTeXiePopupPanelNotificationEnum.Click_GildcarGetMoneyTeXiePopupPanel_btn_close,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (_closing) return;
        _closing = true;
        var picture = panel?.tex_icon?.MainTexture;
        onClosePanel();
        GildcarFly.fly(picture);
    }
}
