using System.Numerics;

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// One loose piece of a breakable building: its mesh (centred on the piece), where the piece sits in
/// the building, and the size of a box collider that fits it.
/// </summary>
public sealed record BuildingPiece(string MeshPath, Vector3 Centre, Vector3 Size);
