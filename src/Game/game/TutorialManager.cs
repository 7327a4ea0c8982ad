namespace Vellmark.Game.Play;

/// <summary>The tutorial's current step, written by the tutorial popup; at <see cref="TutorialStep.touch"/> touches over the interface still reach the game.</summary>
public sealed class TutorialManager
{
    private static TutorialManager? _instance;

    private TutorialManager()
    {
    }

    public static TutorialManager Instance => _instance ??= new TutorialManager();

    public TutorialStep tutorialStep { get; private set; } = TutorialStep.start;

    public bool isTutorialStepTouch() => tutorialStep == TutorialStep.touch;

    public void setTutorialStep(TutorialStep step) => tutorialStep = step;

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}
