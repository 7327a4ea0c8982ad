/*
 * Measures the managed memory that whole interface frames allocate, from input through to the draw
 * list. It builds a clipped scroll view of buttons with labels, plus two endless animations, then
 * queues a pointer script by frame number. The same draw list is refilled each frame, first in a
 * warm-up and then between two readings of the byte counter. Both a hard and a soft clip edge are
 * tried.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.Tests.UI;

public class UIAllocationTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    public void SteadyFrames_OfAScrollingListWithLabels_AllocateNothing(float softness)
    {
        var ui = new UITestScene();
        UIPanel panel = ui.Panel("scrollView", 1);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(300, 300);
        panel.ClipSoftness = new Vector2(softness, softness);
        panel.GameObject.AddComponent<UIScrollView>();
        UIGrid grid = new GameObject(ui.Scene, "grid", panel.Transform).AddComponent<UIGrid>();
        grid.MaxPerLine = 1;
        // Twenty cells of 100 make a column 2000 high in a 300 high clip area, so there is plenty
        // to scroll.
        grid.CellHeight = 100;
        for (int i = 0; i < 20; i++)
        {
            UISprite item = ui.Widget<UISprite>("item" + i, grid.Transform, 100, 100, collider: true);
            item.GameObject.AddComponent<UIDragScrollView>();
            item.GameObject.AddComponent<UIButton>();
            UIClickListener.Get(item.GameObject).OnClick.Add(static _ => { });
            // The colour tag splits each label into several runs, and the mixed scripts exercise
            // more than plain Latin text.
            ui.Widget<UILabel>("label", item.Transform, 100, 20).Text = "abc [FF0000]中文[-] def " + i;
        }
        UISkeletonAnimation spinner = new GameObject(ui.Scene, "quill", ui.Root.Transform).AddComponent<UISkeletonAnimation>();
        spinner.Clips.Add(new UISkeletonClip { Name = "spin", Spin = 100 });
        spinner.SetAnimation(0, "spin", loop: true);
        UIRotationTween glow = new GameObject(ui.Scene, "glow", ui.Root.Transform).AddComponent<UIRotationTween>();
        glow.Style = UITweenStyle.Loop;
        glow.To = new Vector3(0, 0, 360);

        // Drags, a release with its glide and spring, hovering over the items, then another drag.
        Vector2 at = ui.ToScreen(Vector2.Zero);
        int f = ui.NextFrame;
        ui.Input.Press(f, at.X, at.Y);
        for (int i = 1; i <= 80; i++) ui.Input.Move(f + i, at.X, at.Y - 100 - i % 50);
        ui.Input.Release(f + 81, at.X, at.Y);
        for (int i = 1; i <= 100; i++) ui.Input.Move(f + 81 + i, at.X, at.Y - i % 20 * 10);
        ui.Input.Press(f + 182, at.X, at.Y);
        for (int i = 1; i <= 200; i++) ui.Input.Move(f + 182 + i, at.X, at.Y - i % 50);
        // Reused throughout, so its storage grows during the warm-up and not while measuring.
        var list = new UIDrawList();
        for (int i = 0; i < 20; i++)
        {
            ui.Run();
            UIRoot.BuildDrawList(ui.Scene, list);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            ui.Run();
            UIRoot.BuildDrawList(ui.Scene, list);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the list really scrolled and was drawn, since an idle scene would also
        // allocate nothing.
        Assert.NotEqual(0, panel.Transform.LocalPosition.Y);
        Assert.True(list.Count > 20);
        Assert.Equal(0, allocated);
    }
}
