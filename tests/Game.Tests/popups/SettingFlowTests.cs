/*
 * Opens the settings popup in a running game world and checks what a player sees and changes
 * there. The tests go through OpenSettings, which waits for the board to be idle, then tap real
 * buttons and read the outcome from the singletons behind them: UserSetting, AudioManager,
 * UserInfo and CVBusiSdk. Those singletons are shared state, so each test builds its own PlayWorld
 * first and disposes it at the end. The percentage test needs no world, because it calls a static
 * formatter.
 */
using System.Globalization;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>The settings and user centre as a player uses it.</summary>
[Collection(GameSingletons.Name)]
public class SettingFlowTests
{
    /// <summary>
    /// Sends the same show request the game uses and returns the panel once it is open. The request
    /// goes out only after the hero waits, so the popup opens over a board that is ready.
    /// </summary>
    private static SettingPopupPanel OpenSettings(PlayWorld world)
    {
        world.UntilHeroWaits();
        ShortcutUtil.showPanel(new SettingPopupPanelArguments());
        return WaitOpen<SettingPopupPanel>(world, SettingPopupPanelArguments.PANEL_NAME);
    }

    [Fact]
    public void TheFourSwitches_ActAtOnce_AndSurviveARestart()
    {
        // The folder outlives the world: using variables are disposed in reverse order, so the
        // world closes before its save folder goes. MarkDone has to write to the folder before
        // PlayWorld starts from it.
        using var data = new TempFolder();
        FirstStart.MarkDone(data.Path);
        using var world = new PlayWorld(data.Path);
        NotificationRecorder heard = Record();
        SettingPopupPanel popup = OpenSettings(world);
        SettingContainer block = popup.SettingContainer!;
        // Each switch must start on, since the taps below are judged by their value turning false.
        // A switch already off would be turned on by its tap.
        Assert.True(block.soundCmp!.isEnabled && block.musicCmp!.isEnabled && block.vibrateCmp!.isEnabled && block.danmuCmp!.isEnabled);

        Tap(world, block.btn_music_switch!.GameObject);
        Assert.False(UserSetting.Instance.IsMusicEnabled);
        Assert.False(AudioManager.Instance.allowBgm);
        Assert.False(block.musicCmp.isEnabled);
        Assert.False(block.musicCmp.sprite_bg_on!.GameObject.ActiveSelf);
        Tap(world, block.btn_music_effect_switch!.GameObject);
        Assert.False(AudioManager.Instance.allowSound);
        Tap(world, block.btn_vibrate_switch!.GameObject);
        Assert.False(UserSetting.Instance.isVibrateEnabled);
        Tap(world, block.btn_danmu_switch!.GameObject);
        Assert.False(UserSetting.Instance.isDanMuEnabled);
        // Recording began before the popup opened, so this counts over the opening and all four
        // taps together: exactly one main panel update.
        Assert.Single(heard.Named(MainPanelNotificationEnum.UPDATE_MAIN_PANEL));

        world.Harness.Restart();
        world.RunFrames(5);
        // The settings are read through Instance again after the restart, so the values come from
        // the new run and not from an object kept from before it.
        UserSetting setting = UserSetting.Instance;
        Assert.Equal((false, false, false, false), (setting.IsSoundEnabled, setting.IsMusicEnabled, setting.isVibrateEnabled, setting.isDanMuEnabled));
        Assert.False(AudioManager.Instance.allowBgm);
    }

