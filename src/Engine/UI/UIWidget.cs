using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>
/// A rectangle of the interface: size, pivot, depth within its panel, colour and alpha. Its alpha
/// multiplies into every widget below it (and the panel's alpha into all of them). A plain widget
/// draws nothing: it groups and fades its children. A disabled widget is not drawn and passes no alpha
/// down. Sizes are in design units of the UI root.
/// </summary>
public class UIWidget : Behaviour
{
    [Serialized] private int _width = 100;
    [Serialized] private int _height = 100;
    [Serialized] private int _depth;

    /// <summary>Where the object's origin sits in the rectangle: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Tint and alpha of the widget; the alpha also multiplies into child widgets.</summary>
    public Color Color = Color.White;

    public int Width
    {
        get
        {
            EnsureLayout();
            return _width;
        }
        set
        {
            _width = Math.Max(0, value);
            EnsureLayout();
        }
    }

    public int Height
    {
        get
        {
            EnsureLayout();
            return _height;
        }
        set
        {
            _height = Math.Max(0, value);
            EnsureLayout();
        }
    }

    /// <summary>Drawing and hit order inside the panel: higher is on top.</summary>
    public int Depth
    {
        get => _depth;
        set => _depth = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>The nearest enabled panel on this object or above it; null when the widget sits directly under the root.</summary>
    public UIPanel? Panel
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                UIPanel? p = t.GameObject.GetComponent<UIPanel>();
                if (p != null && p.Enabled) return p;
            }
            return null;
        }
    }

    /// <summary>The alpha this widget is drawn with: its own times every widget and panel alpha above it.</summary>
    public float FinalAlpha
    {
        get
        {
            float a = ContentAlpha;
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                GameObject go = t.GameObject;
                UIWidget? w = t == Transform ? null : go.GetComponent<UIWidget>();
                if (w != null && w.Enabled) a *= w.ContentAlpha;
                UIPanel? p = go.GetComponent<UIPanel>();
                if (p != null && p.Enabled) a *= p.Alpha;
                if (go.GetComponent<UIRoot>() != null) break;
            }
            return a;
        }
    }

    /// <summary>The rectangle in the object's local space (y up).</summary>
    public void GetLocalRect(out Vector2 min, out Vector2 max)
    {
        float w = Width, h = Height;
        min = new Vector2(-Pivot.X * w, -Pivot.Y * h);
        max = new Vector2(min.X + w, min.Y + h);
    }

    /// <summary>Sets the size to the natural size of what the widget shows (a sprite's pixels); plain widgets keep theirs.</summary>
    public virtual void MakePixelPerfect()
    {
    }

    /// <summary>Sets the measured size without measuring again (for widgets whose size follows their content).</summary>
    private protected void SetMeasuredSize(int width, int height)
    {
        _width = Math.Max(0, width);
        _height = Math.Max(0, height);
    }

    /// <summary>The size fields as stored, without bringing a measured size up to date.</summary>
    private protected int StoredWidth => _width;

    private protected int StoredHeight => _height;

    /// <summary>The alpha this widget passes down (its colour's alpha; animated widgets add their own factor).</summary>
    internal virtual float ContentAlpha => Color.A;

    /// <summary>Brings a measured size up to date (labels measure their text here).</summary>
    internal virtual void EnsureLayout()
    {
    }

    /// <summary>Adds the widget's draw commands; <paramref name="context"/> maps local points to the screen.</summary>
    internal virtual void Fill(UIDrawList list, in UIDrawContext context)
    {
    }
}
