using System.Numerics;

namespace Vellmark.Engine.UI;

/// <summary>Told, on the pressed object, how far the finger moved this frame during a drag (screen pixels, y down).</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}
