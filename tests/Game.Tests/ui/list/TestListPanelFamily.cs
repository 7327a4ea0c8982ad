/*
 * Supplies the panel and row classes that the list tests open and inspect. The panel binds both of
 * its lists to the same row template and row class. A press on a row's button is sent under
 * TestListItem.CLICK and ends up in the mediator's Heard, while each row keeps the texts it was
 * given in Shown, so tests can read back both directions.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

// A screen with a grid list and a table list of TestListItem rows; the rows' template loads with it.

public sealed class TestListPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "TestListPanel";

    /// <summary>
    /// The row template is an asset of its own, apart from the panel's, so it has to be named here
    /// to be loaded with the panel.
    /// </summary>
    public override List<string> getExtraAssetPaths() => [PanelRig.ListItemPath];
}

public sealed class TestListPanelVO() : BasePanelVO(TestListPanelArguments.PANEL_NAME, PanelRig.ListPanelPath);

public sealed class TestListPanelProxy(string proxyName) : BasePanelProxy(proxyName);

public sealed class TestListPanel(GameObject instance, GameObject? parent) : BasePanel(instance, parent)
{
    public BaseList? list_grid;

    public BaseList? list_table;

    public override void bindView()
    {
        // The row class is passed by name; nameof keeps that text in step when the class is
        // renamed.
        list_grid = bindList("list_grid", PanelRig.ListItemPath, nameof(TestListItem));
        list_table = bindList("list_table", PanelRig.ListItemPath, nameof(TestListItem));
    }
}

public sealed class TestListPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<TestListPanel, TestListPanelProxy>(mediatorName, view)
{
    public List<INotification> Heard { get; } = [];

    /// <summary>
    /// Heard receives only what is listed here, so a test for another notification must add its
    /// name.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() => [TestListItem.CLICK];

    protected override void handlePanelNotification(INotification notification) => Heard.Add(notification);
}

public sealed class TestListItemVO(string name) : BaseListItemVO
{
    public string Name { get; } = name;
}

public sealed class TestListItem(GameObject instance) : BaseListItem(instance)
{
    /// <summary>
    /// The button binding and the mediator's interests share this constant; if they differed,
    /// clicks would not reach Heard.
    /// </summary>
    public const string CLICK = "TestListPanelNotificationEnum.Click_TestListItem_btn_item";

    public UILabel? label_name;

    public List<string> Shown { get; } = [];

    public override void bindView()
    {
        label_name = findWidget<UILabel>("label_name");
        bindButton("btn_item", CLICK);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        string name = ((TestListItemVO)data).Name;
        // Texts are appended, not replaced, so a reused row holds "a" and "x" while a newly built
        // one starts empty.
        Shown.Add(name);
        label_name!.Text = name;
    }
}
