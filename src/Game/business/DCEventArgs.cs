namespace Vellmark.Game.Business;

/// <summary>One analytics event for the SDK: its id and its JSON data text (none when the event has no data).</summary>
public sealed class DCEventArgs(string eventId, string? jsonData = null)
{
    public string eventId = eventId;
    public string? jsonData = jsonData;
}
