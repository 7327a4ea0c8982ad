/*
 * Checks dragging, gliding and springing back in a clipped scroll view. Build has to run first in
 * each test, as it creates the view, the grid and the items that the fields refer to. The tests
 * then drag with the pointer, let frames pass so that motion can settle, and read Offset.
 * Scrolling moves the panel itself, while its clip offset moves the opposite way to hold the
 * window still.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

/// <summary>
/// A 300 × 300 window at the root's centre over a column of 100 × 100 items whose first one starts
/// at the window's top: with ten items the content is 1000 tall and may scroll up by 700.
/// </summary>
public class UIScrollViewTests
{
    private readonly UITestScene _ui = new();
    private readonly List<string> _log = [];
    private UIScrollView _view = null!;
    private UIGrid _grid = null!;

    private void Build(int items, UIScrollMovement movement = UIScrollMovement.Vertical)
    {
        UIPanel panel = _ui.Panel("scrollView", 1);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(300, 300);
        _view = panel.GameObject.AddComponent<UIScrollView>();
        _view.Movement = movement;
        var grid = new GameObject(_ui.Scene, "grid", panel.Transform);
        // The grid's origin is the centre of the first item, so y = 100 puts that item's top edge
        // at 150, the top of the window. A horizontal view does the same with the left edge.
        grid.Transform.LocalPosition = movement == UIScrollMovement.Horizontal ? new Vector3(-100, 0, 0) : new Vector3(0, 100, 0);
        _grid = grid.AddComponent<UIGrid>();
        _grid.CellWidth = 100;
        _grid.CellHeight = 100;
        // One per line makes a column; zero sets no limit and makes a single row.
        _grid.MaxPerLine = movement == UIScrollMovement.Horizontal ? 0 : 1;
        for (int i = 0; i < items; i++)
        {
            UIWidget item = _ui.Widget<UIWidget>("item" + i, grid.Transform, 100, 100, collider: true);
            // The colliders are on the items, not on the view, so each item needs this to pass its
            // drags on to the view.
            item.GameObject.AddComponent<UIDragScrollView>();
            item.GameObject.AddComponent<EventRecorder>().Sink = _log;
        }
        _ui.Run();
    }

    /// <summary>
    /// Grows as the content moves up, from 0 at the first item to 700 at the last when there are
    /// ten.
    /// </summary>
    private float Offset => _view.Transform.LocalPosition.Y;

    [Fact]
    public void DraggedPastTheEnd_SpringsBackToTheLastItem()
    {
        Build(10);

        _ui.Drag(Vector2.Zero, new Vector2(0, 1500), steps: 10);
        Assert.True(Offset > 700, $"pulled past the end to {Offset}");
        Assert.True(Offset < 1500, "but slower than the finger past the end");
        _ui.Run(120);

        Assert.Equal(700, Offset, 1);
        Assert.Equal(-700, _view.GetComponent<UIPanel>()!.ClipOffset.Y, 1);
        // A zero correction means that the content is within its bounds. Item 9 lies at 100 - 900
        // in the panel, and the offset of 700 brings it to y = -100.
        Assert.Equal(Vector2.Zero, _view.RestrictOffset());
        // The window stays put: the last item is the one under the window's bottom.
        Assert.Equal("item9", _ui.System.Raycast(_ui.ToScreen(new Vector2(0, -100)))?.Name);
    }

    [Fact]
    public void PulledDownAtTheTop_SpringsBack()
    {
        Build(10);

        _ui.Drag(Vector2.Zero, new Vector2(0, -200));
        Assert.True(Offset < 0);
        _ui.Run(120);

        Assert.Equal(0, Offset, 1);
    }

    [Fact]
    public void ContentThatFits_StaysAtTheTop_OrDoesNotDragAtAll()
    {
        // Two items take 200 of the window's 300 units. They can still be pulled, but they return
        // to the top.
        Build(2);
        _ui.Drag(Vector2.Zero, new Vector2(0, 100));
        _ui.Run(120);
        Assert.Equal(0, Offset, 1);

        _view.DisableDragIfFits = true;
        // The drag is done step by step so that Offset can be read while the button is still down,
        // before any spring back could hide a movement.
        _ui.Press(Vector2.Zero);
        float before = Offset;
        _ui.MoveTo(new Vector2(0, 100));
        Assert.Equal(before, Offset);
        _ui.Release(new Vector2(0, 100));
    }

    [Fact]
    public void Flick_GlidesOnAfterRelease_ThenStopsInsideTheBounds()
    {
        Build(10);

        _ui.Drag(Vector2.Zero, new Vector2(0, 200), steps: 4);
        float atRelease = Offset;
        _ui.Run(3);
        Assert.True(Offset > atRelease + 10, $"glides on from {atRelease} to {Offset}");
        _ui.Run(240);

        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.InRange(Offset, 0, 700);
    }

    [Fact]
    public void TapOnAnItem_Clicks_ButADragStartedOnItScrollsInstead()
    {
        Build(10);

        _ui.Tap(new Vector2(0, 100));
        Assert.Contains("item0:click", _log);

        // Removes the click of the tap, so that the next check sees only what the drag sends.
        _log.Clear();
        _ui.Drag(new Vector2(0, 100), new Vector2(0, 200));
        Assert.DoesNotContain(_log, e => e.EndsWith(":click"));
        Assert.True(Offset > 50);
    }

    [Fact]
    public void HorizontalView_IgnoresVerticalMovement()
    {
        Build(10, UIScrollMovement.Horizontal);

        // A diagonal drag, so that x has to follow while y stays at exactly zero.
        _ui.Drag(Vector2.Zero, new Vector2(-150, 150));
        _ui.Run(120);

        Vector3 at = _view.Transform.LocalPosition;
        Assert.Equal(0, at.Y);
        Assert.True(at.X < -100, $"scrolled left to {at.X}");
    }

    [Fact]
    public void ResetPosition_PutsTheFirstItemBackAtTheTop()
    {
        Build(10);
        _ui.Drag(Vector2.Zero, new Vector2(0, 300));
        _ui.Run(120);
        Assert.NotEqual(0, Offset);

        // No frame runs after this call, so the position and the velocity have to be reset at
        // once.
        _view.ResetPosition();

        Assert.Equal(0, Offset, 3);
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }
}
