using System.Text.Json;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.Storage;

namespace Vellmark.BusinessSdk.State;

/// <summary>The state file in the data folder, written whole and atomically; an unreadable one is set aside.</summary>
public sealed class SdkStateStore(string dataDir)
{
    public const string FileName = "business-sdk-state.json";

    public string FilePath { get; } = Path.Combine(dataDir, FileName);

    /// <summary>
    /// The saved state, or null when there is none yet or it could not be read at all (then it is set
    /// aside). A field that cannot be read starts from its default and the rest of the account is kept;
    /// the file is then copied aside as it was.
    /// </summary>
    public SdkState? Load()
    {
        if (!File.Exists(FilePath)) return null;
        string? error;
        try
        {
            string text = File.ReadAllText(FilePath);
            var state = new SdkState();
            var unreadable = new List<string>();
            if (JsonRecords.TryPopulate(text, state, unreadable) && state.Version <= SdkState.CurrentVersion)
            {
                if (unreadable.Count > 0)
                {
                    Log.Warning("Business SDK state {0}: {1} cannot be read and start from the defaults; the rest is kept, the file copied to {2}",
                        FilePath, string.Join(", ", unreadable), AtomicFile.CopyAside(FilePath) ?? "nowhere");
                }
                state.Repair();
                return state;
            }
            error = state.Version > SdkState.CurrentVersion ? $"version {state.Version} is newer than this build" : "not a state record";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        string? aside = AtomicFile.SetAside(FilePath);
        Log.Warning("Business SDK state {0} cannot be read ({1}); moved to {2}, starting afresh", FilePath, error, aside ?? "nowhere");
        return null;
    }

    /// <summary>Writes the state; false with a warning when the disk refuses (the next save tries again).</summary>
    public bool Save(SdkState state)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(state, SdkSettingsFile.Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Business SDK state {0} cannot be written: {1}", FilePath, e.Message);
            return false;
        }
    }
}
