/*
 * Covers two separate things: a StaticList, which takes its rows from objects already in the
 * scene, and the depth a UISortBehavior gives a model relative to a widget. The list test builds a
 * container with three labelled children, runs bindView, init and refreshUI in that order, and
 * reads the texts back through StaticTestRow. The depth test sets up a widget and a model and lets
 * one frame pass before reading the result.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>A row that shows its datum's text on its own label.</summary>
public sealed class StaticTestRow(GameObject instance) : BaseListItem(instance)
{
    public UILabel? label;

    /// <summary>
    /// The label sits on the row object itself, so no child is searched for. It must be bound
    /// before refreshUI, which uses it without a null check.
    /// </summary>
    public override void bindView() => label = resource.GetComponent<UILabel>();

    public override void refreshUI(BaseListItemVO data) => label!.Text = (string)data.Data!;
}

[Collection(GameSingletons.Name)]
public sealed class StaticListTests
{
    [Fact]
    public void StaticList_BindsTheTemplatesRowsInOrder_AndShowsAsManyDataAsBothHave()
    {
        // init receives only the class's name, so the assembly holding the row class is registered
        // beforehand.
        UIUtil.registerAssembly(typeof(StaticTestRow).Assembly);
        using var world = new TestWorld();
        GameObject listObject = world.Create("list_static");
        GameObject container = world.Create(StaticList.ITEM_CONTAINER, listObject.Transform);
        foreach (string name in new[] { "a", "b", "c" }) world.Create(name, container.Transform).AddComponent<UILabel>();

        var list = new StaticList(listObject);
        list.bindView();
        list.init(nameof(StaticTestRow));
        list.refreshUI(new List<BaseListItemVO> { new() { Data = "1" }, new() { Data = "2" } });

        Assert.Equal(["a", "b", "c"], list.itemList.Select(i => i.resource.Name));
        // Two records meet three rows: the first two take "1" and "2", while the third stays in
        // the list with its empty text.
        Assert.Equal(["1", "2", ""], list.itemList.Select(i => ((StaticTestRow)i).label!.Text));
        Assert.All(list.itemList, i => Assert.Same(list, i.hostList));

        using var log = new LogCapture();
        // An object without the container child makes bindView log an error instead of throwing.
        new StaticList(world.Create("bare")).bindView();
        Assert.True(log.Has(LogLevel.Error, "StaticList itemContainer is null"));
    }

    [Theory]
    [InlineData(UISortType.FRONT, 11)]
    [InlineData(UISortType.BACK, 9)]
    public void RenderOrder_PutsTheModelShowingTheMeshesNextToTheWidget(UISortType type, int depth)
    {
        using var world = new TestWorld();
        UISprite widget = world.Create("frame").AddComponent<UISprite>();
        widget.Depth = 10;
        GameObject shown = world.Create("car_model");
        UIModel model = shown.AddComponent<UIModel>();
        UISortBehavior sort = shown.AddComponent<UISortBehavior>();
        sort.widgetInFrontOfMe = widget;
        sort.m_type = type;
        world.RunFrames(1);
        Assert.Equal(depth, model.Depth);
    }
}
