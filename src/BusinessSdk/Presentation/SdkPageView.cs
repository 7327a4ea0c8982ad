/*
 * Shows one SdkPage as an overlay and follows its events. Init builds the fixed widgets once,
 * subscribes to the page and draws it; after that each Changed event runs Render, which refills
 * the same widgets and lays the card out from top to bottom. Action buttons come from a list that
 * only grows, with unused ones hidden. A press goes back to the page by action id, and Closed
 * removes the view. Init has to run before the other methods, since they use the fields it sets.
 */
using System.Numerics;
using Vellmark.BusinessSdk.Pages;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// One of the SDK's pages as a centred card over a dark layer: a header with the title and a close
/// button, the lines (scrolling inside a window when they are long), the notice and the actions as
/// buttons. It draws the page again whenever the page changes and goes when the page closes.
/// </summary>
internal sealed class SdkPageView : Behaviour
{
    public const string LinesName = "Lines";
    public const string NoticeName = "Notice";
    public const string ActionPrefix = "Action ";

    /// <summary>Longest window of lines; more text scrolls.</summary>
    public const int MaxLinesHeight = 440;

    private const int CardWidth = 680;
    private const int Padding = 28;
    /// <summary>
    /// 680 less 28 on both sides leaves 624 for text and buttons.
    /// </summary>
    private const int ContentWidth = CardWidth - 2 * Padding;
    private const int HeaderHeight = 96;
    private const int ButtonHeight = 76;
    private const int ButtonGap = 16;
    private const int SingleColumnMax = 3;

    private readonly List<PageButton> _buttons = [];
    private OverlayKit _kit = null!;
    private SdkPage _page = null!;
    private UITexture _card = null!;
    private UITexture _header = null!;
    private UITexture _headerBase = null!;
    private UILabel _title = null!;
    private UIButton _close = null!;
    private Transform _linesArea = null!;
    private UIPanel _linesPanel = null!;
    private UILabel _lines = null!;
    private UILabel _notice = null!;

    public SdkPage Page => _page;

    /// <summary>The scroll view of the lines.</summary>
    public UIScrollView LinesView { get; private set; } = null!;

    public UIButton CloseButton => _close;

    public void Init(OverlayKit kit, SdkPage page, int depth)
    {
        _kit = kit;
        _page = page;
        Transform t = Transform;
        OverlayKit.Backdrop(t, OverlayColors.PageBackdrop);
        // The height of 200 is provisional; Render replaces it before Init returns.
        _card = kit.Rounded(t, "Card", CardWidth, 200, OverlayColors.Card, 1);
        Transform card = _card.Transform;
        _header = kit.Rounded(card, "Header", CardWidth, HeaderHeight, OverlayColors.Header, 2);
        // Squares off the header's lower corners against the white body.
        _headerBase = OverlayKit.Solid(card, "HeaderBase", CardWidth, HeaderHeight / 2, OverlayColors.Header, 2);
        _title = OverlayKit.Label(card, "Title", "", 40, OverlayColors.HeaderText, 3);
        // The button closes the page, not the view; the view goes through the page's Closed event.
        _close = kit.CloseButton(card, Vector2.Zero, 3, OverlayColors.CloseButton, page.Close);

        _linesArea = OverlayKit.Node(card, "LinesArea").Transform;
        GameObject scroll = OverlayKit.Node(_linesArea, LinesName);
        // One above the layer's own panel, and within the ten depths the presenter sets aside for
        // each overlay.
        _linesPanel = OverlayKit.Panel(scroll, depth + 1);
        _linesPanel.Clipping = true;
        LinesView = scroll.AddComponent<UIScrollView>();
        LinesView.DisableDragIfFits = true;
        _lines = OverlayKit.Paragraph(scroll.Transform, "Text", ContentWidth, 28, OverlayColors.Text, 2, UITextAlignment.Left);
        // The collider and drag component sit on the text itself, so dragging the lines scrolls
        // them.
        _lines.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        _lines.GameObject.AddComponent<UIDragScrollView>();
        _notice = OverlayKit.Paragraph(card, NoticeName, ContentWidth, 26, OverlayColors.Notice, 2, UITextAlignment.Center);

        page.Changed += Render;
        page.Closed += Remove;
        // Comes last because Render touches every widget created above.
        Render();
    }

    /// <summary>The button of an action, or null when the page shows no such action.</summary>
    public UIButton? ButtonOf(string actionId)
    {
        foreach (PageButton b in _buttons)
        {
            // Hidden spare buttons keep their old action id, so the active check stops a stale
            // match.
            if (b.ActionId == actionId && b.Button.GameObject.ActiveSelf) return b.Button;
        }
        return null;
    }

    /// <summary>
    /// The page can outlive its view, so the handlers are detached to keep later events from
    /// reaching destroyed widgets.
    /// </summary>
    protected override void OnDestroy()
    {
        _page.Changed -= Render;
        _page.Closed -= Remove;
    }

    private void Remove()
    {
        // Hides the overlay at once, whatever time the destruction takes.
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }

