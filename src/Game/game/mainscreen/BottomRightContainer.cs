using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>The double-car button (its stock, or the video badge when none is left) and the countdown red packet's place.</summary>
public sealed class BottomRightContainer(GameObject instance) : BaseBottomRightContainer(instance)
{
    /// <summary>The button's double-car picture, the flying cars' target.</summary>
    public UI2DSprite? sprite2d_icon_double_car { get; private set; }

    public override void onAfterBindView() => sprite2d_icon_double_car = PropButton.picture(btn_double_car, "sprite2d_icon_double_car");

    public override void refreshUI() => update_btn_double_car(-1);

    /// <summary>−1 shows the stored count.</summary>
    public void update_btn_double_car(int count) => PropButton.show(btn_double_car, count == -1 ? UserInfo.Instance.DoubleCarCount : count);
}
