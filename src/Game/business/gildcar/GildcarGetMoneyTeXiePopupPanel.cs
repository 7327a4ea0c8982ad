using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The close-up of one car: big, white or black by whether it is collected, with the collected mark.</summary>
public sealed class GildcarGetMoneyTeXiePopupPanel(GameObject instance, GameObject? parent) : BaseGildcarGetMoneyTeXiePopupPanel(instance, parent)
{
    public override void refreshUI()
    {
        GildcarListItemVO? car = (arguments as GildcarGetMoneyTeXiePopupPanelArguments)?.GildcarListItemVO;
        c2_main?.SetActive(true);
        btn_close?.GameObject.SetActive(true);
        if (car == null) return;
        GildcarCarPicture.show(tex_icon, car, GildcarCarPicture.CLOSE_UP_SCALE);
        if (label_name != null)
        {
            label_name.GameObject.SetActive(true);
            label_name.Text = car.Name;
        }
        sprite_get?.GameObject.SetActive(car.IsUnlock);
    }
}
