using Vellmark.PackageBuilder.Art.Meshes;

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// Sizes the generated arena and cars are built to, for the templates that place them.
/// Axes: x to the right, y up, +z forward (away from the camera, towards the level building).
/// - Cars: facing +z, about 1 wide, 0.6 to 1 high and 2 long, centred on x and z, wheels resting on y = 0.
/// - Ground: a unit cube centred on the origin, meant to be scaled (50, 1, 120).
/// - Road pieces and scenery strips: starting at their origin and running <see cref="StripLength"/> along +z,
///   centred on x, the road's top at y = 0. The road has barriers on both sides of the board, their
///   inner faces at x = ±<see cref="BoardHalfWidth"/>.
/// - Start line: centred on the origin, lying on y = 0 across the board.
/// - Buildings: centred on x and z, standing on y = 0, the front (doors, windows) facing −z.
/// </summary>
public static class ArtLayout
{
    public const float BoardHalfWidth = 2.2f;

    public const float StripLength = 11.2862f;

    public const float BarrierHeight = 0.4f;

    public const int CarSkinCount = 14;

    public const int SceneCount = 6;

    /// <summary>The loose pieces of a scene's breakable building: mesh path, place in the building, collider size.</summary>
    public static IReadOnlyList<BuildingPiece> BuildingPieces(int sceneId)
    {
        if (sceneId < 1 || sceneId > SceneCount) throw new ArgumentOutOfRangeException(nameof(sceneId), "scenes are numbered 1 to 6");
        string folder = ArtPaths.BuildingCut(sceneId);
        return [.. BuildingPlans.For(sceneId).Pieces.Select(p => new BuildingPiece(folder + "/" + p.Name, p.Centre, p.Size))];
    }
}
