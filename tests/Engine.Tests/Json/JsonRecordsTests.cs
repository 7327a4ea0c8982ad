/*
 * Exercises JsonRecords through small record types that hold public fields, nested lists,
 * dictionaries and vectors. Most tests either write a record and read it back, or feed
 * hand-written JSON to Deserialize and compare the fields. Profile starts with non-default values,
 * which lets a test tell what came from the text from what the constructor left. One table of
 * rejected texts runs against both Deserialize, which must warn once, and TryDeserialize, which
 * must stay silent.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Json;

public class JsonRecordsTests
{
    public sealed class SubTask
    {
        public int type;
        public int NeedValue;
        public bool IsGet;
    }

    public sealed class Day
    {
        public int day;
        public List<SubTask> SubTaskVos = new();
    }

    public sealed class Profile
    {
        public int StartTime = 7;
        public bool IsPopup = true;
        public long Size;
        public float Value;
        public string Name = "none";
        /// <summary>
        /// The three days start with 2, 0 and 0 subtasks. Tests below rely on those counts to see
        /// whether a list was kept, extended or replaced.
        /// </summary>
        public List<Day> Days = new()
        {
            new Day { day = 1, SubTaskVos = { new SubTask { type = 0, NeedValue = 100 }, new SubTask { type = 1, NeedValue = 1 } } },
            new Day { day = 2 },
            new Day { day = 3 },
        };
        public Dictionary<int, bool> Slots = new() { [0] = true };

        // Computed on every read; it must never be written or called by the serialiser.
        public int Live => throw new InvalidOperationException("read live only");
    }

    /// <summary>
    /// Sets three cases side by side: a field, a property marked for inclusion and a plain
    /// property.
    /// </summary>
    public sealed class WithIncludedProperty
    {
        public int field = 1;

        [JsonInclude]
        public int Included { get; set; } = 2;

        public int Skipped { get; set; } = 3;
    }

    public sealed class Pose
    {
        public Vector3 position;
        public Quaternion rotation;
    }

    [Fact]
    public void Serialize_WritesPublicFieldsOnly_ByDeclaredName()
    {
        JsonObject written = JsonTree.ParseObject(JsonRecords.Serialize(new WithIncludedProperty()))!;

        Assert.Equal(["Included", "field"], written.Select(p => p.Key).Order());
        Assert.Equal(1, written.GetInt("field"));
    }

    [Fact]
    public void RoundTrip_KeepsEveryFieldKind_IncludingLargeLongsAndNestedLists()
    {
        // The long is 2^53 + 1, the first whole number a double cannot hold; a detour through
        // double would give back ...992. The name needs escaping for its quotes.
        var original = new Profile { StartTime = 42, IsPopup = false, Size = 9_007_199_254_740_993L, Value = 0.1f, Name = "名字 \"q\"" };
        // Fills the second day, which starts empty, so the subtask counts become 2, 1, 0.
        original.Days[1].SubTaskVos.Add(new SubTask { type = 2, NeedValue = 5, IsGet = true });
        original.Slots[2] = false;

        Profile back = JsonRecords.Deserialize<Profile>(JsonRecords.Serialize(original))!;

        Assert.Equal(42, back.StartTime);
        Assert.False(back.IsPopup);
        Assert.Equal(9_007_199_254_740_993L, back.Size);
        Assert.Equal(0.1f, back.Value);
        Assert.Equal("名字 \"q\"", back.Name);
        Assert.Equal([1, 2, 3], back.Days.Select(d => d.day));
        Assert.Equal([2, 1, 0], back.Days.Select(d => d.SubTaskVos.Count));
        Assert.True(back.Days[1].SubTaskVos[0].IsGet);
        // JSON keys are text, so the int keys 0 and 2 travel as "0" and "2" and must be parsed
        // back.
        Assert.Equal(new Dictionary<int, bool> { [0] = true, [2] = false }, back.Slots);
    }

    [Theory]
    [InlineData("{\"Days\":[{\"day\":1},{\"day\":2},{\"day\":3}]}", 3)]
    [InlineData("{\"Days\":[{\"day\":9}]}", 1)]
    [InlineData("{\"Days\":[]}", 0)]
    public void Deserialize_ReplacesListsTheConstructorFilled(string json, int days)
    {
        // Appending to the constructor's three days would give 6, 4 and 3 here instead of 3, 1 and
        // 0.
        Profile back = JsonRecords.Deserialize<Profile>(json)!;

        Assert.Equal(days, back.Days.Count);
        // No row has a SubTaskVos key, so the lists must come from new Day objects. Reusing the
        // constructor's first day would leave its two subtasks in place.
        Assert.All(back.Days, d => Assert.Empty(d.SubTaskVos));
    }

    [Fact]
    public void Deserialize_MissingKeysKeepConstructorDefaults_UnknownKeysIgnored()
    {
        // "Other" nests an object in an array, so the reader has to skip a whole value and not
        // just one token.
        Profile back = JsonRecords.Deserialize<Profile>("{\"Size\":5,\"Other\":[1,{\"a\":2}]}")!;

        Assert.Equal(5, back.Size);
        Assert.Equal(7, back.StartTime);
        Assert.True(back.IsPopup);
        Assert.Equal("none", back.Name);
        Assert.Equal(3, back.Days.Count);
        Assert.Equal(2, back.Days[0].SubTaskVos.Count);
    }

    /// <summary>
    /// Rows range from no text and broken syntax to a wrong root and wrong member kinds. "null" is
    /// valid JSON but yields no record, so it counts as bad. The twenty-digit Size is beyond
    /// long.MaxValue, about 9.22e18.
    /// </summary>
    public static TheoryData<string?> BadRecordTexts() => new()
    {
        null,
        "",
        "   ",
        "{",
        "not json",
        "null",
        "[1,2]",
        "{\"StartTime\":\"12\"}",
        "{\"StartTime\":1.5}",
        "{\"IsPopup\":1}",
        "{\"Size\":99999999999999999999}",
        "{\"Days\":{}}",
        new string('[', 40) + new string(']', 40),
        "{\"Days\":" + string.Concat(Enumerable.Repeat("[", 40)) + new string(']', 40) + "}",
    };

    [Fact]
    public void Deserialize_UnpairedSurrogate_ReturnsNull()
    {
        // A high surrogate with no low one after it is invalid UTF-16 and has no valid UTF-8 form.
        // The result must be null, not an encoding exception.
        Assert.Null(JsonRecords.Deserialize<Profile>("{\"Name\":\"" + (char)0xD800 + "\"}"));
    }

    [Theory]
    [MemberData(nameof(BadRecordTexts))]
    public void Deserialize_BadText_ReturnsNullWithOneWarning(string? json)
    {
        // Must exist before the call under test, because it records just what is logged while it
        // is subscribed.
        using var log = new LogCapture();

        Profile? back = JsonRecords.Deserialize<Profile>(json);

        Assert.Null(back);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(BadRecordTexts))]
    public void TryDeserialize_BadText_ReturnsFalseSilently(string? json)
    {
        using var log = new LogCapture();

        Assert.False(JsonRecords.TryDeserialize(json, out Profile? back));
        Assert.Null(back);
        // Checks the whole list, so a line at any level fails the test, not just a warning.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Serialize_StringDictionary_IsAnObjectWithEscapedTexts()
    {
        Assert.Equal("{\"playerLevel\":\"1\"}", JsonRecords.Serialize(new Dictionary<string, string> { ["playerLevel"] = "1" }));

        var tricky = new Dictionary<string, string> { ["k\"ey"] = "a\\b\n\u0001</script>&'", ["名"] = "红包" };
        string text = JsonRecords.Serialize(tricky);

        Assert.Contains("\"名\":\"红包\"", text);
        // The newline in the value has to appear as an escape, since a raw one is not allowed
        // inside a JSON string.
        Assert.DoesNotContain("\n", text);
        Assert.Equal(tricky, JsonRecords.Deserialize<Dictionary<string, string>>(text));
        Assert.IsType<JsonObject>(JsonTree.ParseObject(text));
    }

    [Fact]
    public void Vectors_HaveLowerCaseComponentObjects_AndRoundTrip()
    {
        var pose = new Pose { position = new Vector3(1.5f, -2f, 3f), rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) };

        string text = JsonRecords.Serialize(pose);
        Pose back = JsonRecords.Deserialize<Pose>(text)!;

        // Vector3 itself has X, Y and Z, so the lower-case names are a format rule of their own.
        // The rotation's numbers are left to the equality check below.
        Assert.StartsWith("{\"position\":{\"x\":1.5,\"y\":-2,\"z\":3},\"rotation\":{\"x\":", text);
        Assert.Equal(pose.position, back.position);
        Assert.Equal(pose.rotation, back.rotation);
    }

    /// <summary>
    /// JSON has no NaN number, so the second row passes it as a string. The first row adds an
    /// unknown nested member that must be skipped.
    /// </summary>
    [Theory]
    [InlineData("{\"position\":{\"y\":2,\"extra\":{\"deep\":[1]}}}", 0f, 2f, 0f)]
    [InlineData("{\"position\":{\"z\":\"NaN\"}}", 0f, 0f, float.NaN)]
    public void Vector_PartialObject_ReadsMissingComponentsAsZero(string json, float x, float y, float z)
    {
        Pose back = JsonRecords.Deserialize<Pose>(json)!;

        Assert.Equal(new Vector3(x, y, z), back.position);
        // A missing rotation stays all zero, which is not the identity quaternion (w = 1).
        Assert.Equal(default, back.rotation);
    }

    [Theory]
    [InlineData("{\"position\":[1,2,3]}")]
    [InlineData("{\"position\":{\"x\":true}}")]
    public void Vector_WrongShape_IsBadText(string json)
    {
        // A component of the wrong kind rejects the whole record, whereas a missing one merely
        // reads as zero.
        Assert.False(JsonRecords.TryDeserialize(json, out Pose? _));
    }

    [Fact]
    public void Serialize_NonFiniteFloat_DoesNotThrow_AndRoundTrips()
    {
        // Infinity has no JSON number form, and System.Text.Json throws on it unless told
        // otherwise.
        var profile = new Profile { Value = float.PositiveInfinity };

        Profile back = JsonRecords.Deserialize<Profile>(JsonRecords.Serialize(profile))!;

        Assert.Equal(float.PositiveInfinity, back.Value);
    }
}
