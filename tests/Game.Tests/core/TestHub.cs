using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

/// <summary>The engine hub's part the managers use: a routine host whose frame steps the main task pool.</summary>
public sealed class TestHub : Behaviour, IEngineHub
{
    public string Resolution { get; set; } = "";

    public string Language { get; set; } = "zh_CN";

    public TaskPool MainTaskPool { get; } = new(4);

    public VirtualFileManager? FileManager { get; set; }

    Behaviour? IEngineHub.Behaviour => this;

    protected override void Update() => MainTaskPool.Update();
}
