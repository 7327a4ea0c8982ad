/*
 * Defines a plain screen family, derived from BasePanel rather than the popup base, for tests that
 * need a second kind of panel below or beside a popup. As with the popup, the shared name prefix
 * links its classes.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

// A screen family (fades instead of pops).

public sealed class TestScreenPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "TestScreenPanel";
}

public sealed class TestScreenPanelVO() : BasePanelVO(TestScreenPanelArguments.PANEL_NAME, PanelRig.ScreenPath);

public sealed class TestScreenPanelProxy(string proxyName) : BasePanelProxy(proxyName);

public sealed class TestScreenPanel(GameObject instance, GameObject? parent) : BasePanel(instance, parent)
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// "btn_go" must stay a direct child of the template's root for this path to match.
    /// </summary>
    public override void bindView() => bindButton("btn_go", "TestScreenPanelNotificationEnum.Click_TestScreenPanel_btn_go");

    public override void refreshUI() => Calls.Add(nameof(refreshUI));

    public override void onAfterEnterAnim() => Calls.Add(nameof(onAfterEnterAnim));
}

public sealed class TestScreenPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<TestScreenPanel, TestScreenPanelProxy>(mediatorName, view);
