using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>
/// Text in one font, size and colour, with inline colour marks ("[RRGGBB]" switches the colour, "[-]"
/// goes back). The text is measured as soon as it changes, so <see cref="UIWidget.Width"/> and
/// <see cref="UIWidget.Height"/> are right straight after setting <see cref="Text"/>; a change made to
/// the data fields directly (a template, a copy) is noticed on the next read. Lines are
/// <see cref="FontAsset.LineHeight"/> em apart. Without a font of its own it uses its scene's <see cref="UISystem.DefaultFont"/>.
/// </summary>
public sealed class UILabel : UIWidget
{
    /// <summary>Measures with the font asset's fallback advances; draws with the backend's default font.</summary>
    public static readonly FontAsset FallbackFont = new() { Name = "default" };

    public FontAsset? Font;

    public UITextAlignment Alignment = UITextAlignment.Automatic;

    /// <summary>Read "[RRGGBB]" and "[-]" as colour marks (off: they are shown as text).</summary>
    public bool SupportColorMarks = true;

    [Serialized] private string _text = "";
    [Serialized] private int _fontSize = 24;
    [Serialized] private UILabelOverflow _overflow = UILabelOverflow.ResizeFreely;

    private readonly TextLayout _layout = new();
    private string? _laidText;
    private FontAsset? _laidFont;
    private int _laidFontSize = -1;
    private UILabelOverflow _laidOverflow;
    private bool _laidMarks;
    private int _laidWidth = -1;
    private int _laidHeight = -1;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            EnsureLayout();
        }
    }

    /// <summary>The em size in design units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = Math.Max(1, value);
            EnsureLayout();
        }
    }

    public UILabelOverflow Overflow
    {
        get => _overflow;
        set
        {
            _overflow = value;
            EnsureLayout();
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.Lines.Count;
        }
    }

    /// <summary>The exact size of the printed text (the widget's size is this rounded up, when it follows the text).</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_layout.MaxLineWidth, _layout.Lines.Count * LineHeight);
        }
    }

    private FontAsset ActiveFont => Font ?? GameObject.Scene.GetSystem<UISystem>()?.DefaultFont ?? FallbackFont;

    private float LineHeight => _fontSize * ActiveFont.LineHeight;

    internal override void EnsureLayout()
    {
        FontAsset font = ActiveFont;
        bool wraps = _overflow != UILabelOverflow.ResizeFreely;
        bool clamps = _overflow == UILabelOverflow.ClampContent;
        if (ReferenceEquals(_laidText, _text) && _laidFont == font && _laidFontSize == _fontSize && _laidOverflow == _overflow
            && _laidMarks == SupportColorMarks && (!wraps || _laidWidth == StoredWidth) && (!clamps || _laidHeight == StoredHeight))
            return;

        float lineHeight = LineHeight;
        int maxLines = clamps ? Math.Max(1, (int)MathF.Floor(StoredHeight / lineHeight + 0.001f)) : 0;
        _layout.Build(_text, font, _fontSize, SupportColorMarks, wraps ? Math.Max(1, StoredWidth) : 0, maxLines);
        int height = (int)MathF.Ceiling(_layout.Lines.Count * lineHeight - 0.001f);
        switch (_overflow)
        {
            case UILabelOverflow.ResizeFreely:
                SetMeasuredSize((int)MathF.Ceiling(_layout.MaxLineWidth - 0.001f), height);
                break;
            case UILabelOverflow.ResizeHeight:
                SetMeasuredSize(StoredWidth, height);
                break;
        }
        _laidText = _text;
        _laidFont = font;
        _laidFontSize = _fontSize;
        _laidOverflow = _overflow;
        _laidMarks = SupportColorMarks;
        _laidWidth = StoredWidth;
        _laidHeight = StoredHeight;
    }

    internal override void Fill(UIDrawList list, in UIDrawContext context)
    {
        if (_text.Length == 0) return;
        Matrix3x2 m = context.LocalToScreen;
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        float sy = yAxis.Length(), sx = xAxis.Length();
        if (sy <= 1e-6f || sx <= 1e-6f) return;
        float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        FontAsset font = ActiveFont;
        float lineHeight = LineHeight;
        // Glyphs sit in an em box centred in each line box.
        float emOffset = (lineHeight - _fontSize) * 0.5f;
        GetLocalRect(out Vector2 min, out Vector2 max);
        UITextAlignment align = ResolvedAlignment();
        Color baseColor = context.Tint(Color);
        List<TextLine> lines = _layout.Lines;
        List<TextRun> runs = _layout.Runs;
        for (int li = 0; li < lines.Count; li++)
        {
            TextLine line = lines[li];
            float lineX = align switch
            {
                UITextAlignment.Left => min.X,
                UITextAlignment.Right => max.X - line.Width,
                _ => min.X + (max.X - min.X - line.Width) * 0.5f,
            };
            float top = max.Y - li * lineHeight - emOffset;
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                TextRun run = runs[r];
                Color color = run.ColorIndex == 0 ? baseColor : _layout.Colors[run.ColorIndex] with { A = baseColor.A };
                Vector2 position = context.ToScreen(lineX + run.X, top);
                list.AddText(font, _fontSize * sy, sx / sy, _text, run.Start, run.Length, position, rotation, color, context.Clip, context.Soft);
            }
        }
    }

    private UITextAlignment ResolvedAlignment()
    {
        if (Alignment != UITextAlignment.Automatic) return Alignment;
        return Pivot.X < 0.5f ? UITextAlignment.Left : Pivot.X > 0.5f ? UITextAlignment.Right : UITextAlignment.Center;
    }
}
