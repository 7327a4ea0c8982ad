/*
 * Defines a popup panel family that records what happens to it, so tests can check the order of
 * its hooks and which notifications it received. The arguments name the panel, and the rig creates
 * the description from that name plus "VO", so the class names must keep their shared prefix. The
 * view logs its lifecycle hooks in Calls, and the mediator logs notifications in Heard.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

// A popup family as the game's own popups are written: its folder does not follow its name, so its
// description names its template itself.

public sealed class TestPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "TestPopupPanel";

    /// <summary>
    /// Must be filled before the request is opened, because the paths are read once, ahead of
    /// showPanel.
    /// </summary>
    public List<string> Extra { get; } = [];

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.AddRange(Extra);
        return paths;
    }
}

public sealed class TestPopupPanelVO() : BasePanelVO(TestPopupPanelArguments.PANEL_NAME, PanelRig.PopupPath);

public static class TestPopupPanelNotificationEnum
{
    public const string Click_TestPopupPanel_btn_ok = "TestPopupPanelNotificationEnum.Click_TestPopupPanel_btn_ok";
    public const string Click_BasePanel_Mask = "TestPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string PING = "TestPopupPanelNotificationEnum.PING";
}

public sealed class TestPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName);

public sealed class TestPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public UICorvaneButton? btn_ok;

    /// <summary>
    /// Hook names in the order they ran; tests compare the whole list, so another recorded hook
    /// changes their expectations.
    /// </summary>
    public List<string> Calls { get; } = [];

    public TestPopupPanelProxy? panelProxy => basePanelProxy as TestPopupPanelProxy;

    /// <summary>
    /// The path must match the tree built by TestTemplates.Popup, where the button sits under the
    /// body.
    /// </summary>
    public override void bindView() => btn_ok = bindButton("c2_main/btn_ok", TestPopupPanelNotificationEnum.Click_TestPopupPanel_btn_ok);

    public override void refreshUI() => Calls.Add(nameof(refreshUI));

    public override void onAfterShowPanel() => Calls.Add(nameof(onAfterShowPanel));

    public override void onAfterEnterAnim() => Calls.Add(nameof(onAfterEnterAnim));

    public override void onBeforeDestroy() => Calls.Add(nameof(onBeforeDestroy));
}

public sealed class TestPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<TestPopupPanel, TestPopupPanelProxy>(mediatorName, view)
{
    public List<INotification> Heard { get; } = [];

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        TestPopupPanelNotificationEnum.Click_TestPopupPanel_btn_ok,
        TestPopupPanelNotificationEnum.Click_BasePanel_Mask,
        TestPopupPanelNotificationEnum.PING,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        // Recorded before the base handling, so the entry exists whatever the base then does.
        Heard.Add(notification);
        base.handlePanelNotification(notification);
    }
}
