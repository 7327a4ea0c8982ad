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

    /// <summary>Each piece centred on its own origin, by piece name.</summary>
    public static IEnumerable<(string Name, Mesh Mesh)> Pieces(BuildingPlan plan)
    {
        foreach (var piece in plan.Pieces)
        {
            var b = new MeshBuilder();
            piece.Build(b);
            yield return (piece.Name, b.ToMesh(piece.Name));
        }
    }
}
