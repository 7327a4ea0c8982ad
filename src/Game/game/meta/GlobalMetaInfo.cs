namespace Vellmark.Game.Play;

/// <summary>Device and build facts; this build has neither.</summary>
public static class GlobalMetaInfo
{
    public static string getUdid() => "";

    public static string getBuildVersion() => "";
}
