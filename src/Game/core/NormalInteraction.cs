using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// Steers and launches the hero car: a touch readies the waiting car, moving the finger slides it
/// sideways between the walls, lifting it sends the car running. While a combo is being collected the
/// car can be neither moved nor released.
/// </summary>
public sealed class NormalInteraction : SingleTouchInteraction
{
    public GameConfig? gameConfig;

    public override bool onTouchBegan(GameTouch touch)
    {
        HeroCar? hero = Play.Vellmark.Instance.getHeroCar();
        if (hero != null && hero.CurState == HeroState.waiting) hero.CurState = HeroState.ready;
        return true;
    }

    public override void onTouchMoved(GameTouch touch)
    {
        if (GameManager.comboCarNumInfos.Count > 0) return;
        HeroCar? hero = Play.Vellmark.Instance.getHeroCar();
        if (hero == null) return;
        if (hero.CurState == HeroState.waiting) hero.CurState = HeroState.ready;
        if (hero.CurState == HeroState.ready) hero.onTouchMoving(touch.WorldPos.X - currentTouch!.WorldPos.X);
    }

    public override void onTouchEnded(GameTouch touch)
    {
        if (GameManager.comboCarNumInfos.Count > 0) return;
        GameEngine.Instance.debugManager?.increaseTouchCount();
        HeroCar? hero = Play.Vellmark.Instance.getHeroCar();
        if (hero == null || hero.CurState != HeroState.ready) return;
        hero.CurState = HeroState.running;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, hero.carType);
    }
}
