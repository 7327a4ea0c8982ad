using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;

namespace Vellmark.Game.Business;

/// <summary>Flies yuan-bao icons into the main screen's yuan-bao counter and counts the number up while they fly.</summary>
public sealed class AddYuanBaoCommand : SimpleCommand
{
    public AddYuanBaoInfo? yuanBaoInfo;

    /// <summary>Seconds the counter takes to count up <paramref name="delta"/>: as long as the icons' flight.</summary>
    public static float countUpDuration(int delta) => (Math.Min(delta, 15) - 1) * 0.05f + 0.2f;

    public override void Execute(INotification notification)
    {
        yuanBaoInfo = notification.Body as AddYuanBaoInfo;
        if (yuanBaoInfo == null) return;
        Log.Error("yuan-bao flight of {0}: the main screen's yuan-bao counter is not in this build", yuanBaoInfo.deltaYuanBao);
    }
}
