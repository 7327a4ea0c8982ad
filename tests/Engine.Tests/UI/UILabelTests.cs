/*
 * Checks how labels measure, wrap and colour their text. Label builds one with known letter
 * widths, so expected sizes can be worked out by counting letters, and Lines reads the wrapped
 * text back from the draw list. Measuring happens when a property is set, so most tests compare
 * Width and Height without running a frame.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.Tests.UI;

/// <summary>
/// With the default font at size 20, Latin letters and spaces are 11 units wide, CJK characters 20,
/// and lines 24 apart.
/// </summary>
public class UILabelTests
{
    private readonly UITestScene _ui = new();

    /// <summary>
    /// The text is set last, so that it is measured with the font size, overflow and width already
    /// in place. With ResizeFreely the text then replaces the given width and height.
    /// </summary>
    private UILabel Label(string text, UILabelOverflow overflow = UILabelOverflow.ResizeFreely, int width = 100, int height = 100)
    {
        UILabel label = _ui.Widget<UILabel>("label", _ui.Root.Transform, width, height);
        label.FontSize = 20;
        label.Overflow = overflow;
        label.Width = width;
        label.Height = height;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A colour change splits a line into several draw commands, so commands with the same top are
    /// joined again. An empty line draws nothing and is missing from the result.
    /// </summary>
    private string[] Lines(UILabel label)
    {
        var list = new UIDrawList();
        UIRoot.BuildDrawList(_ui.Scene, list);
        // Runs of one line share their top.
        return list.Commands.GroupBy(c => c.Position.Y).Select(g => string.Concat(g.Select(c => c.TextSpan.ToString()))).ToArray();
    }

    /// <summary>
    /// Two lines take the width of the longer one, 3 × 11 = 33. Colour marks take no room, so
    /// "[FF0000]ab[-]" is 22 wide, and empty text still has the height of one line.
    /// </summary>
    [Theory]
    [InlineData("abc", 33, 24)]
    [InlineData("abc\nde", 33, 48)]
    [InlineData("中文", 40, 24)]
    [InlineData("[FF0000]ab[-]", 22, 24)]
    [InlineData("", 0, 24)]
    public void ResizeFreely_MeasuresAsSoonAsTheTextChanges(string text, int width, int height)
    {
        UILabel label = Label("a much longer text than any case");
        label.Text = text;
        Assert.Equal(width, label.Width);
        Assert.Equal(height, label.Height);
    }

    /// <summary>
    /// "hello world" needs 121 and breaks at the space, while "world foo" fits with 99; five CJK
    /// characters fill 100 exactly and still fit. A comma may not start a line, so at 80 the
    /// character before it moves down too, and an opening 《 may not end one.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 100, new[] { "hello", "world foo" })]
    [InlineData("abcdefghijklmno", 100, new[] { "abcdefghi", "jklmno" })]
    [InlineData("一二三四五六七八九十", 100, new[] { "一二三四五", "六七八九十" })]
    [InlineData("一二三四，五", 100, new[] { "一二三四，", "五" })]
    [InlineData("一二三四，五", 80, new[] { "一二三", "四，五" })]
    [InlineData("中中《文》", 60, new[] { "中中", "《文》" })]
    [InlineData("ab 中文中文中文", 100, new[] { "ab 中文中", "文中文" })]
    [InlineData("Hello世界", 60, new[] { "Hello", "世界" })]
    [InlineData("one\n\ntwo", 100, new[] { "one", "two" })]
    public void ResizeHeight_WrapsLatinByWordAndCjkByCharacter(string text, int width, string[] lines)
    {
        UILabel label = Label(text, UILabelOverflow.ResizeHeight, width);
        Assert.Equal(lines, Lines(label));
        Assert.Equal(width, label.Width);
        // LineCount is used rather than the number of drawn lines, because an empty line takes up
        // height without being drawn.
        Assert.Equal(label.LineCount * 24, label.Height);
    }

    [Fact]
    public void WrappedLines_DropTheSpacesAtTheBreak()
    {
        UILabel label = Label("aaaa   bbbb", UILabelOverflow.ResizeHeight, width: 60);
        Assert.Equal(["aaaa", "bbbb"], Lines(label));
        // Four letters of 11 make 44; the three spaces at the break add nothing.
        Assert.Equal(44f, label.PrintedSize.X, 3);
    }

    [Fact]
    public void ColourMarks_NestAndFallBack_OtherBracketsAreText()
    {
        UILabel label = Label("[VIP][00FF00]g[0000FF]b[-]g[-]w[-]w");
        var list = new UIDrawList();
        UIRoot.BuildDrawList(_ui.Scene, list);

        // A mark that changes nothing still starts a new run, hence two separate "w" entries: the
        // first [-] after the inner g returns to white, and the next has no colour left to undo.
        Assert.Equal(["[VIP]", "g", "b", "g", "w", "w"], list.Commands.Select(c => c.TextSpan.ToString()));
        Assert.Equal([Color.White, Color.Green, Color.Blue, Color.Green, Color.White, Color.White], list.Commands.Select(c => c.Color));
        // Five characters of "[VIP]", brackets included, and five single letters.
        Assert.Equal(10 * 11, label.Width);
    }

    [Fact]
    public void ColourMarks_CarryOverWrappedLines()
    {
        UILabel label = Label("[FF0000]aaaa bbbb[-] c", UILabelOverflow.ResizeHeight, width: 60);
        var list = new UIDrawList();
        UIRoot.BuildDrawList(_ui.Scene, list);
        // Alpha is set to 1 before comparing, so only the red, green and blue parts count. "bbbb
        // c" would need 66, so c gets a line of its own.
        Assert.Equal([("aaaa", Color.Red), ("bbbb", Color.Red), ("c", Color.White)],
            list.Commands.Select(c => (c.TextSpan.ToString(), c.Color with { A = 1 })));
    }

    [Fact]
    public void MarksSwitchedOff_AreMeasuredAsText()
    {
        UILabel label = Label("[FF0000]a");
        label.SupportColorMarks = false;
        Assert.Equal(9 * 11, label.Width);
    }

    [Fact]
    public void ClampContent_KeepsItsSize_AndLeavesOutLinesThatDoNotFit()
    {
        // Each word needs its own line at width 60. Two lines take 48 of the 50 units, and a third
        // would need 72.
        UILabel label = Label("aaaa bbbb cccc", UILabelOverflow.ClampContent, width: 60, height: 50);
        Assert.Equal(["aaaa", "bbbb"], Lines(label));
        Assert.Equal((60, 50), (label.Width, label.Height));
    }

    [Fact]
    public void SwitchingToResizeHeight_WrapsAtTheGivenWidth()
    {
        // A light tip: measured freely, and when too wide it wraps at a maximum width.
        UILabel label = Label(new string('x', 20));
        Assert.Equal(220, label.Width);
        // The mode changes before the width, because under ResizeFreely the width follows the
        // text.
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.Width = 100;
        Assert.Equal(100, label.Width);
        // Nine letters fit into 100, so twenty make lines of 9, 9 and 2, each 24 high.
        Assert.Equal(72, label.Height);
    }

    [Fact]
    public void CopiedLabel_MeasuresItsOwnText()
    {
        UILabel label = Label("abc");
        GameObject copy = _ui.Scene.Instantiate(label.GameObject, _ui.Root.Transform);
        UILabel copied = copy.GetComponent<UILabel>()!;
        Assert.Equal("abc", copied.Text);
        Assert.Equal(33, copied.Width);
        copied.Text = "a";
        // Shortening the copy to one letter leaves the source label at its 33.
        Assert.Equal((11, 33), (copied.Width, label.Width));
    }

    [Fact]
    public void FontAdvances_AndLineHeight_ComeFromTheFont()
    {
        var font = new FontAsset { Name = "f", LineHeight = 1.5f, Advances = new Dictionary<int, float> { ['a'] = 0.5f, ['元'] = 0.9f } };
        UILabel label = Label("");
        label.Font = font;
        label.Text = "aa元";
        // Advances and line height are multiples of the font size: 2 × 0.5 × 20 plus 0.9 × 20
        // gives 38, and 1.5 × 20 gives 30.
        Assert.Equal(38, label.Width);
        Assert.Equal(30, label.Height);
        Assert.Same(font, _ui.Draw().Commands[0].Font);
    }
}
