using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>How one widget lands on the screen this frame: its local-to-screen map, the alpha of everything above it, and its clip and soft edge.</summary>
internal readonly struct UIDrawContext(Matrix3x2 localToScreen, Matrix4x4 worldToScreen, float alpha, UIClipRect clip, UISoftClip soft)
{
    public Matrix3x2 LocalToScreen { get; } = localToScreen;

    /// <summary>World space to screen pixels through the widget's UI root (the interface's orthographic view).</summary>
    public Matrix4x4 WorldToScreen { get; } = worldToScreen;

    public float Alpha { get; } = alpha;

    public UIClipRect Clip { get; } = clip;

    public UISoftClip Soft { get; } = soft;

    public Vector2 ToScreen(float x, float y) => Vector2.Transform(new Vector2(x, y), LocalToScreen);

    /// <summary>A colour of the widget with the alphas above it multiplied in.</summary>
    public Color Tint(Color color) => color with { A = color.A * Alpha };
}
