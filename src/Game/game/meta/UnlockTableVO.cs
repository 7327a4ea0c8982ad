using System.Globalization;

namespace Vellmark.Game.Play;

/// <summary>One skin of the unlock table: a car ("car") or a scene (anything else), its level and price.</summary>
public sealed class UnlockTableVO
{
    public int id;
    public int unlock_level;
    public string unlock_type = "";
    public int unlock_name;
    public string consumption_resource_type = "";
    public string show_name = "";

    public bool isCar() => unlock_type == UnlockTypeEnum.CAR;

    public bool isMap() => unlock_type == UnlockTypeEnum.MAP;

    /// <summary>The price after the first "_" of the resource text ("coin_500" costs 500).</summary>
    public int getCoin()
    {
        int cut = consumption_resource_type.IndexOf('_');
        return int.Parse(consumption_resource_type[(cut + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
