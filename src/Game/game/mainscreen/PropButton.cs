using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// What the bomb and double-car buttons share: shown while the SDK offers props; a count of 0 hides
/// the count badge and shows the video badge (a video gives one more), any other count shows it.
/// </summary>
public static class PropButton
{
    public const string COUNT = "c2_count";
    public const string COUNT_LABEL = "label_count";
    public const string VIDEO_BADGE = "sprite2d_icon_play_video";

    public static void show(UICorvaneButton? button, int count)
    {
        if (button == null) return;
        button.GameObject.SetActive(CVBusiSdk.Instance.HasProp());
        Transform t = button.Transform;
        bool none = count <= 0;
        t.FindDeep(COUNT)?.GameObject.SetActive(!none);
        if (t.FindDeep(COUNT_LABEL)?.GameObject.GetComponent<UILabel>() is { } label) label.Text = TopContainer.number(Math.Max(count, 0));
        t.FindDeep(VIDEO_BADGE)?.GameObject.SetActive(none);
    }

    public static UI2DSprite? picture(UICorvaneButton? button, string name) =>
        button?.Transform.FindDeep(name)?.GameObject.GetComponent<UI2DSprite>();
}
