using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Services;

/// <summary>Score, merges, the player level that merges earn, and the 2048 counts.</summary>
internal sealed class Progress(SdkContext ctx, Pushes pushes, RedPackets redPackets)
{
    public int Score => Clamp(ctx.State.Score);

    /// <summary>Merges it takes to leave a level.</summary>
    public int MergesForLevel(int level) =>
        (int)Math.Min(int.MaxValue, ctx.Settings.LevelMergesBase + (long)ctx.Settings.LevelMergesStep * (level - 1));

    /// <summary>How far the player is into the level, 0 to 1.</summary>
    public float LevelProgress => Math.Clamp(ctx.State.LevelMerges / (float)MergesForLevel(ctx.State.Level), 0f, 1f);

    /// <summary>One board merge: it counts toward the level (pushed with its progress) and toward the next merge packet.</summary>
    public int OnMerge()
    {
        SdkState st = ctx.State;
        st.TotalMerges++;
        ctx.Daily.Merges++;
        st.LevelMerges++;
        int need = MergesForLevel(st.Level);
        if (st.LevelMerges >= need)
        {
            st.LevelMerges -= need;
            st.Level++;
            Log.Info("Business SDK player level {0}", st.Level);
        }
        ctx.MarkDirty();
        PushLevel();
        return redPackets.OnMerge();
    }

    public void OnScore(int points)
    {
        if (points <= 0) return;
        ctx.State.Score += points;
        ctx.Daily.Score += points;
        ctx.MarkDirty();
    }

    /// <summary>One 2048 car made: counted first, then "synthetic_count".</summary>
    public void Report2048()
    {
        ctx.State.Total2048++;
        ctx.Daily.Made2048++;
        ctx.MarkDirty();
        ctx.Answers.Enqueue(ActionNames.SyntheticCount, AnswerRecords.SyntheticCount());
    }

    public void PushLevel() => pushes.Level(ctx.State.Level, LevelProgress);

    public void AnswerUserLevel() => ctx.Answers.Enqueue(ActionNames.UserLevel, AnswerRecords.UserLevel(ctx.State.Level, LevelProgress));

    public void LevelReported(int level)
    {
        if (level == ctx.State.Level) return;
        Log.Warning("Business SDK: the game reports player level {0}, the SDK has {1}", level, ctx.State.Level);
    }

    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
