using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>A car's two meshes: everything that takes the car texture, and the windows ("car_glass").</summary>
internal sealed record CarModel(Mesh Body, Mesh Glass);
