namespace Vellmark.Game.Business;

/// <summary>The withdrawals the SDK announces on the marquee.</summary>
public sealed class PaoMaDengNoticeInfos
{
    public List<NoticeInfo> noticeInfos = [];

    /// <summary>The entry at the index; none at or beyond the end.</summary>
    public NoticeInfo? GetNoticeInfo(int index) => index >= 0 && index < noticeInfos.Count ? noticeInfos[index] : null;
}
