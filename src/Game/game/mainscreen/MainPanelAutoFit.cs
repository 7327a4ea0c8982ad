using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// How the main screen's containers follow the screen's shape. On a screen more than twice as tall
/// as wide the top containers move up and the bottom ones down by half the extra height; on every
/// other shape but exactly 1:2 the side containers move out by half the extra width. Positions are
/// whole design units, and no move goes past 5000.
/// </summary>
public readonly record struct MainPanelAutoFit(float Ratio, int DesignWidth, int DesignHeight, int ActiveWidth, int ActiveHeight)
{
    public const int THRESHOLD = 10000;

    public void apply(BaseContainer? top, BaseContainer? topLeft, BaseContainer? topRight, BaseContainer? bottom, BaseContainer? bottomLeft, BaseContainer? bottomRight)
    {
        if (Ratio > 2)
        {
            foreach (BaseContainer? c in new[] { top, topLeft, topRight }) setY(c, fit(DesignHeight, ActiveHeight, y(c)));
            foreach (BaseContainer? c in new[] { bottom, bottomLeft, bottomRight }) setY(c, -fit(DesignHeight, ActiveHeight, Math.Abs(y(c))));
        }
        else if (Ratio != 0.5f)
        {
            foreach (BaseContainer? c in new[] { topLeft, bottomLeft }) setX(c, -fit(DesignWidth, ActiveWidth, Math.Abs(x(c))));
            foreach (BaseContainer? c in new[] { bottomRight, topRight }) setX(c, fit(DesignWidth, ActiveWidth, Math.Abs(x(c))));
        }
    }

    private static int fit(int manual, int active, int current) => UIUtil.getFitValue(manual, active, current, THRESHOLD);

    private static int x(BaseContainer? c) => (int)(c?.resourceTrans.LocalPosition.X ?? 0);

    private static int y(BaseContainer? c) => (int)(c?.resourceTrans.LocalPosition.Y ?? 0);

    private static void setX(BaseContainer? c, int value) => c?.resourceTrans.SetLocalPositionX(value);

    private static void setY(BaseContainer? c, int value) => c?.resourceTrans.SetLocalPositionY(value);
}
