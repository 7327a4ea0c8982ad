using System.Numerics;

namespace Vellmark.Game.Business;

/// <summary>A request to fly yuan-bao icons into the main screen's counter and count it up.</summary>
public sealed class AddYuanBaoInfo(int deltaYuanBao, Vector3 yuanBaoPos, bool is2DPos, bool isTopUI)
{
    /// <summary>Icons to fly and the amount to count up.</summary>
    public readonly int deltaYuanBao = deltaYuanBao;

    /// <summary>Where the icons start.</summary>
    public readonly Vector3 yuanBaoPos = yuanBaoPos;

    /// <summary>The start is already an interface world position.</summary>
    public readonly bool is2DPos = is2DPos;

    /// <summary>Fly on the light-tip overlay rather than on the main screen.</summary>
    public readonly bool isTopUI = isTopUI;
}
