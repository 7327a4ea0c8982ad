/*
 * Checks how JsonTree turns text into JsonNode trees and how the typed getters read values from
 * them. ParseObject demands an object at the root and answers a failure with null and one warning,
 * while TryParse takes other valid JSON too and reports success through its return value. The
 * getter tests join the four typed reads of a key into one string and compare that.
 */
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Json;

public class JsonTreeTests
{
    /// <summary>
    /// Wraps depth - 1 arrays around an object, so Nested(3) is "[[{}]]". Depth must be at least 1,
    /// since a negative repeat count throws.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth - 1) + "{}" + new string(']', depth - 1);

    [Fact]
    public void ParseObject_KeepsKeyOrder_AndToleratesCommentsAndTrailingCommas()
    {
        JsonObject obj = JsonTree.ParseObject("{\"jsonData\":{\"msg\":\"hi\"}, /* note */ \"action\":\"toast\",}")!;

        Assert.Equal(["jsonData", "action"], obj.Select(p => p.Key));
        Assert.Equal("hi", obj["jsonData"]!.AsObject().GetString("msg"));
    }

    /// <summary>
    /// The last two rows repeat a key, once at the root and once in a nested object; both must be
    /// rejected while parsing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"b\":{\"a\":1,\"a\":2}}")]
    public void ParseObject_NotAnObject_ReturnsNullWithOneWarning(string? json)
    {
        using var log = new LogCapture();

        Assert.Null(JsonTree.ParseObject(json));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void ParseObject_UnpairedSurrogate_ReturnsNullWithOneWarning()
    {
        using var log = new LogCapture();
        Assert.Null(JsonTree.ParseObject("{\"a\":\"" + (char)0xD800 + "\"}"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Parse_DepthLimit_IsTheDefaultUnlessRaised()
    {
        // The limit is inclusive: a text exactly at the default depth parses and one level more
        // fails.
        Assert.True(JsonTree.TryParse(Nested(JsonRecords.DefaultMaxDepth), out _));
        Assert.False(JsonTree.TryParse(Nested(JsonRecords.DefaultMaxDepth + 1), out _));
        Assert.True(JsonTree.TryParse(Nested(200), out JsonNode? deep, maxDepth: 256));
        Assert.IsType<JsonArray>(deep);
    }

    [Fact]
    public void TryParse_JsonNull_IsValidText()
    {
        // A JSON null gives a null node, so the return value has to tell success from failure.
        Assert.True(JsonTree.TryParse("null", out JsonNode? node));
        Assert.Null(node);
        Assert.False(JsonTree.TryParse("nul", out _));
    }

    /// <summary>
    /// 2.0 reads as an integer because it has no fraction; 2.5 does not. 4294967296 is 2^32, too
    /// big for int but fine for long, and 1e30 exceeds both. The text "7" is not converted to a
    /// number.
    /// </summary>
    public static TheoryData<string, string> Reads() => new()
    {
        // key, then what GetString / GetInt / GetLong / GetBool give with the fallbacks "<none>", -1, -1, false
        { "s", "abc|-1|-1|False" },
        { "i", "<none>|12|12|False" },
        { "whole", "<none>|2|2|False" },
        { "frac", "<none>|-1|-1|False" },
        { "big", "<none>|-1|4294967296|False" },
        { "huge", "<none>|-1|-1|False" },
        { "t", "<none>|-1|-1|True" },
        { "n", "<none>|-1|-1|False" },
        { "o", "<none>|-1|-1|False" },
        { "a", "<none>|-1|-1|False" },
        { "missing", "<none>|-1|-1|False" },
        { "numtext", "7|-1|-1|False" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Getters_ReturnValueOfMatchingKind_ElseFallback(string key, string expected)
    {
        JsonObject obj = JsonTree.ParseObject(
            "{\"s\":\"abc\",\"i\":12,\"whole\":2.0,\"frac\":2.5,\"big\":4294967296,\"huge\":1e30,\"t\":true," +
            "\"n\":null,\"o\":{\"i\":1},\"a\":[1],\"numtext\":\"7\"}")!;

        string actual = string.Join("|",
            obj.GetString(key, "<none>"), obj.GetInt(key, -1), obj.GetLong(key, -1), obj.GetBool(key, false));

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Getters_WorkOnValuesBuiltInCode_AndOnNullObject()
    {
        // These nodes hold .NET values instead of parsed text, so the getters must also convert
        // between numeric types: the double 3.0 reads as the int 3.
        var obj = new JsonObject { ["i"] = 5, ["l"] = 1L << 40, ["b"] = true, ["s"] = "x", ["d"] = 3.0 };

        Assert.Equal(5, obj.GetInt("i"));
        Assert.Equal(1L << 40, obj.GetLong("l"));
        Assert.Equal(3, obj.GetInt("d"));
        Assert.True(obj.GetBool("b"));
        Assert.Equal("x", obj.GetString("s"));
        // The cast gives null a type so that the extension method binds. Without a given fallback,
        // GetString returns an empty string.
        Assert.Equal("", ((JsonObject?)null).GetString("s"));
        Assert.Equal(9, ((JsonObject?)null).GetInt("i", 9));
    }
}