    private void Render()
    {
        _title.Text = _page.Title;
        _lines.Text = string.Join("\n", _page.Lines);
        _notice.Text = _page.Notice;
        bool hasNotice = _page.Notice.Length > 0;
        _notice.GameObject.SetActive(hasNotice);

        IReadOnlyList<SdkPageAction> actions = _page.Actions;
        // Up to three actions stack in one column; more use two. Five actions give 3 rows of
        // buttons (624 - 16) / 2 = 304 wide.
        int columns = actions.Count > SingleColumnMax ? 2 : 1;
        int rows = (actions.Count + columns - 1) / columns;
        int buttonWidth = (ContentWidth - (columns - 1) * ButtonGap) / columns;
        // The label's height follows its wrapped text, so it is read only after the text is set
        // above. A page without lines takes no space.
        int linesHeight = _page.Lines.Count == 0 ? 0 : Math.Min(_lines.Height, MaxLinesHeight);
        int noticeHeight = hasNotice ? ButtonGap + _notice.Height : 0;
        int buttonsHeight = rows == 0 ? 0 : 24 + rows * ButtonHeight + (rows - 1) * ButtonGap;
        int height = HeaderHeight + 28 + linesHeight + noticeHeight + buttonsHeight + Padding;

        _card.Height = height;
        // The card's origin is its centre, so y starts at the top edge and moves down by each
        // block. With 100 of lines, no notice and two actions the height is 96 + 28 + 100 + 192 +
        // 28 = 444: y starts at 222, the lines at 98, and the buttons centre on -64 and -156. The
        // gaps subtracted below must match those summed in height.
        float y = height * 0.5f;
        Place(_header, 0, y - HeaderHeight * 0.5f);
        Place(_headerBase, 0, y - HeaderHeight * 0.75f);
        Place(_title, 0, y - HeaderHeight * 0.5f);
        Place(_close, CardWidth * 0.5f - 24 - OverlayKit.CloseSize * 0.5f, y - HeaderHeight * 0.5f);
        y -= HeaderHeight + 28;

        Place(_linesArea, 0, y);
        _linesPanel.ClipSize = new Vector2(ContentWidth + 8, linesHeight);
        // The area's origin is the top edge of the text, so the clip window is centred half its
        // height below.
        _linesPanel.ClipCenter = new Vector2(0, -linesHeight * 0.5f);
        y -= linesHeight;

        if (hasNotice) Place(_notice, 0, y - ButtonGap);
        y -= noticeHeight;

        if (rows > 0) y -= 24;
        for (int i = 0; i < actions.Count; i++)
        {
            int row = i / columns, column = i % columns;
            float x = -ContentWidth * 0.5f + buttonWidth * 0.5f + column * (buttonWidth + ButtonGap);
            // An odd last button in two columns is centred instead of sitting at the left, at x =
            // -160.
            if (columns == 2 && i == actions.Count - 1 && column == 0) x = 0;
            Show(ButtonAt(i), actions[i], buttonWidth, columns == 1 ? 30 : 22, new Vector2(x, y - ButtonHeight * 0.5f - row * (ButtonHeight + ButtonGap)));
        }
        // Buttons left over from a longer list are hidden and kept for reuse.
        for (int i = actions.Count; i < _buttons.Count; i++) _buttons[i].Button.GameObject.SetActive(false);
    }

    /// <summary>
    /// Adds buttons until the index exists; Show then gives each its name, size and text.
    /// </summary>
    private PageButton ButtonAt(int index)
    {
        while (_buttons.Count <= index)
        {
            UITexture background = _kit.Rounded(_card.Transform, ActionPrefix, ButtonHeight, ButtonHeight, OverlayColors.Button, 2);
            UILabel label = OverlayKit.Label(background.Transform, "Label", "", 30, OverlayColors.ButtonText, 3);
            label.Overflow = UILabelOverflow.ResizeHeight;
            label.Alignment = UITextAlignment.Center;
            // Taken before the Add, so it equals the new button's index. The handler looks the id
            // up at press time, which lets a relabelled button run its current action.
            int slot = _buttons.Count;
            UIButton button = OverlayKit.Button(background, OverlayColors.ButtonHover, OverlayColors.ButtonPressed, OverlayColors.ButtonDisabled,
                () => _page.Invoke(_buttons[slot].ActionId));
            _buttons.Add(new PageButton(background, label, button));
        }
        return _buttons[index];
    }

    private static void Show(PageButton b, SdkPageAction action, int width, int fontSize, Vector2 position)
    {
        b.ActionId = action.Id;
        GameObject go = b.Button.GameObject;
        go.Name = ActionPrefix + action.Id;
        go.SetActive(true);
        go.Transform.LocalPosition = new Vector3(position, 0);
        b.Background.Width = width;
        // Leaves 8 free on each side of the centred label; longer text wraps.
        b.Label.Width = width - 16;
        b.Label.FontSize = fontSize;
        b.Label.Text = action.Label;
        b.Button.IsEnabled = action.Enabled;
    }

    private static void Place(Component c, float x, float y) => c.Transform.LocalPosition = new Vector3(x, y, 0);
}
