using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.Storage;

namespace Vellmark.BusinessSdk.Settings;

/// <summary>The settings file in the data folder: written with the defaults when missing, never overwritten.</summary>
public static class SdkSettingsFile
{
    public const string FileName = "business-sdk-settings.json";

    internal static readonly JsonSerializerOptions Indented = new(JsonRecords.Options) { WriteIndented = true };

    /// <summary>The settings of the folder, not yet normalized; the defaults (with a warning) when the file cannot be read.</summary>
    public static SdkSettings Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        SdkSettings? settings = null;
        if (!File.Exists(path))
        {
            settings = new SdkSettings();
            TryWrite(path, settings);
            return settings;
        }
        try
        {
            string text = File.ReadAllText(path);
            if (!JsonRecords.TryDeserialize(text, out settings)) Log.Warning("Business SDK settings {0} are not valid JSON; using the defaults", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Business SDK settings {0} cannot be read ({1}); using the defaults", path, e.Message);
        }
        return settings ?? new SdkSettings();
    }

    private static void TryWrite(string path, SdkSettings settings)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(settings, Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Business SDK settings {0} cannot be written: {1}", path, e.Message);
        }
    }
}
