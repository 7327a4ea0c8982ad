using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The tutorial's step, mirrored into the shared step the game's touch handling reads.</summary>
public sealed class TutorialPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public TutorialStep tutorialStep { get; private set; } = TutorialStep.start;

    /// <summary>The swipe guide has ended (its click and its drag start can come together; the end runs once).</summary>
    public bool guideEnded;

    public void setTutorialStep(TutorialStep step)
    {
        tutorialStep = step;
        TutorialManager.Instance.setTutorialStep(step);
    }
}
