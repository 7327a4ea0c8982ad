/*
 * Builds the object trees that the rig turns into template JSON for its test package. Each
 * non-private method receives an empty root and adds panels, widgets and buttons to it, using
 * Child and Button for the nested objects. Object names and panel depths are part of what the
 * tests check: the views bind buttons by path, and the stacking tests expect depths worked out
 * from the numbers set here.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

/// <summary>The object trees of the test package's templates.</summary>
internal static class TestTemplates
{
    public static void Mask(GameObject root)
    {
        // The low depth puts the mask behind widgets that keep ordinary depths.
        root.AddComponent<UISprite>().Depth = -100;
        root.AddComponent<UIBoxCollider>();
        root.AddComponent<UICorvaneButton>();
    }

    /// <summary>A screen with panel depths 0 (root), 1 and 5 (inactive), a label and a button at (0, -200).</summary>
    public static void Screen(GameObject root)
    {
        root.AddComponent<UIPanel>().Depth = 0;
        Child(root, "inner1").AddComponent<UIPanel>().Depth = 1;
        GameObject five = Child(root, "inner5");
        // The gap between 1 and 5 makes renumbering visible: opened first, the screen's 0, 1 and 5
        // become 6, 7 and 8. Being inactive, this panel also shows that hidden ones are counted.
        five.AddComponent<UIPanel>().Depth = 5;
        five.SetActive(false);
        Child(root, "label_title").AddComponent<UILabel>().Text = "title";
        Button(root, "btn_go", new Vector2(0, -200));
    }

    /// <summary>A popup with panel depths 0 (root) and 2, a body "c2_main" and its button "btn_ok" at (0, -50).</summary>
    public static void Popup(GameObject root)
    {
        root.AddComponent<UIPanel>().Depth = 0;
        GameObject body = Child(root, BasePopupPanel.BODY);
        UISprite frame = body.AddComponent<UISprite>();
        frame.Width = 400;
        frame.Height = 300;
        // Gives the popup a second panel, so that each popup takes two depths in the stack, such
        // as 9 and 10.
        Child(body, "glow").AddComponent<UIPanel>().Depth = 2;
        Button(body, "btn_ok", new Vector2(0, -50));
    }

    public static void ListItem(GameObject root)
    {
        UIWidget w = root.AddComponent<UIWidget>();
        w.Width = 200;
        w.Height = 80;
        Child(root, "label_name").AddComponent<UILabel>();
        Button(root, "btn_item", Vector2.Zero);
    }

    /// <summary>A screen with a grid list "list_grid" (two placeholder rows) and a table list "list_table".</summary>
    public static void ListPanel(GameObject root)
    {
        root.AddComponent<UIPanel>();
        GameObject gridList = Child(root, "list_grid");
        GameObject scroll = Child(gridList, BaseList.SCROLL_VIEW);
        scroll.AddComponent<UIPanel>().Depth = 3;
        scroll.AddComponent<UIScrollView>();
        GameObject grid = Child(scroll, BaseList.GRID);
        UIGrid g = grid.AddComponent<UIGrid>();
        g.Arrangement = UIGridArrangement.Vertical;
        // With rows as high as ListItem's 80, a cell of 100 leaves a gap of 20 between them.
        g.CellHeight = 100;
        Child(grid, "placeholder1");
        Child(grid, "placeholder2");

        GameObject tableList = Child(root, "list_table");
        GameObject tableScroll = Child(tableList, BaseList.SCROLL_VIEW);
        tableScroll.AddComponent<UIPanel>();
        tableScroll.AddComponent<UIScrollView>();
        Child(tableScroll, BaseList.TABLE).AddComponent<UITable>().Columns = 1;
        tableList.Transform.LocalPosition = new Vector3(0, -400, 0);
    }

    public static void LoadingPanel(GameObject root)
    {
        // Higher than the 8000 of the light tip template, so by these values the loading panel
        // lies over the tips.
        root.AddComponent<UIPanel>().Depth = 9000;
        UIBoxCollider blocker = Child(root, "go_collider").AddComponent<UIBoxCollider>();
        blocker.Size = new Vector2(4000, 4000);
        GameObject spinner = Child(root, "c2_nowloading");
        UISprite bg = Child(spinner, "sprite_bg").AddComponent<UISprite>();
        bg.Width = 200;
        bg.Height = 200;
        GameObject quill = Child(spinner, "quill_nowloading");
        // The spinner starts fully transparent and stays unseen until its alpha is raised.
        quill.AddComponent<UISkeletonAnimation>().Alpha = 0f;
        Child(quill, "wheel").AddComponent<RotateCoinNoGlide>();
    }

    public static void LightTipPanel(GameObject root)
    {
        root.AddComponent<UIPanel>().Depth = 8000;
        GameObject tip = Child(root, "go_lightTip");
        tip.AddComponent<UIWidget>();
        Child(tip, "tex").AddComponent<UISprite>();
        Child(tip, "label").AddComponent<UILabel>().FontSize = 30;
        // The tip object starts inactive, so the panel alone shows no empty tip.
        tip.SetActive(false);
    }

    private static GameObject Child(GameObject parent, string name) => new(parent.Scene, name, parent.Transform);

    private static void Button(GameObject parent, string name, Vector2 at)
    {
        GameObject go = Child(parent, name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        UISprite sprite = go.AddComponent<UISprite>();
        sprite.Width = 120;
        sprite.Height = 60;
        sprite.Depth = 5;
        // The collider takes its size from the 120 by 60 sprite, so a button at (0, -50) can be
        // hit from y = -80 to -20.
        go.AddComponent<UIBoxCollider>().AutoSize = true;
        go.AddComponent<UICorvaneButton>();
    }
}
