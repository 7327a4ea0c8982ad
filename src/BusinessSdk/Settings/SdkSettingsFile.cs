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

    /// <summary>
    /// The settings of the folder, not yet normalized: a value that cannot be read keeps its default (with
    /// a warning naming it) and the rest are kept; all the defaults when the file cannot be read at all.
    /// The file itself is left as it is.
    /// </summary>
    public static SdkSettings Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        var settings = new SdkSettings();
        if (!File.Exists(path))
        {
            TryWrite(path, settings);
            return settings;
        }
        try
        {
            string text = File.ReadAllText(path);
            var unreadable = new List<string>();
            if (!JsonRecords.TryPopulate(text, settings, unreadable)) Log.Warning("Business SDK settings {0} are not valid JSON (or not an object); using the defaults", path);
            else if (unreadable.Count > 0) Log.Warning("Business SDK settings {0}: {1} cannot be read; using the defaults for them", path, string.Join(", ", unreadable));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Business SDK settings {0} cannot be read ({1}); using the defaults", path, e.Message);
        }
        return settings;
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
