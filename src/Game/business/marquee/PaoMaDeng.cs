using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// The two-line withdrawal strip: hidden 10 to 15 s, then shown for one or two passes of its clip,
/// whose events write the SDK's notices one after another. The notice list is walked once and asked
/// for again when it runs out.
/// </summary>
public sealed class PaoMaDeng : Behaviour
{
    public const string LINE = "恭喜 [FF0000]{0}[FFFFFF] 成功领取 [FF0000]{1}";

    public UILabel? Text1;
    public UILabel? Text2;
    public PaoMaDengClip? Animation;
    public GameObject? BG;

    private DelayTimer? _wait;

    public int index { get; private set; }

    public PaoMaDengNoticeInfos? PaoMaDengNoticeInfos { get; private set; }

    public int playTimes { get; private set; }

    public int currentCount { get; private set; }

    protected override void Start()
    {
        BG?.SetActive(false);
        setLabel(Text1, "");
        setLabel(Text2, "");
        schedule();
    }

    public void PlayAnimation()
    {
        BG?.SetActive(true);
        setLabel(Text1, "");
        setLabel(Text2, getText());
        currentCount = 0;
        playTimes = GameObject.Scene.Random.Range(1, 3);
        Animation?.Play();
    }

    public void SetText1() => setLabel(Text1, getText());

    public void SetText2() => setLabel(Text2, getText());

    public void PlayOnceEnd()
    {
        currentCount++;
        if (currentCount < playTimes) return;
        Animation?.Stop();
        setLabel(Text1, "");
        setLabel(Text2, "");
        BG?.SetActive(false);
        schedule();
    }

    /// <summary>The next notice's line; empty (with an error log) when the SDK has none.</summary>
    public string getText()
    {
        if (PaoMaDengNoticeInfos?.GetNoticeInfo(index) == null)
        {
            PaoMaDengNoticeInfos = CVBusiSdk.Instance.getNoticeList();
            index = 0;
        }
        NoticeInfo? info = PaoMaDengNoticeInfos?.GetNoticeInfo(index);
        if (info == null)
        {
            Log.Error("info == null");
            return "";
        }
        index++;
        return string.Format(CultureInfo.InvariantCulture, LINE, MarqueeText.asText(info.name), MarqueeText.asText(info.amount));
    }

    protected override void OnDestroy() => _wait?.stop();

    private void schedule()
    {
        _wait?.stop();
        _wait = new DelayTimer(GameObject.Scene.Random.Range(10, 16), PlayAnimation);
        _wait.start();
    }

    private static void setLabel(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
