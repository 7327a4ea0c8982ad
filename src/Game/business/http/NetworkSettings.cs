using System.Text.Json;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// The data service's settings, read from the package's "Config/network" file. The signing salt is
/// shared with the service and never committed: it comes from that file or from the environment
/// variable <see cref="SALT_ENVIRONMENT_VARIABLE"/>, which wins when set.
/// </summary>
public sealed class NetworkSettings
{
    public const string SETTINGS_PATH = "Config/network";
    public const string SALT_ENVIRONMENT_VARIABLE = "VELLMARK_HTTP_SIGN_SALT";

    public string BaseUrl { get; init; } = "";

    /// <summary>Sent in every request as the header "x-ct-ETag".</summary>
    public string GameName { get; init; } = "";

    /// <summary>Whole seconds a request may take.</summary>
    public int RequestTimeOut { get; init; }

    /// <summary>The video-configuration request's fixed placeholder values.</summary>
    public string MobileInfo { get; init; } = "";

    public string Pass { get; init; } = "";

    public string PhoneId { get; init; } = "";

    /// <summary>The phone id the shop-list request asks with.</summary>
    public int WithdrawPhoneId { get; init; }

    public string SignSalt { get; init; } = "";

    /// <summary>Parses a settings text; the environment's salt replaces the text's when set.</summary>
    public static NetworkSettings parse(string json)
    {
        NetworkSettings config = JsonSerializer.Deserialize<NetworkSettings>(json) ?? new NetworkSettings();
        string? salt = Environment.GetEnvironmentVariable(SALT_ENVIRONMENT_VARIABLE);
        return string.IsNullOrEmpty(salt) ? config : config.withSalt(salt);
    }

    public NetworkSettings withSalt(string salt) => new()
    {
        BaseUrl = BaseUrl,
        GameName = GameName,
        RequestTimeOut = RequestTimeOut,
        MobileInfo = MobileInfo,
        Pass = Pass,
        PhoneId = PhoneId,
        WithdrawPhoneId = WithdrawPhoneId,
        SignSalt = salt,
    };

    /// <summary>The package's settings; with a logged error, empty ones when the file is missing or unreadable.</summary>
    public static NetworkSettings load()
    {
        string? text = Resources.LoadText(SETTINGS_PATH);
        if (text == null)
        {
            Log.Error("No network settings {0} in the package; the HTTP client has no service address", SETTINGS_PATH);
            return parse("{}");
        }
        try
        {
            return parse(text);
        }
        catch (JsonException e)
        {
            Log.Error("The network settings {0} cannot be read: {1}", SETTINGS_PATH, e.Message);
            return parse("{}");
        }
    }
}
