using System.Numerics;
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>Turns a building plan into the whole building and its loose pieces (texture "texture/Maps/building").</summary>
internal static class BuildingBuilder
{
    public static Mesh Whole(BuildingPlan plan, string name)
    {
        var whole = new MeshBuilder();
        foreach (var piece in plan.Pieces)
        {
            whole.Transform = Matrix4x4.CreateTranslation(piece.Centre);
            piece.Build(whole);
        }
        return whole.ToMesh(name);
    }

    /// <summary>Each piece centred on its own origin, with where it sits in the building.</summary>
    public static IEnumerable<(Mesh Mesh, BuildingPiece Piece)> Pieces(BuildingPlan plan, string folder)
    {
        foreach (var piece in plan.Pieces)
        {
            var b = new MeshBuilder();
            piece.Build(b);
            string path = folder + "/" + piece.Name;
            yield return (b.ToMesh(piece.Name), new BuildingPiece(path, piece.Centre, piece.Size));
        }
    }
}
