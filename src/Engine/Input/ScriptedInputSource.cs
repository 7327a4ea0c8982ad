using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Vellmark.Engine.Input;

/// <summary>
/// Plays a script of pointer events as the mouse (finger 1), for tests, the headless harness and
/// <c>--input FILE</c> replays. Frames count as the scene's frame count does: 1 is the first frame run.
/// One event is applied per frame, in script order: an event whose frame is taken by an earlier one
/// moves to the next free frame, so a press and a release never fall into the same frame.
/// A "moved" event without a press moves the mouse without pressing (hover).
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<ScriptedInputEvent> _events = [];
    private int _next;
    private Vector2 _position;
    private bool _held;

    public int PendingCount => _events.Count - _next;

    public bool IsFinished => _next >= _events.Count;

    /// <summary>Adds an event; events are kept in frame order (equal frames in the order added).</summary>
    public ScriptedInputSource Add(ScriptedInputEvent e)
    {
        if (e.Frame < 0) throw new ArgumentOutOfRangeException(nameof(e), e.Frame, "a frame number cannot be negative");
        int i = _events.Count;
        while (i > _next && _events[i - 1].Frame > e.Frame) i--;
        _events.Insert(i, e);
        return this;
    }

    public ScriptedInputSource Press(int frame, float x, float y) => Add(new ScriptedInputEvent(frame, ScriptedInputKind.Began, new Vector2(x, y)));

    public ScriptedInputSource Move(int frame, float x, float y) => Add(new ScriptedInputEvent(frame, ScriptedInputKind.Moved, new Vector2(x, y)));

    public ScriptedInputSource Release(int frame, float x, float y) => Add(new ScriptedInputEvent(frame, ScriptedInputKind.Ended, new Vector2(x, y)));

    /// <summary>A press at <paramref name="frame"/> and the release on the next frame, at one point.</summary>
    public ScriptedInputSource Tap(int frame, float x, float y) => Press(frame, x, y).Release(frame + 1, x, y);

    public ScriptedInputSource PressBack(int frame) => Add(new ScriptedInputEvent(frame, ScriptedInputKind.Back, Vector2.Zero));

    /// <summary>
    /// Reads a script of JSON lines such as <c>{"frame":12,"phase":"began","x":270,"y":480}</c>; the phase
    /// is "began", "moved", "ended" or "back" (x and y may be left out for "back"). Blank lines are skipped.
    /// </summary>
    /// <exception cref="FormatException">A line is not such an event; the message names the line.</exception>
    public static ScriptedInputSource Parse(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var source = new ScriptedInputSource();
        int lineNumber = 0;
        while (reader.ReadLine() is string line)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            source.Add(ParseLine(line, lineNumber));
        }
        return source;
    }

    public static ScriptedInputSource Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(reader);
    }

    public void Poll(InputFrame frame)
    {
        if (_next < _events.Count && _events[_next].Frame <= frame.FrameNumber)
        {
            ScriptedInputEvent e = _events[_next++];
            switch (e.Kind)
            {
                case ScriptedInputKind.Began:
                    _position = e.Position;
                    _held = true;
                    break;
                case ScriptedInputKind.Moved:
                    _position = e.Position;
                    break;
                case ScriptedInputKind.Ended:
                    _position = e.Position;
                    _held = false;
                    break;
                case ScriptedInputKind.Back:
                    frame.BackPressed = true;
                    break;
            }
        }
        frame.MousePosition = _position;
        frame.MouseHeld = _held;
    }

    private static ScriptedInputEvent ParseLine(string line, int lineNumber)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Bad(lineNumber, "is not a JSON object");
            if (!root.TryGetProperty("frame", out JsonElement frameEl) || frameEl.ValueKind != JsonValueKind.Number || !frameEl.TryGetInt32(out int frame) || frame < 0)
                throw Bad(lineNumber, "needs a whole, non-negative \"frame\"");
            if (!root.TryGetProperty("phase", out JsonElement phaseEl) || phaseEl.ValueKind != JsonValueKind.String)
                throw Bad(lineNumber, "needs a \"phase\"");
            ScriptedInputKind kind = phaseEl.GetString() switch
            {
                "began" => ScriptedInputKind.Began,
                "moved" => ScriptedInputKind.Moved,
                "ended" => ScriptedInputKind.Ended,
                "back" => ScriptedInputKind.Back,
                string other => throw Bad(lineNumber, $"has the unknown phase \"{other}\""),
                null => throw Bad(lineNumber, "needs a \"phase\""),
            };
            Vector2 position = Vector2.Zero;
            if (kind != ScriptedInputKind.Back) position = new Vector2(Coordinate(root, "x", lineNumber), Coordinate(root, "y", lineNumber));
            return new ScriptedInputEvent(frame, kind, position);
        }
        catch (JsonException e)
        {
            throw Bad(lineNumber, "is not valid JSON: " + e.Message);
        }
    }

    private static float Coordinate(JsonElement root, string name, int lineNumber)
    {
        if (!root.TryGetProperty(name, out JsonElement el) || el.ValueKind != JsonValueKind.Number || !el.TryGetSingle(out float v) || !float.IsFinite(v))
            throw Bad(lineNumber, $"needs a number \"{name}\"");
        return v;
    }

    private static FormatException Bad(int lineNumber, string what) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Input script line {lineNumber} {what}"));
}
