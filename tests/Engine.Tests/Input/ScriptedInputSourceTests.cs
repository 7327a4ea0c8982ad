/*
 * Checks scripted input from its JSON-lines form to the touches a scene sees. Parse reads one
 * event per line, and the source then hands the events out as the driver runs frames, starting at
 * frame 1. Playback is checked through InputState, as a game would see it, while malformed lines
 * must stop the parse with a message that names them.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Tests.Input;

public class ScriptedInputSourceTests
{
    [Fact]
    public void Parse_ReadsJsonLines_AndPlaysThemOnTheirFrames()
    {
        // The blank line must be skipped. Frames 1 and 3 have no event, so they show nothing and
        // then a Stationary touch.
        const string script = """
            {"frame":2,"phase":"began","x":100,"y":200}

            {"frame":4,"phase":"moved","x":110.5,"y":200}
            {"frame":5,"phase":"ended","x":110.5,"y":210}
            {"frame":6,"phase":"back"}
            """;
        ScriptedInputSource source = ScriptedInputSource.Parse(new StringReader(script));
        var scene = new Scene();
        InputState input = InputState.For(scene);
        input.Source = source;

        var phases = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            scene.Driver.RunFrame(0.1f);
            // A touch is looked at first, so "back" appears only in a frame without touches.
            phases.Add(input.TouchCount > 0 ? input.GetTouch(0).Phase.ToString() : input.BackPressed ? "back" : "-");
        }

        Assert.Equal(["-", "Began", "Stationary", "Moved", "Ended", "back"], phases);
        // The position comes from the "ended" line; the back event carries none and must leave it
        // alone.
        Assert.Equal(new Vector2(110.5f, 210), input.MousePosition);
        Assert.True(source.IsFinished);
    }

    [Fact]
    public void EventsOnOneFrame_TakeOneFrameEach_SoAPressAndReleaseNeverMerge()
    {
        // The release waits for frame 2, which in turn pushes the press meant for frame 2 on to
        // frame 3.
        var source = new ScriptedInputSource().Press(1, 5, 5).Release(1, 5, 5).Press(2, 9, 9);
        var scene = new Scene();
        InputState input = InputState.For(scene);
        input.Source = source;

        var seen = new List<(TouchPhase, float)>();
        for (int i = 0; i < 3; i++)
        {
            scene.Driver.RunFrame(0.1f);
            // Reads the touch without checking TouchCount, as each of the three frames must have
            // one.
            seen.Add((input.GetTouch(0).Phase, input.GetTouch(0).Position.X));
        }

        Assert.Equal([(TouchPhase.Began, 5f), (TouchPhase.Ended, 5f), (TouchPhase.Began, 9f)], seen);
    }

    /// <summary>
    /// Numbers are taken strictly: 1.5 and the string "1" are refused as frames, and the string "1"
    /// as a coordinate, with no rounding or conversion.
    /// </summary>
    [Theory]
    [InlineData("not json", "line 2 is not valid JSON")]
    [InlineData("[1,2]", "line 2 is not a JSON object")]
    [InlineData("{\"phase\":\"began\",\"x\":1,\"y\":1}", "line 2 needs a whole, non-negative \"frame\"")]
    [InlineData("{\"frame\":-1,\"phase\":\"began\",\"x\":1,\"y\":1}", "line 2 needs a whole, non-negative \"frame\"")]
    [InlineData("{\"frame\":1.5,\"phase\":\"began\",\"x\":1,\"y\":1}", "line 2 needs a whole, non-negative \"frame\"")]
    [InlineData("{\"frame\":\"1\",\"phase\":\"began\",\"x\":1,\"y\":1}", "line 2 needs a whole, non-negative \"frame\"")]
    [InlineData("{\"frame\":1,\"phase\":\"tapped\",\"x\":1,\"y\":1}", "line 2 has the unknown phase \"tapped\"")]
    [InlineData("{\"frame\":1,\"x\":1,\"y\":1}", "line 2 needs a \"phase\"")]
    [InlineData("{\"frame\":1,\"phase\":\"moved\",\"x\":1}", "line 2 needs a number \"y\"")]
    [InlineData("{\"frame\":1,\"phase\":\"moved\",\"x\":\"1\",\"y\":1}", "line 2 needs a number \"x\"")]
    public void Parse_RefusesABadLine_NamingIt(string badLine, string message)
    {
        string script = "{\"frame\":1,\"phase\":\"began\",\"x\":1,\"y\":1}\n" + badLine;
        var e = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse(new StringReader(script)));
        Assert.Contains(message, e.Message);
    }
}
