using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>
/// The top of an interface tree. Everything below is laid out in design units of a
/// <see cref="DesignWidth"/> × <see cref="DesignHeight"/> portrait design, fitted whole into the screen:
/// one uniform <see cref="Scale"/> (screen pixels per design unit), centred. The root's local space has
/// its origin at the screen centre and +y up, so design point (x, y) is screen pixel
/// (W/2 + x·Scale, H/2 − y·Scale). The visible area is <see cref="ActiveWidth"/> × <see cref="ActiveHeight"/>
/// design units: the design size, grown along the axis where the screen has room to spare.
/// The UI camera sits on the child "Camera".
/// </summary>
public sealed class UIRoot : Behaviour
{
    public const string CameraChildName = "Camera";

    public int DesignWidth = 1080;

    public int DesignHeight = 1920;

    /// <summary>Screen pixels per design unit.</summary>
    public float Scale
    {
        get
        {
            ScreenInfo screen = GameObject.Scene.Screen;
            float sx = screen.Width / (float)Math.Max(1, DesignWidth);
            float sy = screen.Height / (float)Math.Max(1, DesignHeight);
            return MathF.Min(sx, sy);
        }
    }

    /// <summary>The width of the screen in design units.</summary>
    public int ActiveWidth => (int)MathF.Round(GameObject.Scene.Screen.Width / Scale);

    /// <summary>The height of the screen in design units.</summary>
    public int ActiveHeight => (int)MathF.Round(GameObject.Scene.Screen.Height / Scale);

    /// <summary>The object "Camera" directly below the root, which carries the UI camera; null when missing.</summary>
    public GameObject? CameraObject => Transform.FindChild(CameraChildName)?.GameObject;

    /// <summary>From the root's local (design) space to screen pixels; z is scaled to pixels as depth.</summary>
    public Matrix4x4 DesignToScreenMatrix
    {
        get
        {
            ScreenInfo screen = GameObject.Scene.Screen;
            float s = Scale;
            return Matrix4x4.CreateScale(s, -s, s) * Matrix4x4.CreateTranslation(screen.Width * 0.5f, screen.Height * 0.5f, 0);
        }
    }

    /// <summary>From world space to screen pixels through this root (the UI camera's view).</summary>
    public Matrix4x4 WorldToScreenMatrix => Transform.WorldToLocalMatrix * DesignToScreenMatrix;

    /// <summary>A screen pixel as a point of the root's local (design) space.</summary>
    public Vector2 ScreenToDesign(Vector2 screen)
    {
        ScreenInfo info = GameObject.Scene.Screen;
        float s = Scale;
        return new Vector2((screen.X - info.Width * 0.5f) / s, (info.Height * 0.5f - screen.Y) / s);
    }

    public Vector2 DesignToScreen(Vector2 design)
    {
        ScreenInfo info = GameObject.Scene.Screen;
        float s = Scale;
        return new Vector2(info.Width * 0.5f + design.X * s, info.Height * 0.5f - design.Y * s);
    }

    /// <summary>Screen pixels (x, y) and a depth z in design units to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 d = ScreenToDesign(new Vector2(screen.X, screen.Y));
        return Transform.TransformPoint(new Vector3(d, screen.Z));
    }

    /// <summary>A world point to screen pixels (x, y) and its depth z in design units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(world);
        Vector2 s = DesignToScreen(new Vector2(local.X, local.Y));
        return new Vector3(s, local.Z);
    }

    /// <summary>A viewport point ((0, 0) bottom left, (1, 1) top right of the screen, z depth) to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        ScreenInfo info = GameObject.Scene.Screen;
        return ScreenToWorldPoint(new Vector3(viewport.X * info.Width, (1f - viewport.Y) * info.Height, viewport.Z));
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        ScreenInfo info = GameObject.Scene.Screen;
        Vector3 s = WorldToScreenPoint(world);
        return new Vector3(s.X / info.Width, 1f - s.Y / info.Height, s.Z);
    }

    /// <summary>
    /// Refills <paramref name="list"/> with the scene's interface: every enabled root, panels by depth,
    /// then each panel's widgets by depth, ties in tree order. Call it after the frame has run.
    /// </summary>
    public static void BuildDrawList(Scene scene, UIDrawList list)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        UISystem.Find(scene)?.BuildDrawList(list);
    }

    protected internal override void OnEnable() => UISystem.For(GameObject.Scene).AddRoot(this);

    protected internal override void OnDisable() => UISystem.Find(GameObject.Scene)?.RemoveRoot(this);
}
