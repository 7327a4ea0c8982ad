namespace Vellmark.Game.Business;

/// <summary>The withdrawals the SDK announces on the marquee.</summary>
public sealed class PaoMaDengNoticeInfos
{
    /// <summary>The entries; a text with none (or null) is an empty list.</summary>
    public List<NoticeInfo>? noticeInfos = [];

    /// <summary>The entry at the index; none at or beyond the end.</summary>
    public NoticeInfo? GetNoticeInfo(int index) => noticeInfos is { } list && index >= 0 && index < list.Count ? list[index] : null;
}
