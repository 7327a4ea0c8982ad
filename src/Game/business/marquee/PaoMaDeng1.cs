using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// A bullet-comment banner: a made-up withdrawal of a name from the shipped list, scrolling right to
/// left at 100 units a second from just past the UI root's right edge until just past its left edge,
/// where it hides until it is shown again. Without names there is no banner.
/// </summary>
public sealed class PaoMaDeng1 : Behaviour
{
    public const string NAMES_RESOURCE = "names";
    public const string LINE = "[000000]恭喜 [FF0000]{0}[000000] 成功领取 [FF0000]{1}元";
    public const float SPEED = 100f;

    /// <summary>Half the banner's width: at the design width of 1080 it starts at x 1000 and goes below −1000.</summary>
    public const float HALF_WIDTH = 460f;

    private const float ParkedX = 100000f;

    public UILabel? Text;
    public UISprite? Head;

    private static readonly GameRandom Fallback = new();

    private static readonly string[] Amounts = ["0.3", "300", "1000", "2000"];

    // A line with the marks of a real one: a parked banner lays it out once, so its first real line needs no new buffers.
    private static readonly string ParkedLine = string.Format(CultureInfo.InvariantCulture, LINE, "", "");

    private float _edge = 1000f;
    private bool _parked;

    /// <summary>The last name drawn (shared by all banners).</summary>
    public static int index { get; private set; }

    /// <summary>Unused by the banners, which take their names from the shipped list.</summary>
    public static PaoMaDengNoticeInfos? PaoMaDengNoticeInfos { get; set; }

    /// <summary>The shipped names, loaded on first use; empty when the resource is missing or has none.</summary>
    public static string[]? names { get; private set; }

    // Every line a banner can show (name by name, each with every amount), made with the names, so a banner allocates nothing.
    private static string[] lines = [];

    /// <summary>Not yet shown: waiting, far past the left edge, for its first update to hide it.</summary>
    public bool IsParked => _parked;

    /// <summary>
    /// Readies a new banner for the pool without drawing a line: the names and lines are loaded, it
    /// waits far past the left edge, hides itself on its first update, and its label has laid out a line.
    /// </summary>
    public void park()
    {
        loadNames();
        _parked = true;
        _edge = 0;
        if (Text != null) Text.Text = ParkedLine;
        Transform.LocalPosition = new Vector3(-ParkedX, 0, 0);
    }

    /// <summary>Shows the banner with a new line from the right edge; without names it goes at once.</summary>
    public void show()
    {
        string[] list = loadNames();
        if (list.Length == 0)
        {
            Log.Warning("No names for the bullet-comment banner; it is skipped");
            EngineObject.Destroy(GameObject);
            return;
        }
        _parked = false;
        GameObject.SetActive(true);
        SetText();
        UIRoot? root = GameObject.GetComponentInParent<UIRoot>();
        _edge = (root?.ActiveWidth ?? 1080) / 2f + HALF_WIDTH;
        Transform.LocalPosition = new Vector3(_edge, 0, 0);
    }

    protected override void Update()
    {
        float x = Transform.LocalPosition.X - SPEED * GameObject.Scene.Clock.DeltaTime;
        Transform.LocalPosition = new Vector3(x, 0, 0);
        if (x < -_edge) GameObject.SetActive(false);
    }

    public void SetText()
    {
        if (Text != null) Text.Text = getText();
        if (Head != null) Head.SpriteName = (index % 20 + 1).ToString(CultureInfo.InvariantCulture);
    }

    public string getText()
    {
        index++;
        string name = getName();
        int amount = amountIndex(random.Range(0, 100));
        return name.Length == 0 ? string.Format(CultureInfo.InvariantCulture, LINE, name, Amounts[amount]) : lines[index * Amounts.Length + amount];
    }

    /// <summary>A random name of the list (the draw becomes <see cref="index"/>); empty without names.</summary>
    public static string getName()
    {
        string[] list = loadNames();
        if (list.Length == 0) return "";
        index = random.Range(0, list.Length);
        return MarqueeText.asText(list[index]);
    }

    /// <summary>0.3 in 40 % of draws, 300 in 55 %, 1000 in 2 % and 2000 in 3 %.</summary>
    public static string getMoney() => moneyFor(random.Range(0, 100));

    public static string moneyFor(int roll) => Amounts[amountIndex(roll)];

    private static int amountIndex(int roll) => roll switch
    {
        < 40 => 0,
        < 95 => 1,
        < 97 => 2,
        _ => 3,
    };

    /// <summary>The names split at line ends, carriage returns trimmed and empty lines left out.</summary>
    public static string[] splitNames(string? text) =>
        (text ?? "").Split('\n').Select(l => l.TrimEnd('\r').Trim()).Where(l => l.Length > 0).ToArray();

    private static string[] loadNames()
    {
        if (names != null) return names;
        names = splitNames(Resources.LoadText(NAMES_RESOURCE));
        lines = new string[names.Length * Amounts.Length];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = string.Format(CultureInfo.InvariantCulture, LINE, MarqueeText.asText(names[i / Amounts.Length]), Amounts[i % Amounts.Length]);
        return names;
    }

    private static GameRandom random => Scene.Active?.Random ?? Fallback;
}
