/*
 * Plays the car collection through the whole headless game: cars are reported to the SDK, their
 * close-ups open, and the collection screen counts them up to 36. The first test follows a single
 * car from its close-up to the collection and compares it with a car not yet owned. The second
 * fills the collection and claims its reward. Both use Make2048Cars in place of merging on the
 * board, and EconomyGame for taps and waits.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The Gildcar collection as a player meets it, over the desktop SDK.</summary>
[Collection(GameSingletons.Name)]
public sealed class GildcarPlayTests
{
    private static void Make2048Cars(EconomyGame game, int count)
    {
        for (int i = 0; i < count; i++) CVBusiSdk.Instance.Report2048();
        // Gives the game one frame per car and ten more to handle the answers: 36 cars get 46
        // frames.
        game.RunFrames(count + 10);
    }

    [Fact]
    public void A2048Car_OpensTheCloseUpOfTheCarJustCollected_AndTheCollectionShowsIt()
    {
        using var game = new EconomyGame();
        Make2048Cars(game, 1);
        var closeUp = game.WaitFor<GildcarGetMoneyTeXiePopupPanel>(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME);
        // The dictionary's keys start at 1, so the first car is entry 1, while the rows of the
        // list further down start at 0.
        Assert.Equal(GildcarGetMoneyPanelVO.GildcarDic[1], closeUp.label_name!.Text);
        Assert.True(closeUp.sprite_get!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, closeUp.tex_icon!.Color);
        Assert.NotNull(closeUp.tex_icon.MainTexture);
        Assert.Equal(2f, closeUp.tex_icon.Transform.LocalScale.X);

        // Closing flies a small copy of the picture to the main screen's collection entry, where it goes.
        var main = game.Panel<Vellmark.Game.Play.MainPanel>(Vellmark.Game.Play.MainPanelArguments.PANEL_NAME)!;
        Transform entry = main.resourceTrans.FindDeep(GildcarFly.ENTRY)!;
        // Counted before the tap, since closing adds the flying copy as the last child. Only two
        // frames follow the tap, so that the copy is still on its way when it is examined.
        int before = main.resourceTrans.ChildCount;
        game.Tap(closeUp.btn_close, frames: 2);
        Transform fly = main.resourceTrans.GetChild(main.resourceTrans.ChildCount - 1);
        Assert.Equal(before + 1, main.resourceTrans.ChildCount);
        Assert.Same(closeUp.tex_icon.MainTexture, fly.GameObject.GetComponentInChildren<Engine.UI.UITexture>()!.MainTexture);
        game.RunSeconds(GildcarFly.DURATION + 0.1f);
        // Destruction may be pending or already done at this frame; either counts as gone.
        Assert.True(fly.GameObject.IsDestroyPending || !EngineObject.Exists(fly.GameObject));
        // The copy's position is local to resourceTrans, so the entry's world position is
        // converted to that space before comparing, to one decimal place.
        Assert.Equal(main.resourceTrans.InverseTransformPoint(entry.Position).X, fly.LocalPosition.X, 1);
        Assert.True(game.RunUntil(() => !game.IsOpen(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME), 120));

        var screen = game.Open<GildcarGetMoneyPanel>(new GildcarGetMoneyPanelArguments());
        Assert.Equal("1/36", screen.label_jindu!.Text);
        Assert.Equal(1f / 36, screen.sprite_jinfen_progress!.FillAmount, 4);
        var rows = screen.list_daytask!.itemList!.Cast<GildcarListItem>().ToList();
        Assert.Equal(36, rows.Count);
        Assert.Equal(Color.White, rows[0].tex_icon!.Color);
        // One car is collected, so the other 35 rows must be black.
        Assert.All(rows.Skip(1), r => Assert.Equal(Color.Black, r.tex_icon!.Color));
        Assert.Equal(0.6f, rows[5].tex_icon!.Transform.LocalScale.X);

        // A black car's close-up: no collected mark.
        game.Tap(rows[1].btn_item);
        var black = game.WaitFor<GildcarGetMoneyTeXiePopupPanel>(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME);
        Assert.Equal(GildcarGetMoneyPanelVO.GildcarDic[2], black.label_name!.Text);
        Assert.False(black.sprite_get!.GameObject.ActiveSelf);
        Assert.Equal(Color.Black, black.tex_icon!.Color);
        game.Tap(black.btn_close);
        game.RunFrames(30);

        game.Tap(screen.btn_putong);
        // The number in the tip is what is still missing: 36 - 1 = 35. The screen stays open, as
        // nothing was claimed.
        Assert.Contains("再收集35辆Gildcar，微信到账800元", game.Tips);
        Assert.True(game.IsOpen(GildcarGetMoneyPanelArguments.PANEL_NAME));
    }

    [Fact]
    public void TheFullCollection_IsClaimedOnce()
    {
        using var game = new EconomyGame();
        Make2048Cars(game, 36);
        // Leaves time for close-ups to appear, since CloseAll closes only the panels that exist
        // when it is called.
        game.RunFrames(120);
        game.CloseAll();
        var screen = game.Open<GildcarGetMoneyPanel>(new GildcarGetMoneyPanelArguments());
        Assert.Equal("36/36", screen.label_jindu!.Text);
        Assert.False(screen.btn_putong!.GameObject.GetComponent<Engine.UI.UISprite>()!.Grey);

        var button = screen.btn_putong.GameObject;
        game.Tap(button);
        Assert.True(game.RunUntil(() => !game.IsOpen(GildcarGetMoneyPanelArguments.PANEL_NAME), 120));
        Assert.True(CVBusiSdk.Instance.hasGetCar2048Reward());

        // Claiming closed the panel, so it is opened again and the variable replaced; the grey
        // button must come from the saved claim and not from the old panel's state.
        screen = game.Open<GildcarGetMoneyPanel>(new GildcarGetMoneyPanelArguments());
        Assert.True(screen.btn_putong!.GameObject.GetComponent<Engine.UI.UISprite>()!.Grey);
        game.Tap(screen.btn_putong);
        Assert.Contains("奖励已领取！", game.Tips);
    }
}
