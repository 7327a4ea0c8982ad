/*
 * Declares the collection screen's widgets and gives typed access to its proxy. bindView binds the
 * plain widgets by name and then builds the car list separately, because a list also needs the
 * asset and class of its rows.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The collection screen's widgets: progress, the claim button and the list of cars.</summary>
public abstract class BaseGildcarGetMoneyPanel : BasePanel
{
    public GameObject? c2_main;
    public UILabel? label_cash;
    public UICorvaneButton? btn_putong;
    public UISprite? sprite_jinfen_progress;
    public UILabel? label_jindu;
    public UICorvaneButton? btn_back;
    public BaseList? list_daytask;

    protected BaseGildcarGetMoneyPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public GildcarGetMoneyPanelProxy? panelProxy => basePanelProxy as GildcarGetMoneyPanelProxy;

    public override void bindView()
    {
        // The names are plain strings, so renaming either class does not update them.
        bindWidgets("GildcarGetMoneyPanelNotificationEnum", "GildcarGetMoneyPanel");
        // The first argument is the list's path under the panel; the row class is passed by name,
        // and nameof keeps that in step with a rename.
        list_daytask = bindList("c2_main/list_daytask", GlobalAssetName.g_UI_GildcarGetMoneyPanel_GildcarListItem, nameof(GildcarListItem));
    }
}
