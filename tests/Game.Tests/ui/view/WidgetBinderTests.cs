/*
 * Checks that bindWidgets fills a view's fields from the objects of the same name and connects its
 * buttons to notifications. Tree builds the objects, Bound and its base class declare the fields,
 * and Clicks records the notifications that a tap sends through the facade. init does the binding
 * and destroy must undo it, so each test builds the tree before the view.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public sealed class WidgetBinderTests : IDisposable
{
    /// <summary>
    /// The expected name is built from the two strings given to bindWidgets and the button's field
    /// name: "BoundNotificationEnum" + ".Click_" + "BoundPopup" + "_" + "btn_ok".
    /// </summary>
    private const string OkClick = "BoundNotificationEnum.Click_BoundPopup_btn_ok";

    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The binder sets these fields by name.
#pragma warning disable CS0649
    private class BaseBound(GameObject instance) : BaseUIEffect(instance, null)
    {
        public UILabel? label_title;
        public UICorvaneButton? btn_ok;
        public GameObject? go_badge;
        public UISprite? sprite_missing;

        // Not widgets: no prefix, or a type that is neither an object nor a component.
        public UILabel? caption;
        public string? label_text;

        public override void bindView() => bindWidgets("BoundNotificationEnum", "BoundPopup");
    }

    /// <summary>
    /// bindWidgets is called from the base class, so finding this field needs the view's runtime
    /// type as well as the base's fields.
    /// </summary>
    private sealed class Bound(GameObject instance) : BaseBound(instance)
    {
        public UISprite? sprite_icon;
    }
#pragma warning restore CS0649

    private sealed class Clicks() : Mediator(nameof(Clicks))
    {
        public List<string?> Types { get; } = [];

        /// <summary>
        /// Clicks hears this one name, so a click sent under another name would leave Types empty.
        /// </summary>
        public override IReadOnlyList<string> ListNotificationInterests() => [OkClick];

        public override void HandleNotification(INotification notification) => Types.Add(notification.Type);
    }

    private GameObject Tree()
    {
        var root = new GameObject(_rig.Scene, "bound", _rig.UiRoot.Transform);
        root.AddComponent<UIPanel>();
        var main = new GameObject(_rig.Scene, "c2_main", root.Transform);
        new GameObject(_rig.Scene, "label_title", main.Transform).AddComponent<UILabel>().Text = "标题";
        var ok = new GameObject(_rig.Scene, "btn_ok", main.Transform);
        UISprite okSprite = ok.AddComponent<UISprite>();
        okSprite.Width = 200;
        okSprite.Height = 100;
        ok.AddComponent<UIBoxCollider>();
        ok.AddComponent<UICorvaneButton>();
        // Inactive, to show that the search does not skip hidden objects.
        new GameObject(_rig.Scene, "go_badge", main.Transform).SetActive(false);
        new GameObject(_rig.Scene, "sprite_icon", root.Transform).AddComponent<UISprite>();
        return root;
    }

    [Fact]
    public void Fields_AreFoundByName_AtAnyDepth_InTheBaseAndTheViewClass_AndButtonsSendTheirClick()
    {
        GameObject root = Tree();
        var view = new Bound(root);
        var clicks = new Clicks();
        _rig.Facade.RegisterMediator(clicks);
        // Opened before init, because the error for the missing widget is logged while binding.
        using var logs = new LogCapture();

        view.init();

        Assert.Equal("标题", view.label_title?.Text);
        Assert.NotNull(view.btn_ok);
        // Assert.False also fails on null, so this proves that the badge was bound.
        Assert.False(view.go_badge?.ActiveSelf);
        Assert.NotNull(view.sprite_icon);
        Assert.Null(view.caption);
        Assert.Null(view.label_text);
        Assert.Null(view.sprite_missing);
        Assert.True(logs.Has(LogLevel.Error, "sprite_missing"));

        _rig.Run();
        _rig.Tap(_rig.DesignPoint(view.btn_ok!.GameObject));
        Assert.Single(clicks.Types);
    }

    [Fact]
    public void Destroy_ForgetsTheWidgets_AndUnwiresTheButtons()
    {
        GameObject root = Tree();
        var view = new Bound(root);
        view.init();
        // Both references are taken before destroy, which clears the view's fields.
        UICorvaneButton ok = view.btn_ok!;
        UIClickListener listener = ok.GameObject.GetComponent<UIClickListener>()!;

        view.destroy();

        Assert.Null(view.btn_ok);
        Assert.Null(view.label_title);
        Assert.Empty(listener.OnClick);
    }
}
