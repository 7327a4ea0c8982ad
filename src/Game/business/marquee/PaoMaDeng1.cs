using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// A bullet-comment banner: a made-up withdrawal of a name from the shipped list, scrolling right to
/// left at 100 units a second from just past the UI root's right edge until just past its left edge,
/// where it goes. Without names there is no banner.
/// </summary>
public sealed class PaoMaDeng1 : Behaviour
{
    public const string NAMES_RESOURCE = "names";
    public const string LINE = "[000000]恭喜 [FF0000]{0}[000000] 成功领取 [FF0000]{1}元";
    public const float SPEED = 100f;

    /// <summary>Half the banner's width: at the design width of 1080 it starts at x 1000 and goes below −1000.</summary>
    public const float HALF_WIDTH = 460f;

    public UILabel? Text;
    public UISprite? Head;

    private static readonly GameRandom Fallback = new();

    private float _edge = 1000f;

    /// <summary>The last name drawn (shared by all banners).</summary>
    public static int index { get; private set; }

    /// <summary>Unused by the banners, which take their names from the shipped list.</summary>
    public static PaoMaDengNoticeInfos? PaoMaDengNoticeInfos { get; set; }

    /// <summary>The shipped names, loaded on first use; empty when the resource is missing or has none.</summary>
    public static string[]? names { get; private set; }

    protected override void Start()
    {
        string[] list = loadNames();
        if (list.Length == 0)
        {
            Log.Warning("No names for the bullet-comment banner; it is skipped");
            EngineObject.Destroy(GameObject);
            return;
        }
        SetText();
        UIRoot? root = GameObject.GetComponentInParent<UIRoot>();
        _edge = (root?.ActiveWidth ?? 1080) / 2f + HALF_WIDTH;
        Transform.LocalPosition = new Vector3(_edge, 0, 0);
    }

    protected override void Update()
    {
        float x = Transform.LocalPosition.X - SPEED * GameObject.Scene.Clock.DeltaTime;
        Transform.LocalPosition = new Vector3(x, 0, 0);
        if (x < -_edge) EngineObject.Destroy(GameObject);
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
        return string.Format(CultureInfo.InvariantCulture, LINE, name, getMoney());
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

    public static string moneyFor(int roll) => roll switch
    {
        < 40 => "0.3",
        < 95 => "300",
        < 97 => "1000",
        _ => "2000",
    };

    /// <summary>The names split at line ends, carriage returns trimmed and empty lines left out.</summary>
    public static string[] splitNames(string? text) =>
        (text ?? "").Split('\n').Select(l => l.TrimEnd('\r').Trim()).Where(l => l.Length > 0).ToArray();

    private static string[] loadNames() => names ??= splitNames(Resources.LoadText(NAMES_RESOURCE));

    private static GameRandom random => Scene.Active?.Random ?? Fallback;
}
