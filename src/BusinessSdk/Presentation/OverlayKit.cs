using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>Builds the overlays' widgets in code: panels, solid and rounded rectangles, labels and buttons.</summary>
internal sealed class OverlayKit
{
    /// <summary>A backdrop this large (design units) covers the window whatever its shape.</summary>
    public const int Cover = 4096;

    public const string CloseName = "Close";

    public const int CloseSize = 56;

    private readonly Texture2D _round = RoundTexture.Create();

    public static GameObject Node(Transform parent, string name, Vector2 position = default)
    {
        var go = new GameObject(parent.GameObject.Scene, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    public static UIPanel Panel(GameObject go, int depth)
    {
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>A full-window dark layer that takes every touch, so nothing below reacts while the overlay is open.</summary>
    public static UITexture Backdrop(Transform parent, Color color)
    {
        UITexture dim = Solid(parent, "Backdrop", Cover, Cover, color, 0);
        dim.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        return dim;
    }

    public static UITexture Solid(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default)
    {
        UITexture t = Node(parent, name, position).AddComponent<UITexture>();
        t.Width = width;
        t.Height = height;
        t.Color = color;
        t.Depth = depth;
        return t;
    }

    /// <summary>A rectangle with corners of <see cref="RoundTexture.Radius"/> (smaller when it is thinner than two radii).</summary>
    public UITexture Rounded(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default)
    {
        UITexture t = Solid(parent, name, width, height, color, depth, position);
        t.MainTexture = _round;
        t.Type = UISpriteType.Sliced;
        t.Border = new Vector4(RoundTexture.Radius);
        return t;
    }

    /// <summary>A disc of <paramref name="diameter"/>.</summary>
    public UITexture Disc(Transform parent, string name, int diameter, Color color, int depth, Vector2 position = default)
    {
        UITexture t = Solid(parent, name, diameter, diameter, color, depth, position);
        t.MainTexture = _round;
        return t;
    }

    /// <summary>A label of text the stand-in does not control the content of: brackets show as they are.</summary>
    public static UILabel Label(Transform parent, string name, string text, int fontSize, Color color, int depth, Vector2 position = default)
    {
        UILabel label = Node(parent, name, position).AddComponent<UILabel>();
        label.SupportColorMarks = false;
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        label.Text = text;
        return label;
    }

    /// <summary>A label of fixed width whose text wraps and whose height follows the lines; the top edge sits at its position.</summary>
    public static UILabel Paragraph(Transform parent, string name, int width, int fontSize, Color color, int depth, UITextAlignment alignment)
    {
        UILabel label = Label(parent, name, "", fontSize, color, depth);
        label.Pivot = new Vector2(0.5f, 1f);
        label.Alignment = alignment;
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.Width = width;
        return label;
    }

    /// <summary>The round "X" that closes an overlay, <see cref="CloseSize"/> across, lighter on hover and darker when pressed.</summary>
    public UIButton CloseButton(Transform parent, Vector2 position, int depth, Color color, Action onClick)
    {
        UITexture disc = Disc(parent, CloseName, CloseSize, color, depth, position);
        Label(disc.Transform, "Label", "X", 30, Color.White, depth + 1);
        return Button(disc, Color.Lerp(color, Color.White, 0.2f), Color.Lerp(color, Color.Black, 0.15f), OverlayColors.ButtonDisabled, onClick);
    }

    /// <summary>Makes the widget's object a button that tints the widget and runs <paramref name="onClick"/>.</summary>
    public static UIButton Button(UIWidget target, Color hover, Color pressed, Color disabled, Action onClick)
    {
        target.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        UIButton button = target.GameObject.AddComponent<UIButton>();
        button.TweenTarget = target;
        button.HoverColor = hover;
        button.PressedColor = pressed;
        button.DisabledColor = disabled;
        button.Duration = 0.08f;
        button.OnClick.Add(onClick);
        return button;
    }
}
