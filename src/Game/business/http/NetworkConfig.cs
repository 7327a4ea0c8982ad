namespace Vellmark.Game.Business;

/// <summary>The data service's configuration as the client reads it, from the settings in use.</summary>
public static class NetworkConfig
{
    private static NetworkSettings? _settings;

    /// <summary>Read from the package on first use unless set (tests set their own).</summary>
    public static NetworkSettings Settings
    {
        get => _settings ??= NetworkSettings.load();
        set => _settings = value;
    }

    public static string BASE_URL => Settings.BaseUrl;

    public static string GameName => Settings.GameName;

    public static int REQUEST_TIME_OUT => Settings.RequestTimeOut;
}
