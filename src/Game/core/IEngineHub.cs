using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>What the hub's managers use of the engine hub: its variant tags, main task pool, file table and routine host.</summary>
public interface IEngineHub
{
    /// <summary>The resolution tag of the file table's groups.</summary>
    string Resolution { get; }

    /// <summary>The language tag of the file table's groups.</summary>
    string Language { get; }

    TaskPool MainTaskPool { get; }

    VirtualFileManager? FileManager { get; }

    /// <summary>The scene component on which the managers run their routines.</summary>
    Behaviour? Behaviour { get; }
}
