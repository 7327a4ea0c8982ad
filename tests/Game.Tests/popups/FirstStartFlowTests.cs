/*
 * Follows the tutorial from the first start to its end, through real taps and a drag in one test
 * and through bare notifications in the other. The tutorial moves in timed steps: dismissing the
 * welcome sets the step to hide, a pause of 1.5 s follows, then the swipe guide appears, and
 * ending the guide leads to the unlock step about two seconds later. The tests therefore run the
 * world just past each delay before they look at TutorialManager. Saved data lies in a temporary
 * folder where a test has to read it back.
 */
using Vellmark.Engine.Storage;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>The first start as a new player meets it: the game-mode choice, then the tutorial that teaches the drag.</summary>
[Collection(GameSingletons.Name)]
public class FirstStartFlowTests
{
    [Fact]
    public void FreshData_AsksForTheMode_ThenTeachesTheDrag_AndNeitherShowsOnTheNextStart()
    {
        // Declared outside the world's using block, so the folder outlives the world that writes
        // to it.
        using var data = new TempFolder();
        using (var world = new PlayWorld(data.Path))
        {
            NotificationRecorder heard = Record();
            GameVersionPopupPanel mode = WaitOpen<GameVersionPopupPanel>(world, GameVersionPopupPanelArguments.PANEL_NAME);
            Tap(world, mode.btn_cangwan!.GameObject);
            WaitGone(world, GameVersionPopupPanelArguments.PANEL_NAME);
            // The choice is on disk at once, before any save of the whole state.
            string record = new SaveStore(data.Path).Get(UserStorage.keyLocalSaveData, "", UserStorage.LOCAL_SAVE_DATA_FILE);
            // Read through a second SaveStore on the same folder, so the flags come from the
            // stored record and not from the running game's memory.
            Assert.Contains("\"IsPopupGameVersion\":false", record);
            Assert.Contains("\"IsNormalGameVersion\":false", record);

            TutorialPopupPanel tutorial = WaitOpen<TutorialPopupPanel>(world, TutorialPopupPanelArguments.PANEL_NAME);
            Assert.True(tutorial.c2_step_1!.ActiveInHierarchy);
            Tap(world, tutorial.btn_basePanelMask!.GameObject);
            Assert.Equal(TutorialStep.hide, TutorialManager.Instance.tutorialStep);
            Assert.False(tutorial.c2_step_1.ActiveInHierarchy);
            // Just over the 1.5 s pause between the welcome and the guide.
            world.RunSeconds(1.6f);
            Assert.True(tutorial.c2_step_2!.ActiveInHierarchy);
            Assert.True(TutorialManager.Instance.isTutorialStepTouch());

            // The player drags the waiting car, starting on the guide: the car follows and the tutorial ends.
            world.UntilHeroWaits();
            // The hero car must be waiting before the press, since the drag has to move it through
            // the guide.
            var from = ScreenOf(tutorial.btn_close_guide!.GameObject);
            world.Harness.Press(from.X, from.Y);
            world.RunFrames(2);
            // Six moves of 12 add up to the 72 at which the finger is released; a frame after each
            // lets the input see a drag instead of one jump.
            for (int i = 1; i <= 6; i++)
            {
                world.Harness.Move(from.X + 12 * i, from.Y);
                world.RunFrames(1);
            }
            world.Harness.Release(from.X + 72, from.Y);
            WaitGone(world, TutorialPopupPanelArguments.PANEL_NAME);
            Assert.False(UserStorage.Instance.hasTutorialStart());
            Assert.Single(heard.Named(MainPanelNotificationEnum.SHOW_HAND_POINTER));
            // A null hero counts as success too, because the car may have left the waiting place
            // already.
            Assert.True(world.RunUntil(() => world.Hero?.CurState == HeroState.running || world.Hero == null, 120), "the drag did not reach the car");
            world.RunSeconds(2.1f);
            Assert.Equal(TutorialStep.unlock, TutorialManager.Instance.tutorialStep);
            // The restart uses the same data folder, so the finished choice and tutorial must keep
            // both panels from being requested, and the chosen mode must still be set.
            world.Harness.Restart();
            world.RunSeconds(2);
            Assert.False(PanelManager.Instance.isPanelRequested(GameVersionPopupPanelArguments.PANEL_NAME));
            Assert.False(PanelManager.Instance.isPanelRequested(TutorialPopupPanelArguments.PANEL_NAME));
            Assert.False(UserInfo.Instance.LocalSaveData!.IsNormalGameVersion);
        }
    }

    [Fact]
    public void TheGuidesClickAndDragStartTogether_EndItOnce_AndALateRefreshSkipsAClosedTutorial()
    {
        using var world = new PlayWorld();
        NotificationRecorder heard = Record();
        // Opens the tutorial directly at its first step, without going through the mode choice.
        ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.start });
        TutorialPopupPanel tutorial = WaitOpen<TutorialPopupPanel>(world, TutorialPopupPanelArguments.PANEL_NAME);
        Click(tutorial, TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask);
        world.RunSeconds(1.6f);
        // Capturing starts here, so the error count covers the closing of the guide and not the
        // setup.
        using var log = new LogCapture();
        // Two clicks with no frame between them stand for the click and the drag start arriving
        // together; the second must neither close the panel again nor show the hand twice.
        Click(tutorial, TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide);
        Click(tutorial, TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide);
        WaitGone(world, TutorialPopupPanelArguments.PANEL_NAME);
        Assert.Single(heard.Named(MainPanelNotificationEnum.SHOW_HAND_POINTER));
        Assert.Single(heard.Named(GameAppNotificationEnum.CLOSE_PANEL));
        Assert.Equal(0, log.Count(Engine.Core.LogLevel.Error));
        world.RunSeconds(2.2f);
        Assert.Equal(TutorialStep.unlock, TutorialManager.Instance.tutorialStep);

        // Closed from outside during the 1.5 s pause, the tutorial is not refreshed afterwards.
        ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.start });
        tutorial = WaitOpen<TutorialPopupPanel>(world, TutorialPopupPanelArguments.PANEL_NAME);
        Click(tutorial, TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask);
        // No frame has run since the click, so the close falls inside the pause.
        ShortcutUtil.closePanel(tutorial.panelVO!.panelId);
        // Runs past the pause: a refresh would have moved the step on from hide.
        world.RunSeconds(2);
        Assert.Equal(TutorialStep.hide, TutorialManager.Instance.tutorialStep);
    }
}
