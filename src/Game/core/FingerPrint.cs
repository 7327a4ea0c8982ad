namespace Vellmark.Game.Core;

/// <summary>"fingerprint.json": names the file table by its MD5.</summary>
public sealed class FingerPrint
{
    public const string Filename = "fingerprint.json";

    public string md5 = "";

    public int resVersion;

    /// <summary>The name of the table file it names: "file." + md5 (trimmed) + ".json".</summary>
    public string TableFilename => "file." + (md5 ?? "").Trim() + ".json";
}
