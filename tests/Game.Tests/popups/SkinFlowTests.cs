/*
 * Plays through choosing, unlocking and being offered skins and extra cars, from the tap on a tile
 * to the mesh on the board. OpenSkins shows the car or scene list and Tile finds an entry by its
 * id; a locked tile leads on to the unlock popup, whose button asks for a reward video. The tests
 * compare three things: the open panels, the ids held by UserInfo, and the notifications caught by
 * a recorder. The recorder has to start before the first action it should count. A last check
 * covers the formula that places the skin block for a screen ratio.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>The skin popup and the unlock-by-video popup as a player uses them.</summary>
[Collection(GameSingletons.Name)]
public class SkinFlowTests
{
    /// <summary>
    /// Skins are told apart by mesh name, so the object passed in must itself carry a MeshRenderer
    /// with a mesh; children are not searched.
    /// </summary>
    private static string MeshOf(GameObject go) => go.GetComponent<MeshRenderer>()!.Mesh!.Name;

    private static SwitchPopupPanel OpenSkins(PlayWorld world, bool isCar)
    {
        ShortcutUtil.showPanel(new SwitchPopupPanelArguments { isCar = isCar });
        return WaitOpen<SwitchPopupPanel>(world, SwitchPopupPanelArguments.PANEL_NAME);
    }

    /// <summary>
    /// Matches on the unlock id and not on the position in the list. Single throws when no tile or
    /// more than one has the id, so a missing or doubled entry fails the test here.
    /// </summary>
    private static CarListItem Tile(SwitchPopupPanel popup, int id) => popup.list_car!.itemList!.OfType<CarListItem>().Single(t => t.itemVO!.metaVO.unlock_name == id);

    [Fact]
    public void OwnedCarAndSceneSkins_AreAppliedToTheBoard_TheOneInUseDoesNothing()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        NotificationRecorder heard = Record();
        // Car 3 and scene 2 are given before either popup opens. That yields the three car states
        // checked below: 1 in use, 3 owned but not in use, 2 locked.
        UserInfo.Instance.addCarId(3);
        UserInfo.Instance.addSceneId(2);

        SwitchPopupPanel cars = OpenSkins(world, isCar: true);
        Assert.Equal("汽车皮肤", cars.label_title!.Text);
        Assert.Equal(14, cars.list_car!.itemList!.Count);
        Assert.False(cars.list_building!.resource.ActiveSelf);
        Assert.Equal((ShopItemState.BOUGHT_SELECTED, "bg_skin_car_selected"), (Tile(cars, 1).curState, Tile(cars, 1).sprite_bg_car!.SpriteName));
        Assert.Equal((ShopItemState.BOUGHT_NORMAL, "bg_skin_car_normal"), (Tile(cars, 3).curState, Tile(cars, 3).sprite_bg_car!.SpriteName));
        Assert.True(Tile(cars, 2).c2_lock_tip!.ActiveSelf && !Tile(cars, 2).c2_unlock!.ActiveSelf);
        Assert.Equal("立即解锁", Tile(cars, 2).label_lock!.Text);

        // Tapping the skin in use must not close the popup. Half a second gives a wrong close time
        // to show, and Same also rules out a popup that was closed and opened anew.
        Tap(world, Tile(cars, 1).btn_item!.GameObject);
        world.RunSeconds(0.5f);
        Assert.Same(cars, Open<SwitchPopupPanel>(SwitchPopupPanelArguments.PANEL_NAME));
        Tap(world, Tile(cars, 3).btn_item!.GameObject);
        WaitGone(world, SwitchPopupPanelArguments.PANEL_NAME);
        Assert.Equal(3, UserInfo.Instance.CarId);
        // The choice is stored in CarId first; the meshes are checked only when the board is idle
        // again, and then every car on it must wear car_3.
        world.UntilHeroWaits();
        Assert.All(world.Cars, c => Assert.Equal("car_3", MeshOf(c.GameObject)));

        SwitchPopupPanel scenes = OpenSkins(world, isCar: false);
        Assert.Equal("场景皮肤", scenes.label_title!.Text);
        Assert.Equal("bg_skin_building_selected", Tile(scenes, 1).sprite_bg_car!.SpriteName);
        Tap(world, Tile(scenes, 2).btn_item!.GameObject);
        WaitGone(world, SwitchPopupPanelArguments.PANEL_NAME);
        world.RunFrames(2);
        Assert.Equal(2, UserInfo.Instance.SceneId);
        Assert.Equal("map2_building1", MeshOf(world.Game.gameScene!.getCurSingleLevel()!.goStaticLevelBuilding!));

        // Each opening reported once, with its kind.
        Assert.Equal(["{\"type\":\"1\"}", "{\"type\":\"2\"}"], heard.Named(CVBusinessNotificationEnum.ON_EVENT).Select(n => (DCEventArgs)n.Body!).Where(e => e.eventId == "function_click").Select(e => e.jsonData));
    }

    [Fact]
    public void ALockedSkin_IsUnlockedByOneWatchedVideo_Once_EvenWhenThePopupWasClosedMeanwhile()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        NotificationRecorder heard = Record();
        SwitchPopupPanel cars = OpenSkins(world, isCar: true);
        Tap(world, Tile(cars, 2).btn_item!.GameObject);
        // Tapping a locked tile replaces one popup with another: the offer opens and the skin list
        // goes away, so the list cannot be used behind the offer.
        UnlockPopupPanel offer = WaitOpen<UnlockPopupPanel>(world, UnlockPopupPanelArguments.PANEL_NAME);
        WaitGone(world, SwitchPopupPanelArguments.PANEL_NAME);
        Assert.Equal((85, false), (offer.label_name!.FontSize, offer.label_count!.GameObject.ActiveSelf));
        Assert.Equal(1.8f, offer.sprite2d_icon!.Transform.LocalScale.X);

        // Two taps while the video plays ask for one video; the watched video grants the car once, and closes the offer.
        Tap(world, offer.btn_unlock!.GameObject);
        // The second tap is sent as the button's notification, so it reaches the popup whatever is
        // on the screen at that moment. One request in total shows that the repeat was ignored.
        Click(offer, UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_unlock);
        Assert.Single(heard.Named(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO));
        Assert.Equal(UnlockOffer.CAR_SKIN_VIDEO, heard.Named(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO).Single().Body);
        WaitGone(world, UnlockPopupPanelArguments.PANEL_NAME);
        // The watched video both adds car 2 to the bought list, once, and puts it in use.
        Assert.Equal(2, UserInfo.Instance.CarId);
        Assert.Single(UserInfo.Instance.getBoughtCarIdList(), id => id == 2);
        Assert.Single(heard.Named(CVBusinessNotificationEnum.ON_EVENT), n => ((DCEventArgs)n.Body!).eventId == SkinGrant.CAR_GRANTED_EVENT);
        // A second answer for the same video grants nothing more.
        ShortcutUtil.sendGlobalNotification(UnlockPopupPanelNotificationEnum.unlockCarOrScene, UnlockOffer.CAR_SKIN_VIDEO);
        Assert.Single(heard.Named(CVBusinessNotificationEnum.ON_EVENT), n => ((DCEventArgs)n.Body!).eventId == SkinGrant.CAR_GRANTED_EVENT);

        // A scene offered, its video asked for, then the popup dismissed: the watched video still grants it.
        ShortcutUtil.showPanel(new UnlockPopupPanelArguments { unlockTableVO = GameMetaLoader.Instance.unlockTableConfig!.getMetaVOList(false)[2], isCar = false });
        // The offer is fetched again after the second request, so the clicks that follow go to the
        // panel open at that time and not to the one whose mask was clicked.
        offer = WaitOpen<UnlockPopupPanel>(world, UnlockPopupPanelArguments.PANEL_NAME);
        Click(offer, UnlockPopupPanelNotificationEnum.Click_BasePanel_Mask);
        ShortcutUtil.showPanel(new UnlockPopupPanelArguments { unlockTableVO = GameMetaLoader.Instance.unlockTableConfig!.getMetaVOList(false)[2], isCar = false });
        offer = WaitOpen<UnlockPopupPanel>(world, UnlockPopupPanelArguments.PANEL_NAME);
        Click(offer, UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_unlock);
        // The close click follows the unlock click directly, so the grant must not depend on the
        // popup still being there when the video has been watched.
        Click(offer, UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_close);
        WaitGone(world, UnlockPopupPanelArguments.PANEL_NAME);
        world.RunSeconds(1);
        // The table entry at index 2 of the scene list is scene 3, as indexes start at 0. It ends
        // up both in use and among the bought scenes.
        Assert.Equal(3, UserInfo.Instance.SceneId);
        Assert.Contains(3, UserInfo.Instance.getBoughtSceneIdList());
    }

    /// <summary>
    /// The third row sets both flags and expects exactly what the first row does: the bomb car
    /// comes before the double car when an offer names both.
    /// </summary>
    [Theory]
    [InlineData(true, false, "视频解锁后炸弹数量+1", -40f, 2.5f, UnlockOffer.BOMB_CAR_VIDEO)]
    [InlineData(false, true, "视频解锁后双倍车数量+1", -4f, 2.5f, UnlockOffer.DOUBLE_CAR_VIDEO)]
    [InlineData(true, true, "视频解锁后炸弹数量+1", -40f, 2.5f, UnlockOffer.BOMB_CAR_VIDEO)]
    public void APropOffer_ShowsPlusOne_AsksForItsVideo_AndClosesAtOnce(bool bomb, bool twice, string text, float x, float scale, int video)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        NotificationRecorder heard = Record();
        ShortcutUtil.showPanel(new UnlockPopupPanelArguments { IsBombCar = bomb, IsDoubleCar = twice });
        UnlockPopupPanel offer = WaitOpen<UnlockPopupPanel>(world, UnlockPopupPanelArguments.PANEL_NAME);
        Assert.Equal((text, 64, "1"), (offer.label_name!.Text, offer.label_name.FontSize, offer.label_count!.Text));
        Assert.Equal(UnlockPopupPanel.PropColor, offer.label_name.Color);
        Assert.Equal((x, scale), (offer.sprite2d_icon!.Transform.LocalPosition.X, offer.sprite2d_icon.Transform.LocalScale.X));
        Tap(world, offer.btn_unlock!.GameObject);
        // Body holds the number of the video asked for, which is how the answer is later tied to
        // what was offered. Single also proves that one tap sends one request.
        Assert.Equal(video, Assert.Single(heard.Named(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO)).Body);
        WaitGone(world, UnlockPopupPanelArguments.PANEL_NAME);
    }

    /// <summary>
    /// The expected values fit a straight line from -100 at 16:9 to -200 at 2.21, held at both
    /// ends. At 2.0 the way covered is 0.2222 / 0.4322 = 0.514, which gives -151.4. The comparison
    /// is made to one decimal.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -100f)]
    [InlineData(1.7777778f, -100f)]
    [InlineData(2.0f, -151.4f)]
    [InlineData(2.21f, -200f)]
    [InlineData(2.5f, -200f)]
    public void TheSkinBlock_SitsLowerOnTallerScreens(float ratio, float y) => Assert.Equal(y, SwitchPopupPanel.bodyY(ratio), 1);
}
