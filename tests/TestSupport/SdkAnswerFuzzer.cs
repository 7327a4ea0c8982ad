/*
 * Builds the text of one SDK answer per call to Message, drawing each choice from the caller's
 * Random, so the same seed gives the same run of messages. Valid writes an object with an action
 * and a jsonData tree made by Value; Mutate and Nest then work on that text, while Noise ignores
 * it. There is no other state, so a failing message can be made again from its seed and its place
 * in the run.
 */
using System.Text;

namespace Vellmark.TestSupport;

/// <summary>Random business-SDK answers, well-formed and broken, for the callback's fuzz test and the long answer run.</summary>
public static class SdkAnswerFuzzer
{
    /// <summary>
    /// The last three are deliberately off the pattern: an empty name, an upper-case twin of
    /// "toast" and the name of the key itself.
    /// </summary>
    private static readonly string[] Actions =
    [
        "redpacket_config", "redpacket_got", "redpacket_reward_close", "ad_over", "ad_error", "toast", "withdraw",
        "withdraw_record", "wxbind", "withdraw_redot", "withdraw_redot_gold", "smash", "smash_reward_close", "new_reward_got",
        "yuanbao_got", "sync_amount", "beans_add_sync", "daily_update", "level_update", "userlevel", "lucky_result",
        "synthetic_count", "refresh_home", "withdraw_update", "", "TOAST", "action",
    ];

    private static readonly string[] Keys =
    [
        "code", "msg", "config", "configId", "value", "realSource", "type", "closeable", "amount", "piggy", "gold", "ad_id",
        "refresh", "data", "id", "date", "status", "info", "cashAmount", "goldAmount", "addAmount", "daily_info", "lv",
        "procPer", "rewardValue", "rewardType", "showDiffPop", "action", "jsonData",
    ];

    /// <summary>
    /// Raw JSON fragments, pasted in as they stand, so strings carry their own quotes. Several sit
    /// at a limit: 2147483648 is one above int.MaxValue, 9223372036854775807 is long.MaxValue, and
    /// 1e309 is beyond the range of a double.
    /// </summary>
    private static readonly string[] Atoms =
    [
        "0", "\"0\"", "-1", "2147483648", "1e309", "0.5", "-0", "true", "false", "null", "\"\"", "\"abc\"", "\"\\ud800\"",
        "\"1001\"", "[]", "{}", "[1,\"a\",null]", "\"元\"", "9223372036854775807",
    ];

    private const string Punctuation = "{}[]\",:\\0e-";

    /// <summary>One answer: a valid one, a mutated one, one with a deep nest, or plain noise (unpaired surrogates included).</summary>
    public static string Message(Random random) => random.Next(4) switch
    {
        0 => Mutate(random, Valid(random)),
        1 => Valid(random),
        2 => Nest(random, Valid(random)),
        _ => Noise(random),
    };

    /// <summary>A well-formed message of a random action with random entries.</summary>
    private static string Valid(Random random)
    {
        var text = new StringBuilder("{");
        // Half of the messages put jsonData first, so a reader that counts on the action leading
        // is caught.
        bool reversed = random.Next(2) == 0;
        string action = "\"action\":\"" + Actions[random.Next(Actions.Length)] + "\"";
        string data = "\"jsonData\":" + Value(random, 0);
        text.Append(reversed ? data : action).Append(',').Append(reversed ? action : data);
        // One message in five repeats the action key, with an atom that need not be a string, as
        // in {"action":"toast","jsonData":{},"action":null}.
        if (random.Next(5) == 0) text.Append(",\"action\":").Append(Atoms[random.Next(Atoms.Length)]);
        return text.Append('}').ToString();
    }

    private static string Value(Random random, int depth)
    {
        // Depth 0 gives a list or an object, depths 1 to 3 give an atom two times in three, and
        // depth 4 gives only atoms, which bounds the recursion.
        if (depth > 3 || random.Next(3) > 0 && depth > 0) return Atoms[random.Next(Atoms.Length)];
        if (random.Next(6) == 0)
        {
            var list = new StringBuilder("[");
            // Counting down puts a comma after each item but the last: with three items, after i =
            // 3 and i = 2 but not after i = 1.
            for (int i = random.Next(4); i > 0; i--) list.Append(Value(random, depth + 1)).Append(i > 1 ? "," : "");
            return list.Append(']').ToString();
        }
        var obj = new StringBuilder("{");
        for (int i = random.Next(6); i > 0; i--)
            obj.Append('"').Append(Keys[random.Next(Keys.Length)]).Append("\":").Append(Value(random, depth + 1)).Append(i > 1 ? "," : "");
        return obj.Append('}').ToString();
    }

    private static string Mutate(Random random, string message)
    {
        var text = new StringBuilder(message);
        // One to five edits; the length check stops early once a removal or a cut has emptied the
        // text, as there is no position left to edit.
        for (int i = random.Next(1, 6); i > 0 && text.Length > 0; i--)
        {
            int at = random.Next(text.Length);
            switch (random.Next(5))
            {
                case 0: text.Remove(at, 1); break;
                case 1: text.Insert(at, Punctuation[random.Next(Punctuation.Length)]); break;
                case 2: text[at] = (char)random.Next(32, 0x3000); break;
                // Half of a surrogate pair, as a broken bridge may hand over.
                case 3: text.Insert(at, (char)random.Next(0xD800, 0xE000)); break;
                default: text.Length = at; break;
            }
        }
        return text.ToString();
    }

    private static string Nest(Random random, string message)
    {
        int depth = random.Next(20, 80);
        // The insert goes just before the closing brace that Valid ends with, so the result stays
        // well-formed and only its 20 to 79 nested arrays are unusual.
        return message.Insert(message.Length - 1, ",\"deep\":" + new string('[', depth) + new string(']', depth));
    }

    private static string Noise(Random random)
    {
        var text = new StringBuilder();
        // Zero to 39 UTF-16 units from 1 to 0xFFFF, so the empty message occurs but a NUL
        // character does not.
        for (int i = random.Next(40); i > 0; i--) text.Append((char)random.Next(1, 0x10000));
        return text.ToString();
    }
}
