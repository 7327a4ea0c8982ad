using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// A car's meshes: everything that takes the car texture, the windows ("car_glass"), and the bonnet
/// and boot numbers once more reading from behind (none for a car without them).
/// </summary>
internal sealed record CarModel(Mesh Body, Mesh Glass, Mesh? DecalsBehind);
