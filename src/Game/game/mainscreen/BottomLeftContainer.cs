using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>The bomb-car button: its stock, or the video badge when none is left.</summary>
public sealed class BottomLeftContainer(GameObject instance) : BaseBottomLeftContainer(instance)
{
    /// <summary>The button's bomb picture, the flying bombs' target.</summary>
    public UI2DSprite? sprite2d_icon_bomb_car { get; private set; }

    public override void onAfterBindView() => sprite2d_icon_bomb_car = PropButton.picture(btn_bomb_car, "sprite2d_icon_bomb");

    public override void refreshUI() => update_btn_bomb_car(-1);

    /// <summary>−1 shows the stored count.</summary>
    public void update_btn_bomb_car(int count) => PropButton.show(btn_bomb_car, count == -1 ? UserInfo.Instance.BombCarCount : count);
}
