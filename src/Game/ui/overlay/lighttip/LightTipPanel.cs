using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// Short rising messages: each tip starts a little above the screen centre, rises 150 units in a
/// second, fades out in the next and is recycled at 3 s. The same text twice restarts the tip on
/// screen; newer tips draw above older ones. Texts wider than 1034 units wrap.
/// </summary>
public sealed class LightTipPanel : BaseLightTipPanel
{
    private const float StartAlpha = 0.005f;
    private const float StartScale = 0.9f;
    private const float BackgroundPadding = 100f;
    private const float RiseTime = 1f;
    private const float FadeTime = 1f;
    private const float LifeTime = 3f;

    public readonly int lightTipTextMaxWidth = 1034;

    public readonly float moveY = 150f;

    /// <summary>How far above the centre tips start: a share of the screen's height.</summary>
    public readonly float posOffset;

    /// <summary>The tips on screen, oldest first.</summary>
    public readonly List<LightTipVO> tipList = [];

    /// <summary>Hidden tips ready for reuse.</summary>
    public readonly List<LightTipVO> recycleList = [];

    public LightTipPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
        UIRoot? root = resource.GetComponentInParent<UIRoot>();
        posOffset = (root?.ActiveHeight ?? 0) * 0.118f * 0.5f;
    }

    public int nextTipIndex { get; private set; }

    public override void onAfterBindView() => btn_basePanelMask?.GameObject.SetActive(false);

    public void showLightTip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        LightTipVO? same = tipList.Find(t => t.text == text);
        if (same != null) recycleTip(same);
        LightTipVO? tip = getTip();
        if (tip == null) return;

        tip.text = text;
        tip.pos = new Vector3(0f, posOffset, 0f);
        Vector3 end = tip.pos + new Vector3(0f, moveY, 0f);
        tip.maxWidth = lightTipTextMaxWidth;
        tip.trans.LocalPosition = tip.pos;
        if (tip.label != null)
        {
            tip.label.Overflow = UILabelOverflow.ResizeFreely;
            tip.label.Text = text;
        }
        if (tip.widget != null) tip.widget.Alpha = StartAlpha;

        TweenManager tweens = TweenManager.For(resource.Scene);
        Sequence seq = tweens.Sequence();
        seq.InsertCallback(0f, () => wrap(tip));
        seq.InsertCallback(0f, () => layOut(tip));
        seq.Insert(0f, tip.trans.TweenLocalScale(Vector3.One, 0f).SetEase(Ease.OutQuart));
        seq.Insert(0f, tip.trans.TweenLocalMove(end, RiseTime));
        if (tip.widget is { } widget)
            seq.Insert(RiseTime, tweens.To(() => widget.Alpha, a => widget.Alpha = a, 0f, FadeTime).SetTarget(widget).SetEase(Ease.InCubic));
        seq.InsertCallback(LifeTime, () => recycleTip(tip));
        tip.sequence = seq;
    }

    /// <summary>A tip object on screen: a recycled one, else a new copy of the template; numbered and stacked above the others.</summary>
    public LightTipVO? getTip()
    {
        LightTipVO tip;
        if (recycleList.Count > 0)
        {
            tip = recycleList[0];
            recycleList.RemoveAt(0);
        }
        else
        {
            if (go_lightTip == null) return null;
            GameObject go = resource.Scene.Instantiate(go_lightTip, resourceTrans);
            tip = new LightTipVO(go, go.GetComponent<UIWidget>(), go.Transform.FindChild("tex")?.GameObject.GetComponent<UIBasicSprite>(),
                go.Transform.FindChild("label")?.GameObject.GetComponent<UILabel>());
        }
        tip.go.SetActive(true);
        tip.go.Name = "LightTip_" + nextTipIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tip.trans.LocalScale = Vector3.One;
        tip.trans.LocalPosition = Vector3.One;
        if (tip.tex != null) tip.tex.Depth = 2 * nextTipIndex - 1;
        if (tip.label != null) tip.label.Depth = 2 * nextTipIndex;
        tipList.Add(tip);
        nextTipIndex++;
        return tip;
    }

    /// <summary>Hides the tip for reuse; when no tip is left on screen, numbering starts again.</summary>
    public void recycleTip(LightTipVO tip)
    {
        tipList.Remove(tip);
        if (tipList.Count == 0) nextTipIndex = 0;
        Sequence? seq = tip.sequence;
        tip.sequence = null;
        seq?.Kill();
        if (!EngineObject.Exists(tip.go)) return;
        tip.go.SetActive(false);
        recycleList.Add(tip);
    }

    /// <summary>Recycles every tip on screen, newest first.</summary>
    public void closeAllLightTip()
    {
        for (int i = tipList.Count - 1; i >= 0; i--) recycleTip(tipList[i]);
    }

    private static void wrap(LightTipVO tip)
    {
        UILabel? label = tip.label;
        if (label == null || label.Width <= tip.maxWidth) return;
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.Width = tip.maxWidth;
    }

    private static void layOut(LightTipVO tip)
    {
        if (tip.tex != null && tip.label != null)
        {
            tip.tex.Width = (int)(tip.label.Width + BackgroundPadding);
            tip.tex.Height = tip.label.FontSize + tip.label.Height;
        }
        tip.trans.LocalScale = new Vector3(StartScale, StartScale, StartScale);
        if (tip.widget != null) tip.widget.Alpha = 1f;
    }
}
