using System.Text.Json.Nodes;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Tests;

/// <summary>Stands in for the game's answer receiver: keeps each message with the frame it arrived in.</summary>
public sealed class CVSdkCallback : Behaviour
{
    public List<(int Frame, string Text)> Received { get; } = [];

    public void callback(string message) => Received.Add((Scene.Active!.Clock.FrameCount, message));

    public IEnumerable<JsonObject> Messages => Received.Select(r => (JsonObject)JsonNode.Parse(r.Text)!);
}
