using Vellmark.Game.Core;
using Vellmark.Game.Play;

namespace Vellmark.Game.Popups;

/// <summary>The icon paths of an unlock row's skin: its car icon for a car row, its building icon otherwise.</summary>
public static class SkinIcons
{
    public static string bigIcon(UnlockTableVO row) => icon(row, true);

    public static string smallIcon(UnlockTableVO row) => icon(row, false);

    /// <summary>The text-table name of the row's skin.</summary>
    public static string name(UnlockTableVO row) => GameMetaLoader.Instance.textConfig?.getDescByKey(row.show_name) ?? row.show_name;

    private static string icon(UnlockTableVO row, bool big) => row.isCar()
        ? AssetPathManager.Instance.getCarIconByCarId(row.unlock_name, big)
        : AssetPathManager.Instance.getBuildingIconBySceneId(row.unlock_name, big);
}
