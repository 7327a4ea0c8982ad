using System.Globalization;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A made-up answer of the SDK's new withdrawal configuration, for trying the withdraw screens without the SDK.</summary>
public static class MockCVBusiSdkData
{
    private const int EntryCount = 12;

    /// <summary>{"fjAccount":"1000","withdrawConfigs":[…]}.</summary>
    public static string getNewWithdrawConfig() => ShortcutUtil.stringDictionaryToJSONStr(
    [
        new("fjAccount", "1000"),
        new("withdrawConfigs", getMultipleNewWithdrawConfigJsonStr()),
    ]);

    /// <summary>Twelve amounts: 0.3 yuan more and 200 beans more each, the first six of type 1, the rest of type 2.</summary>
    public static string getMultipleNewWithdrawConfigJsonStr()
    {
        var entries = new string[EntryCount];
        for (int i = 0; i < EntryCount; i++)
        {
            Dictionary<string, string> entry = getSingleNewWithdrawConfigDict(i + 1, 0.3m * i + 0.3m, 900 + 200 * i, i < 6 ? 1 : 2, i + 1);
            entries[i] = ShortcutUtil.stringDictionaryToJSONStr(entry);
        }
        return "[" + string.Join(",", entries) + "]";
    }

    public static Dictionary<string, string> getSingleNewWithdrawConfigDict(int id, decimal balance, int fjBeans, int type, int residue) => new()
    {
        ["id"] = id.ToString(CultureInfo.InvariantCulture),
        ["balance"] = balance.ToString(CultureInfo.InvariantCulture),
        ["fjBeans"] = fjBeans.ToString(CultureInfo.InvariantCulture),
        ["type"] = type.ToString(CultureInfo.InvariantCulture),
        ["residue"] = residue.ToString(CultureInfo.InvariantCulture),
    };
}
