using Vellmark.Engine.Rendering;
using RlTexture = Raylib_cs.Texture2D;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>A mesh renderer waiting in a <see cref="MeshBatch"/>; entries sort into groups of one shader and texture.</summary>
internal readonly record struct BatchEntry(MeshRenderer Renderer, RlTexture Texture, bool Unlit) : IComparable<BatchEntry>
{
    public int CompareTo(BatchEntry other)
    {
        int byShader = Unlit.CompareTo(other.Unlit);
        return byShader != 0 ? byShader : Texture.Id.CompareTo(other.Texture.Id);
    }
}
