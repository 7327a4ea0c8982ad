using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the tutorial at a step: the start welcome, or the unlock pointer over the level-up popup.</summary>
public sealed class TutorialPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "TutorialPopupPanel";

    public TutorialStep tutorialStep = TutorialStep.start;

    /// <summary>At step unlock: the level-up popup's new-item button, copied above the overlay.</summary>
    public GameObject? btnUnlockTemplet;

    /// <summary>At step unlock: the mediator id of the level-up popup the copied button speaks for.</summary>
    public string? openerMediatorId;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
