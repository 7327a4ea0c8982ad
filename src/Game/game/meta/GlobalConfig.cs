/*
 * Turns the global table's rows into a string dictionary and parses values on demand as int, float
 * or int list. init must run after the rows are filled, because lookups use only the dictionary
 * and miss while it is null. A missing key yields a sentinel or null, whereas malformed number
 * text throws.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>The global design values by key, read as numbers and lists in the invariant culture.</summary>
public sealed class GlobalConfig
{
    public const string defaulExplodedCarCount = "defaulExplodedCarCount";
    public const string defaultDoubleCarCount = "defaultDoubleCarCount";
    public const string clearPercent = "clearPercent";
    public const string scorePerMerge = "scorePerMerge";
    public const string comboTime = "comboTime";
    public const string toRandomCoinTimeRange = "toRandomCoinTimeRange";
    public const string toRandomCoinRange = "toRandomCoinRange";
    public const string defaulCarsCount = "defaulCarsCount";
    /// <summary>
    /// Keys are matched character for character, so the full-width bracket is part of this one.
    /// </summary>
    public const string giveUpLevelCountDown = "giveUpLevelCountDown（";
    public const string bonusScorePerMerge = "bonusScorePerMerge";
    public const string toRandomRedPacketRange = "toRandomRedPacketRange";
    public const string RewardVideoExplodedCarCount = "RewardVideoExplodedCarCount";
    public const string RewardVideoDoubleCarCount = "RewardVideoDoubleCarCount";
    public const string fullVideoInterval = "fullVideoInterval_CDtime";

    public List<GlobalVO> global = [];

    /// <summary>
    /// Derived from the rows by init, hence kept out of the JSON.
    /// </summary>
    [JsonIgnore] public Dictionary<string, string>? dict;

    public void init()
    {
        dict ??= [];
        // A repeated key keeps the last row's parameter instead of throwing.
        foreach (GlobalVO row in global) dict[row.type] = row.parameter;
    }

    public int getValueByGlobalKey(string key)
    {
        if (!TryGet(key, out string value))
        {
            Log.Error("No such global key " + key);
            // Callers must expect int.MaxValue for a missing key; the float getter likewise
            // returns float.MaxValue, but without logging.
            return int.MaxValue;
        }
        return int.Parse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public float getFloatValueByGlobalKey(string key) =>
        TryGet(key, out string value) ? float.Parse(value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture) : float.MaxValue;

    public List<int>? getListIntByGlobalKey(string key)
    {
        if (!TryGet(key, out string value))
        {
            Log.Error("No such global key " + key);
            return null;
        }
        return convertParameterToList(value);
    }

    /// <summary>
    /// "{10, 20}" becomes 10 and 20; empty text still yields one empty part, so int.Parse throws.
    /// </summary>
    public static List<int> convertParameterToList(string text)
    {
        var list = new List<int>();
        foreach (string part in text.Replace("{", "").Replace("}", "").Split(','))
        {
            list.Add(int.Parse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
        return list;
    }

    private bool TryGet(string key, out string value)
    {
        value = "";
        // On a missing key value becomes null despite its type, so use it only when this returns
        // true.
        return dict != null && dict.TryGetValue(key, out value!);
    }
}
