using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>A building as loose pieces: each piece built around its own centre, placed at Centre in the building.</summary>
internal sealed class BuildingPlan
{
    private readonly List<(string Name, Vector3 Centre, Vector3 Size, Action<MeshBuilder> Build)> _pieces = [];

    public IReadOnlyList<(string Name, Vector3 Centre, Vector3 Size, Action<MeshBuilder> Build)> Pieces => _pieces;

    public void Add(Vector3 centre, Vector3 size, Action<MeshBuilder> build) => _pieces.Add(($"piece{_pieces.Count + 1}", centre, size, build));
}
