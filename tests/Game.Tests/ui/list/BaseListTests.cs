/*
 * Checks how a BaseList turns data into rows: their number, placement, text and reuse, the
 * notification a row's button sends, and the outcome when the item class cannot be found. Most
 * tests open TestListPanel through the rig, take its grid or table list and call refreshUI with
 * records from Data. The last test builds a list by hand on the panel's template, because it has
 * to pass its own class name to init. xUnit creates the class anew for each test, so the rig and
 * its panels are not shared between them.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public sealed class BaseListTests : IDisposable
{
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static List<TestListItemVO> Data(params string[] names) => [.. names.Select(n => new TestListItemVO(n))];

    private (TestListPanel Panel, BasePanelArguments Request) OpenListPanel()
    {
        // Preloading comes first because the panel is looked up straight after Open, with no frame
        // run in between.
        _rig.Preload(PanelRig.ListPanelPath, PanelRig.ListItemPath, PanelRig.MaskPath);
        var request = _rig.Open(new TestListPanelArguments());
        return ((TestListPanel)_rig.Panels.dict[request.panelVO!.panelId], request);
    }

    [Fact]
    public void Refresh_BuildsRowsFromData_ReusesThemForTheSameCount_AndRebuildsOnAnotherCount()
    {
        BaseList list = OpenListPanel().Panel.list_grid!;
        Assert.Equal(0, list.goItems!.Transform.ChildCount);

        list.refreshUI(Data());
        Assert.Empty(list.itemList!);

        list.refreshUI(Data("a", "b", "c"));
        List<BaseListItem> three = list.itemList!;
        // Row i sits at -100 * i, so three rows give 0, -100 and -200. No frame has run since
        // refreshUI, so the layout must be done inside that call.
        Assert.Equal([0f, -100f, -200f], three.Select(i => i.resourceTrans.LocalPosition.Y));
        Assert.Equal(["a", "b", "c"], three.Select(i => ((TestListItem)i).label_name!.Text));

        list.refreshUI(Data("x", "y", "z"));
        // An equal count keeps the same row objects in the same order and only refreshes them: row
        // 0 has shown "a", then "x".
        Assert.Equal(three, list.itemList);
        Assert.All(three, i => Assert.Equal(2, ((TestListItem)i).Shown.Count));
        Assert.Equal(["a", "x"], ((TestListItem)three[0]).Shown);

        list.refreshUI(Data("p", "q"));
        // The three old rows must leave goItems at once, or the count would be 5. Their objects
        // are checked for destruction only after a frame has run.
        Assert.Equal(2, list.goItems.Transform.ChildCount);
        Assert.DoesNotContain(list.itemList![0], three);
        _rig.Run();
        Assert.All(three, i => Assert.False(EngineObject.Exists(i.resource)));
        Assert.Equal([0f, -100f], list.itemList.Select(i => i.resourceTrans.LocalPosition.Y));
    }

    [Fact]
    public void Refresh_OfATableList_LaysTheRowsOutWithTheTable()
    {
        BaseList list = OpenListPanel().Panel.list_table!;
        Assert.Null(list.grid);
        Assert.NotNull(list.table);
        list.refreshUI(Data("a", "b"));
        // Rows of 80 one under the other, instead of the first stacking 10 apart.
        Assert.Equal(-80f, list.itemList![1].resourceTrans.LocalPosition.Y - list.itemList[0].resourceTrans.LocalPosition.Y, 0);
    }

    [Fact]
    public void RowClick_IsTypedWithTheOwningPanelsMediatorId()
    {
        (TestListPanel panel, BasePanelArguments request) = OpenListPanel();
        panel.list_grid!.refreshUI(Data("a", "b"));
        _rig.RunFor(0.3f);
        var mediator = (TestListPanelMediator)_rig.Facade.RetrieveMediator(request.panelVO!.mediatorId)!;
        // The tap goes to the second row's button. The mediator hears it because it lists CLICK
        // among its interests, and the notification's type must carry that mediator's id.
        _rig.Tap(_rig.DesignPoint(panel.list_grid.itemList![1].resourceTrans.Find("btn_item")!.GameObject));
        INotification click = Assert.Single(mediator.Heard);
        Assert.Equal((TestListItem.CLICK, request.panelVO.mediatorId), (click.Name, click.Type));
    }

    [Fact]
    public void Refresh_WithAnUnknownItemClass_MakesNoRows()
    {
        _rig.Preload(PanelRig.ListPanelPath, PanelRig.ListItemPath);
        var template = (Template)UIAssetsManager.Instance.getAsset(PanelRig.ListPanelPath)!;
        GameObject panel = _rig.Scene.Instantiate(template.Root, _rig.UiRoot.Transform);
        var list = new BaseList(panel.Transform.Find("list_grid")!.GameObject);
        list.bindView();
        list.init(PanelRig.ListItemPath, "NoSuchListItem");
        // Capture starts after init, so the error that names the class has to come from refreshUI.
        using var log = new LogCapture();
        list.refreshUI(Data("a"));
        Assert.Empty(list.itemList!);
        Assert.Equal(0, list.goItems!.Transform.ChildCount);
        Assert.True(log.Has(LogLevel.Error, "NoSuchListItem"));
    }
}
