using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The level bar: it fills from the last level's share to this level's, the car icon riding its end,
/// under an input lock that is given back however the fill ends (finished, killed, or dropped with the
/// popup). The finish is told to this popup only.
/// </summary>
public sealed class UnlockItemContainer(GameObject instance) : BaseUnlockItemContainer(instance)
{
    public const string LOCK = "LevelUpPopupPanel-UnlockItemContainer-onAfterEnterAnim";
    public const float DELAY = 0.1f;
    public const float DURATION = 0.4f;

    private Sequence? fill;
    private bool locked;

    public float originalPosX;

    public UnlockItem? unlockItem_1;

    public UnlockItem? unlockItem_2;

    private LevelUpPopupPanelProxy? proxy => basePanelProxy as LevelUpPopupPanelProxy;

    public override void onAfterBindView()
    {
        originalPosX = sprite_progress_bar?.Transform.LocalPosition.X ?? 0f;
        unlockItem_1 = marker(c2_unlock_item_1);
        unlockItem_2 = marker(c2_unlock_item_2);
    }

    public override void refreshUI()
    {
        LevelUpPopupPanelProxy? p = proxy;
        if (p == null || sprite_progress_bar == null) return;
        int width = p.getBarWidth();
        sprite_progress_bar.GameObject.SetActive(width > 0);
        sprite_progress_bar.Width = width;
        float start = p.getLastPercent();
        sprite_progress_bar.FillAmount = start;
        c2_icon_car?.SetActive(width > 0);
        if (c2_icon_car != null) c2_icon_car.Transform.LocalPosition = c2_icon_car.Transform.LocalPosition with { X = originalPosX + start * width };
        bool two = p.hasTwoLevels();
        c2_unlock_item_1?.SetActive(two && width > 0);
        if (two) unlockItem_1?.show(p.list[0]);
        c2_unlock_item_2?.SetActive(width > 0);
        if (width > 0) unlockItem_2?.show(two ? p.list[1] : p.list[0]);
    }

    /// <summary>Both markers' level badges are laid out again.</summary>
    public void relayMarkers()
    {
        unlockItem_1?.relayLevel();
        unlockItem_2?.relayLevel();
    }

    /// <summary>After 0.1 s the bar fills and the icon moves over 0.4 s; the popup hears of the end.</summary>
    public void onAfterEnterAnim()
    {
        LevelUpPopupPanelProxy? p = proxy;
        if (p == null || sprite_progress_bar == null) return;
        float target = p.getPercent(), start = p.getLastPercent();
        float width = sprite_progress_bar.Width;
        holdLock(true);
        TweenManager tweens = TweenManager.For(resource.Scene);
        Sequence seq = tweens.Sequence().AppendInterval(DELAY);
        if (c2_icon_car != null) seq.Append(c2_icon_car.Transform.TweenLocalMoveX(sprite_progress_bar.Transform.LocalPosition.X + width * target, DURATION));
        UIBar bar = new(sprite_progress_bar);
        Tweener value = tweens.Value(start, target, DURATION, bar.Set);
        if (c2_icon_car != null) seq.Join(value);
        else seq.Append(value);
        string? mediatorId = p.panelVO?.mediatorId;
        seq.OnComplete(() =>
        {
            fill = null;
            bar.Set(target);
            holdLock(false);
            ShortcutUtil.sendNotification(LevelUpPopupPanelNotificationEnum.PROGRESS_ANIM_FINISHED, null, mediatorId);
        });
        seq.OnKillOrDrop(() => holdLock(false));
        fill = seq;
    }

    public override void onBeforeDestroy()
    {
        Sequence? running = fill;
        fill = null;
        running?.Kill();
        holdLock(false);
    }

    private void holdLock(bool on)
    {
        if (on == locked) return;
        locked = on;
        if (on) ShortcutUtil.lockScreen(LOCK);
        else ShortcutUtil.unlockScreen(LOCK);
    }

    private static UnlockItem? marker(GameObject? place) =>
        place != null && place.Transform.ChildCount > 0 ? new UnlockItem(place.Transform.GetChild(0).GameObject) : null;

    /// <summary>Sets the fill from the tween, unless the bar is gone.</summary>
    private sealed class UIBar(Engine.UI.UISprite sprite)
    {
        public void Set(float amount)
        {
            if (EngineObject.Exists(sprite)) sprite.FillAmount = amount;
        }
    }
}
