using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>Which face of a bevelled extrusion is being painted.</summary>
internal readonly record struct ExtrudeFace(ExtrudeFace.Part Kind, int Edge, Vector3 Normal)
{
    public enum Part
    {
        /// <summary>A flat side (the profile itself, at either end of the extrusion).</summary>
        Side,

        /// <summary>The face swept by one profile edge (roof, bonnet, front ...).</summary>
        Ring,

        /// <summary>The chamfer between a side and a ring face.</summary>
        Bevel,
    }
}
