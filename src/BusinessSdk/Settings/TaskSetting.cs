namespace Vellmark.BusinessSdk.Settings;

/// <summary>One daily task of the task red-packet page: reach <see cref="Need"/> of a day's count, then claim.</summary>
public sealed class TaskSetting
{
    public const string Merges = "merges";
    public const string Cars2048 = "2048";
    public const string Videos = "videos";
    public const string Score = "score";

    public string Id = "";
    public string Kind = Merges;
    public int Need = 1;
    public long Fen;

    public TaskSetting()
    {
    }

    public TaskSetting(string id, string kind, int need, long fen)
    {
        Id = id;
        Kind = kind;
        Need = need;
        Fen = fen;
    }

    public bool IsValid => Id.Length > 0 && Need > 0 && Fen >= 0 && Kind is Merges or Cars2048 or Videos or Score;
}
