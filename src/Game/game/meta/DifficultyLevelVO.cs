using System.Globalization;

namespace Vellmark.Game.Play;

/// <summary>One difficulty row: weights of ladder indexes for a weighted pool of about 100 entries.</summary>
public sealed class DifficultyLevelVO
{
    public const int poolCount = 100;

    public int difficulty_level;
    public string weight_coefficient = "";
    public int number_section;

    /// <summary>"{1,50;2,30;3,20}" gives 50 zeros, 30 ones and 20 twos (indexes are 1-based in the text).</summary>
    public List<int> getWeightCarPool()
    {
        var weights = new Dictionary<int, int>();
        var order = new List<int>();
        int total = 0;
        foreach (string part in weight_coefficient.Replace("{", "").Replace("}", "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = part.Split(',');
            int index = int.Parse(pair[0].Trim(), CultureInfo.InvariantCulture) - 1;
            int weight = int.Parse(pair[1].Trim(), CultureInfo.InvariantCulture);
            if (!weights.ContainsKey(index)) order.Add(index);
            weights[index] = weight;
            total += weight;
        }
        var pool = new List<int>();
        if (total <= 0) return pool;
        foreach (int index in order)
        {
            int count = (int)((float)weights[index] / total * poolCount);
            for (int i = 0; i < count; i++) pool.Add(index);
        }
        return pool;
    }
}
