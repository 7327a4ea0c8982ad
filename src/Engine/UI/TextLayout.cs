using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Measures and breaks a label's text from the font's advances, so the result is the same with and
/// without a window. Colour marks: "[RRGGBB]" switches the colour, "[-]" goes back to the one before;
/// anything else in brackets is text. Wrapping breaks Latin text between words (a word longer than the
/// line is cut) and CJK text between any two characters, but never before closing punctuation.
/// Buffers are reused between layouts.
/// </summary>
internal sealed class TextLayout
{
    private const int Skipped = -1;

    private readonly List<TextLine> _lines = [];
    private readonly List<TextRun> _runs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _colorStack = [];
    private float[] _advance = new float[64];
    private int[] _color = new int[64];

    public List<TextLine> Lines => _lines;

    public List<TextRun> Runs => _runs;

    /// <summary>Colours of the marks; index 0 stands for the label's own colour.</summary>
    public List<Color> Colors => _colors;

    public float MaxLineWidth { get; private set; }

    /// <param name="wrapWidth">Line width to wrap at; 0 or less for no wrapping.</param>
    /// <param name="maxLines">Lines beyond this are left out; 0 or less for no limit.</param>
    public void Build(string text, FontAsset font, float fontSize, bool colorMarks, float wrapWidth, int maxLines)
    {
        _lines.Clear();
        _runs.Clear();
        MaxLineWidth = 0;
        Scan(text, font, fontSize, colorMarks);
        BreakLines(text, wrapWidth, maxLines);
        for (int i = 0; i < _lines.Count; i++) MaxLineWidth = MathF.Max(MaxLineWidth, _lines[i].Width);
    }

    /// <summary>Advances and colours per character; mark characters are skipped.</summary>
    private void Scan(string text, FontAsset font, float fontSize, bool colorMarks)
    {
        if (_advance.Length < text.Length)
        {
            int size = Math.Max(text.Length, _advance.Length * 2);
            _advance = new float[size];
            _color = new int[size];
        }
        _colors.Clear();
        _colors.Add(Color.White);
        _colorStack.Clear();
        _colorStack.Add(0);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (colorMarks && c == '[' && TryMark(text, i, out int markLength))
            {
                for (int k = 0; k < markLength; k++) SetChar(i + k, 0, Skipped);
                i += markLength;
                continue;
            }
            int current = _colorStack[^1];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                SetChar(i, font.Advance(char.ConvertToUtf32(c, text[i + 1])) * fontSize, current);
                SetChar(i + 1, 0, current);
                i += 2;
                continue;
            }
            if (c == '\r') SetChar(i, 0, Skipped);
            else SetChar(i, c == '\n' ? 0 : font.Advance(c) * fontSize, current);
            i++;
        }
    }

    private bool TryMark(string text, int at, out int length)
    {
        length = 0;
        if (at + 2 < text.Length && text[at + 1] == '-' && text[at + 2] == ']')
        {
            if (_colorStack.Count > 1) _colorStack.RemoveAt(_colorStack.Count - 1);
            length = 3;
            return true;
        }
        if (at + 7 < text.Length && text[at + 7] == ']' && Color.TryParseHex(text.AsSpan(at + 1, 6), out Color color))
        {
            _colors.Add(color);
            _colorStack.Add(_colors.Count - 1);
            length = 8;
            return true;
        }
        return false;
    }

    private void SetChar(int i, float advance, int color)
    {
        _advance[i] = advance;
        _color[i] = color;
    }

    private void BreakLines(string text, float wrapWidth, int maxLines)
    {
        int n = text.Length;
        int start = 0;
        while (true)
        {
            if (maxLines > 0 && _lines.Count >= maxLines) return;
            bool trimLeading = start > 0 && text[start - 1] != '\n';
            float x = 0;
            int breakAt = -1;
            bool placed = false;
            int end = n, next = -1;
            for (int i = start; i < n; i++)
            {
                if (_color[i] == Skipped) continue;
                char c = text[i];
                if (c == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                if (IsSpace(c))
                {
                    if (!placed && trimLeading)
                    {
                        start = i + 1;
                        continue;
                    }
                    x += _advance[i];
                    breakAt = i + 1;
                    continue;
                }
                if (placed && CanBreakBefore(text, i)) breakAt = i;
                if (wrapWidth > 0 && placed && x + _advance[i] > wrapWidth + 0.01f)
                {
                    end = breakAt > start ? breakAt : i;
                    next = end;
                    break;
                }
                x += _advance[i];
                placed = true;
            }
            AddLine(text, start, end, TrimmedWidth(text, start, end));
            if (next < 0) return;
            start = next;
        }
    }

    /// <summary>The line's width without the spaces it ends on.</summary>
    private float TrimmedWidth(string text, int start, int end)
    {
        float x = 0, width = 0;
        for (int i = start; i < end; i++)
        {
            if (_color[i] == Skipped) continue;
            x += _advance[i];
            if (!IsSpace(text[i])) width = x;
        }
        return width;
    }

    private void AddLine(string text, int start, int end, float width)
    {
        int firstRun = _runs.Count;
        // The spaces a line ends on are not drawn.
        int drawEnd = end;
        while (drawEnd > start && (_color[drawEnd - 1] == Skipped || IsSpace(text[drawEnd - 1]) || text[drawEnd - 1] == '\n')) drawEnd--;
        float x = 0;
        int runStart = -1, runColor = 0;
        float runX = 0;
        for (int i = start; i < drawEnd; i++)
        {
            int color = _color[i];
            if (color == Skipped || text[i] == '\n')
            {
                FlushRun(ref runStart, i, runColor, runX);
                continue;
            }
            if (runStart >= 0 && color != runColor) FlushRun(ref runStart, i, runColor, runX);
            if (runStart < 0)
            {
                runStart = i;
                runColor = color;
                runX = x;
            }
            x += _advance[i];
        }
        FlushRun(ref runStart, drawEnd, runColor, runX);
        _lines.Add(new TextLine(start, end, firstRun, _runs.Count - firstRun, width));
    }

    private void FlushRun(ref int runStart, int end, int color, float x)
    {
        if (runStart < 0) return;
        _runs.Add(new TextRun(runStart, end - runStart, color, x));
        runStart = -1;
    }

    /// <summary>A line may break next to a CJK character, but not before closing or after opening punctuation.</summary>
    private bool CanBreakBefore(string text, int i)
    {
        char c = text[i];
        if (IsClosingPunctuation(c)) return false;
        for (int k = i - 1; k >= 0; k--)
        {
            if (_color[k] == Skipped) continue;
            char before = text[k];
            return !IsOpeningPunctuation(before) && (IsCjk(c) || IsCjk(before));
        }
        return false;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF'
        || char.IsSurrogate(c);

    private static bool IsClosingPunctuation(char c) => "，。、；：！？）」』》〉】〕’”…·,.;:!?)]}%".Contains(c);

    private static bool IsOpeningPunctuation(char c) => "（「『《〈【〔‘“([{".Contains(c);
}
