using Vellmark.Game.Core;
using Vellmark.PackageBuilder;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.Assets.Game;

/// <summary>The 14 car skins (numbered cars, with their labels) and the bomb, double, red and rush cars.</summary>
public sealed class CarTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        for (int id = 1; id <= ArtLayout.CarSkinCount; id++)
        {
            int carId = id;
            string path = AssetPathManager.Instance.getCarAssetPathByCarId(carId);
            catalog.Add(path, ctx => CarBodyBuilder.Build(ctx, "car_" + carId.ToString(System.Globalization.CultureInfo.InvariantCulture), ArtPaths.Car(carId), kinematic: false, withLabel: true));
        }
        Special(catalog, GlobalAssetName.g_Cars_Other_cars_bomb_car, "bomb_car", kinematic: false);
        Special(catalog, GlobalAssetName.g_Cars_Other_cars_double_car, "double_car", kinematic: false);
        Special(catalog, GlobalAssetName.g_Cars_Other_cars_red_car, "red_car", kinematic: false);
        // The rush car is moved by its run and pushes the board aside.
        Special(catalog, GlobalAssetName.g_Cars_Other_cars_rush_car, "rush_car", kinematic: true);
    }

    private static void Special(TemplateCatalog catalog, string path, string name, bool kinematic) =>
        catalog.Add(path, ctx => CarBodyBuilder.Build(ctx, name, ArtPaths.SpecialCar(name), kinematic, withLabel: false));
}
