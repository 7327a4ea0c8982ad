/*
 * Shows the player's score among nine random rivals. The rows are drawn and sorted in the
 * constructor, so a refresh prints the same table, while opening the page again draws new rivals.
 */
using System.Globalization;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>The score ranking: the player among made-up rivals near their score (sample data).</summary>
internal sealed class RankingPage : SdkPage
{
    private const int Rivals = 9;
    private readonly List<(string Name, long Score)> _rows = [];

    public RankingPage(SdkContext ctx, string playerName)
    {
        long score = ctx.State.Score;
        for (int i = 0; i < Rivals; i++)
        {
            // The upper bound is exclusive, so the offset runs from -500 to 2000; a score of 100
            // with -500 becomes 0, not -400.
            long rival = Math.Max(0, score + ctx.Random.NextInt64(-500, 2001));
            _rows.Add(("玩家" + ctx.Random.Next(1000, 10000).ToString(CultureInfo.InvariantCulture), rival));
        }
        _rows.Add((playerName + "（我）", score));
        // Comparing b with a puts the highest score first.
        _rows.Sort((a, b) => b.Score.CompareTo(a.Score));
    }

    public override SdkPageKind Kind => SdkPageKind.Ranking;

    public override string Title => "排行榜";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        for (int i = 0; i < _rows.Count; i++) lines.Add($"{i + 1}. {_rows[i].Name}  {_rows[i].Score}分");
    }
}
