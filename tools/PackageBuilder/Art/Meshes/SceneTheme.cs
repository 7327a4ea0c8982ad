using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The colours of one scene skin and the props its scenery is made of.</summary>
internal sealed record SceneTheme(
    int Id,
    string Name,
    Color GroundA,
    Color GroundB,
    Color GroundSide,
    Color RoadTint,
    Color BarrierA,
    Color BarrierB,
    Color Shoulder,
    Prop[] Props);
