using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// Draws a mesh with the object's transform: vertex colours × material colour × main texture, lit by
/// the scene's light. A body that casts a shadow gets a soft blob on the shadow plane below it.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public bool CastShadow = true;
}
