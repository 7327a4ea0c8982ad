using Vellmark.Engine.Rendering;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>A blended draw of the 3D pass; they sort by queue, then far to near.</summary>
internal readonly record struct TransparentItem(Renderer Renderer, int Queue, float Depth) : IComparable<TransparentItem>
{
    public int CompareTo(TransparentItem other)
    {
        int byQueue = Queue.CompareTo(other.Queue);
        return byQueue != 0 ? byQueue : other.Depth.CompareTo(Depth);
    }
}