    [Fact]
    public void TheUserCentre_ShowsTheSdkAccount_AndTheLevelAnswer_AndTheModeToggles()
    {
        using var world = new PlayWorld();
        SettingPopupPanel popup = OpenSettings(world);
        CVBusiSdk sdk = CVBusiSdk.Instance;
        Assert.Equal("用户ID: " + sdk.getUserId(), popup.label_id!.Text);
        Assert.Equal(sdk.GetUserName(), popup.label_user_name!.Text);
        Assert.Equal(SettingPopupPanel.QQ_TEXT + sdk.getQQNumber(), popup.btn_kefu!.GameObject.Transform.FindChild("label_qq")!.GameObject.GetComponent<Engine.UI.UILabel>()!.Text);
        // The stand-in shows both optional rows.
        Assert.True(popup.c2_game_version!.ActiveSelf && popup.c2_game_level!.ActiveSelf);
        Assert.Equal(SettingPopupPanel.SwitchesWithRows.Y, popup.SettingContainer!.resourceTrans.LocalPosition.Y);
        Assert.Equal(SettingPopupPanel.LinksWithRows.Y, popup.c2_game_list!.Transform.LocalPosition.Y);
        // The empty avatar address keeps the built-in head without its ring.
        Assert.False(popup.tex_head!.Transform.FindChild(SettingPopupPanel.KUANG)!.GameObject.ActiveSelf);
        // The wait ends when the label no longer shows level 1, or at once if the player's level
        // is 1. Without the second condition a level 1 player would fail here, because the right
        // answer looks the same as the text being waited away.
        Assert.True(world.RunUntil(() => popup.label_game_level!.Text != string.Format(CultureInfo.InvariantCulture, SettingPopupPanel.LEVEL_TEXT, 1) || UserInfo.Instance.PlayerLevel == 1, 60));
        Assert.EndsWith("%", popup.label_game_level_progress!.Text);

        Tap(world, popup.btn_cangwan!.GameObject);
        Assert.False(UserInfo.Instance.LocalSaveData!.IsNormalGameVersion);
        // The two toggles act as a pair: choosing btn_cangwan turns its sprite on and the
        // btn_putong sprite off in the same tap.
        Assert.Equal(("toggle_off", "toggle_on"), (popup.btn_putong!.GetComponent<Engine.UI.UISprite>()!.SpriteName, popup.btn_cangwan.GetComponent<Engine.UI.UISprite>()!.SpriteName));
    }

    [Fact]
    public void BothAccountButtons_AreLabelledAndActAsTheAccountDeletionRequest()
    {
        using var world = new PlayWorld();
        SettingPopupPanel popup = OpenSettings(world);
        Assert.All(new[] { popup.btn_bind_wechat!, popup.btn_unBindWX! }, b => Assert.Equal("注销账号", b.label!.Text));
        using var log = new LogCapture();
        // Without a binding the tap only produces the NOT_SIGNED_IN tip. The bound case is tried
        // below on the other button, so the two together show that both buttons lead to the same
        // request.
        Tap(world, popup.btn_unBindWX!.GameObject);
        Assert.False(CVBusiSdk.Instance.IsWXBind());
        var tips = (LightTipPanel)PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!;
        Assert.Contains(tips.tipList, t => t.text == SettingPopupPanelMediator.NOT_SIGNED_IN);

        // Binding first makes the next tap a real deletion request: IsWXBind goes from true to
        // false and the DELETION_SENT tip joins the list.
        CVBusiSdk.Instance.WxBind();
        world.RunFrames(3);
        Assert.True(CVBusiSdk.Instance.IsWXBind());
        Tap(world, popup.btn_bind_wechat!.GameObject);
        Assert.False(CVBusiSdk.Instance.IsWXBind());
        Assert.Contains(tips.tipList, t => t.text == SettingPopupPanelMediator.DELETION_SENT);
    }

    /// <summary>
    /// The share is turned into a percentage with no fixed number of decimals: 0.455 gives 45.5%,
    /// whole values carry no trailing zeros, and 0.3333333 keeps its float digits as 33.33333%.
    /// </summary>
    [Theory]
    [InlineData(0.455f, "45.5%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    [InlineData(0.3333333f, "33.33333%")]
    public void TheLevelProgress_IsItsShortestPercentage(float share, string text) => Assert.Equal(text, SettingPopupPanel.progressText(share));
}
