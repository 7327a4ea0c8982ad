using System.Collections;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Business;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Game.Tests.Business;

/// <summary>
/// Each red-packet popup over the board in one game window: the offer with its two take buttons, the
/// result, the merge packet, the new-user packet, the newbie packet and the newbie result. The offer's
/// picture is also copied to $VELLMARK_RED_PACKET_PNG when set.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class RedPacketPopupsScreenshotTests
{
    [DisplayFact]
    public void Screenshots_ShowEveryRedPacketPopupOverTheBoard()
    {
        var shots = new Dictionary<string, string>();
        GameWindow.Run(script => Walk(script, shots));

        string? kept = Environment.GetEnvironmentVariable("VELLMARK_RED_PACKET_PNG");
        if (kept is { Length: > 0 }) File.Copy(shots["offer"], kept, overwrite: true);
        Assert.Equal(6, shots.Count);
        foreach ((string name, string path) in shots)
        {
            using var png = new PngPixels(path);
            Assert.True(png.DistinctColours() > 200, $"{name}: the picture is too plain to hold the board and the popup");
            // Design point (x, y) is screen pixel (270 + 0.5 x, 480 - 0.5 y): the envelope's red beside its middle.
            Assert.True(IsRed(png[100, 480]), $"{name}: the envelope's red: {png[100, 480]}");
        }
    }

    private static IEnumerator Walk(GameWindow.Script script, Dictionary<string, string> shots)
    {
        var offer = new RedPacketConfigVO { configId = "shot-offer", value = 0.3f, realSource = RedPacketMediator.SOURCE_CD, type = RedPacketMediator.TYPE_CHOICE, closeable = true };
        var popups = new (string Name, BasePanelArguments Request)[]
        {
            ("offer", new RedPacketPopupPanelArguments { configVO = offer, realSource = RedPacketMediator.SOURCE_CD }),
            ("result", new RedpacketRewardPopupPanelArguments { configVO = new RedPacketGotVO { amount = "0.35" } }),
            ("merge", new EliminateRedPacketRewardPopupPanelArguments()),
            ("new-user", new NewPeopleRedPacketPopupPanelArguments { configVO = new RedPacketConfigVO { configId = "shot-new", value = 0.3f, realSource = RedPacketMediator.SOURCE_NEW_PEOPLE, type = 1 } }),
            ("newbie", new NewbieRedPacketPopupPanelArguments()),
            ("newbie-result", new NewbieRedPacketRewardPopupPanelArguments { redCoinAmount = 88 }),
        };
        foreach ((string name, BasePanelArguments request) in popups)
        {
            script.Stage = "opening the " + name + " popup";
            ShortcutUtil.showPanel(request);
            // Until the body has popped in: it grows from nothing and ends at exactly full size. The result popup closes itself a second after it opens.
            bool growing = false;
            yield return script.Until(() =>
            {
                float? scale = (PanelManager.Instance.getPanel(request.panelName) as BasePopupPanel)?.c2_main_trans?.LocalScale.X;
                growing |= scale < 1f;
                return growing && scale == 1f;
            });
            yield return script.Shot("red-packet-" + name);
            shots[name] = script.Shots[^1];
            if (request.panelVO != null) ShortcutUtil.closePanel(request.panelVO.panelId);
            yield return script.Until(() => !PanelManager.Instance.hasPanel(request.panelName));
        }
        script.Stage = "done";
    }

    private static bool IsRed(RlColor c) => c.R > 150 && c.R > c.G + 80 && c.R > c.B + 80;
}
