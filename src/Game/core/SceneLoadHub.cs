using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// What the file table and the bundle manager need to read the start scene before the engine hub is
/// set up (the hub's own set-up runs on that scene): the hub's variant tags, no routine host.
/// </summary>
internal sealed class SceneLoadHub : IEngineHub
{
    public string Resolution => "";

    public string Language => GameEngine.LANGUAGE;

    public TaskPool MainTaskPool { get; } = new(0);

    public VirtualFileManager? FileManager { get; set; }

    public Behaviour? Behaviour => null;
}
