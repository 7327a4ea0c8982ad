/*
 * Checks the pieces that make up a request without sending one: the JSON body, the signature, the
 * joined address and the settings they draw on. Body and signature both start from an ordered map,
 * but the body keeps insertion order while the signature sorts the keys. The signature reads its
 * salt from the static NetworkConfig.Settings, which must be set before getSign is called.
 */
using System.Text.Json;
using Vellmark.Game.Business;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business;

[Collection(GameSingletons.Name)]
public sealed class HttpChannelTests
{
    /// <summary>
    /// Keeps the entries in the order given, which getJsonText must reproduce; a repeated key would
    /// overwrite the earlier value in its place.
    /// </summary>
    private static OrderedDictionary<string, string> Map(params (string key, string value)[] entries)
    {
        var map = new OrderedDictionary<string, string>();
        foreach ((string key, string value) in entries) map[key] = value;
        return map;
    }

    [Fact]
    public void Body_IsCompactInInsertionOrder_AndAQuoteOrBackslashCannotBreakIt()
    {
        Assert.Equal("{}", HTTPChannel.getJsonText(null));
        Assert.Equal("{}", HTTPChannel.getJsonText(Map()));
        // The b stays ahead of the a, and the Chinese character is written as itself, not as an
        // escape.
        Assert.Equal("""{"b":"1","a":"王"}""", HTTPChannel.getJsonText(Map(("b", "1"), ("a", "王"))));

        // Written raw, this value would close its string, add an admin key and escape the final
        // quote. Parsing must give back one property with the same value.
        string hostile = "x\",\"admin\":\"1\\";
        string text = HTTPChannel.getJsonText(Map(("name", hostile)));
        using JsonDocument parsed = JsonDocument.Parse(text);
        Assert.Equal([("name", hostile)], parsed.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
    }

    /// <summary>
    /// Each row is a flat list of alternating keys and values. The second has index before
    /// familyId, yet it is signed as familyId2index1 followed by the salt; the empty row signs the
    /// salt alone.
    /// </summary>
    public static TheoryData<string[], string> Signatures => new()
    {
        { [], "7775b08caae3412042753b3a1e790f3f" },
        { ["index", "1", "familyId", "2"], "21cb9b74e33a52d8376742ab8bfdf9b3" },
        { ["name", "王"], "58b5cbcee26ded58b57f7a9c9c7ff5d2" },
    };

    [Theory]
    [MemberData(nameof(Signatures))]
    public void Sign_IsMd5OfSortedKeysAndValuesAndTheSalt_InLowerHex(string[] flat, string expected)
    {
        NetworkConfig.Settings = new NetworkSettings { SignSalt = "testsal@1234" };
        var map = new OrderedDictionary<string, string>();
        for (int i = 0; i < flat.Length; i += 2) map[flat[i]] = flat[i + 1];
        Assert.Equal(expected, HTTPChannel.getSign(map));
    }

    /// <summary>
    /// The rows cover a slash on neither side, on both sides and on the name only.
    /// </summary>
    [Theory]
    [InlineData("https://h/brook", "login", "https://h/brook/login")]
    [InlineData("https://h/brook/", "/base/tv/config", "https://h/brook/base/tv/config")]
    [InlineData("https://h/brook", "/list/shops", "https://h/brook/list/shops")]
    public void Address_JoinsBaseAndNameWithOneSlash(string baseUrl, string name, string expected) =>
        Assert.Equal(expected, RpcProcessor.joinUrl(baseUrl, name));

    [Fact]
    public void Settings_ThePackagedFileHoldsTheServiceValuesButNoSalt_AndTheEnvironmentGivesIt()
    {
        string packaged = File.ReadAllText(Path.Combine(TestSupport.RepoPaths.Assets, "Resources", "Config", "network.json"));
        // The variable belongs to the whole process, so its value is kept here and put back in the
        // finally block even when an assertion fails.
        string? outer = Environment.GetEnvironmentVariable(NetworkSettings.SALT_ENVIRONMENT_VARIABLE);
        try
        {
            // Clearing it first keeps a salt set on the developer's machine from hiding what the
            // file itself holds.
            Environment.SetEnvironmentVariable(NetworkSettings.SALT_ENVIRONMENT_VARIABLE, null);
            NetworkSettings fromFile = NetworkSettings.parse(packaged);
            Assert.Equal(("Mirel", 5, 55566, ""), (fromFile.GameName, fromFile.RequestTimeOut, fromFile.WithdrawPhoneId, fromFile.SignSalt));
            Assert.Matches("^https://[^/]+/brook$", fromFile.BaseUrl);
            Assert.Matches("^[0-9]{6}$", fromFile.MobileInfo);
            Assert.Matches("^[0-9]{3}$", fromFile.Pass);
            Assert.Matches("^[0-9]{5}$", fromFile.PhoneId);

            // The same text parsed again now has a salt, so parse reads the environment on each
            // call.
            Environment.SetEnvironmentVariable(NetworkSettings.SALT_ENVIRONMENT_VARIABLE, "abcdefg@0000");
            Assert.Equal("abcdefg@0000", NetworkSettings.parse(packaged).SignSalt);
        }
        finally
        {
            Environment.SetEnvironmentVariable(NetworkSettings.SALT_ENVIRONMENT_VARIABLE, outer);
        }
    }
}
