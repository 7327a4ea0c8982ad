using System.Globalization;

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// The paths of the generated meshes, named after the templates that show them
/// ("templet/Cars/play_cars/car_3" shows "mesh/Cars/car_3" and its windows "mesh/Cars/car_3_glass").
/// </summary>
public static class ArtPaths
{
    public static readonly string[] SpecialCars = ["bomb_car", "double_car", "red_car", "rush_car"];

    public static string Car(int carId) => "mesh/Cars/car_" + N(carId);

    public static string SpecialCar(string name) => "mesh/Cars/" + name;

    /// <summary>The windows of a car mesh: a second renderer named "car_glass", which keeps its own colours.</summary>
    public static string Glass(string carMeshPath) => carMeshPath + "_glass";

    /// <summary>The bonnet and boot numbers of a car mesh reading from behind: a renderer the game shows while the car faces away.</summary>
    public static string DecalsBehind(string carMeshPath) => carMeshPath + "_decals_behind";

    public static string Ground(int sceneId) => $"mesh/Maps/map{N(sceneId)}_ground";

    public static string Road(int sceneId) => $"mesh/Maps/map{N(sceneId)}_road1";

    public static string Startline(int sceneId) => $"mesh/Maps/map{N(sceneId)}_startline";

    public static string Building(int sceneId) => $"mesh/Maps/map{N(sceneId)}_building1";

    /// <summary>The folder of the loose pieces of the breakable building (see <see cref="ArtLayout.BuildingPieces"/>).</summary>
    public static string BuildingCut(int sceneId) => $"mesh/Maps/map{N(sceneId)}_building1_cut";

    public static string Decoration(int sceneId, int index) => $"mesh/Maps/decorative_map_{N(sceneId)}/decorative{N(index)}";

    /// <summary>
    /// The texture a mesh's material shows: a car texture for car bodies ("texture/Cars/1" for a skin
    /// until the game sets its number's texture), a map texture for the arena; null for meshes painted
    /// by their vertex colours alone (windows, grounds, the double car).
    /// </summary>
    public static string? TextureOf(string meshPath)
    {
        if (meshPath.EndsWith("_glass", StringComparison.Ordinal) || meshPath.EndsWith("_ground", StringComparison.Ordinal)) return null;
        if (meshPath.StartsWith("mesh/Cars/", StringComparison.Ordinal))
        {
            string name = meshPath["mesh/Cars/".Length..];
            return name switch
            {
                "double_car" => null,
                "bomb_car" or "red_car" or "rush_car" => "texture/Cars/" + name,
                _ => "texture/Cars/1",
            };
        }
        if (meshPath.Contains("/decorative_map_", StringComparison.Ordinal)) return "texture/Maps/rock_diffuse";
        if (meshPath.EndsWith("_road1", StringComparison.Ordinal)) return "texture/Maps/road";
        if (meshPath.EndsWith("_startline", StringComparison.Ordinal)) return "texture/Maps/startline";
        if (meshPath.Contains("_building1", StringComparison.Ordinal)) return "texture/Maps/building";
        return null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
