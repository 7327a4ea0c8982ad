using System.Text.Json.Nodes;
using Vellmark.Engine.Json;

namespace Vellmark.BusinessSdk.Answers;

/// <summary>
/// Answers waiting for the game. Calls only queue here; the frame system hands out one due answer per
/// frame, so no answer ever reaches the game inside the call that caused it.
/// </summary>
internal sealed class AnswerQueue
{
    private readonly List<Entry> _entries = [];
    private double _time;

    public int Count => _entries.Count;

    /// <summary>Queues an answer to be handed out no earlier than <paramref name="delaySeconds"/> of frame time from now.</summary>
    public void Enqueue(string action, JsonObject data, float delaySeconds = 0f) =>
        _entries.Add(new Entry(action, data, _time + Math.Max(0f, delaySeconds)));

    /// <summary>
    /// Queues a push of current state (cash, level, red dot): a push of the same action still waiting
    /// takes the newer data in its place instead, so a burst of changes sends one message.
    /// </summary>
    public void EnqueueLatest(string action, JsonObject data)
    {
        foreach (Entry e in _entries)
        {
            if (e.Action != action) continue;
            e.Data = data;
            return;
        }
        Enqueue(action, data);
    }

    public void Advance(float seconds) => _time += seconds;

    /// <summary>The message text of the first answer that is due, taken off the queue; null when none is.</summary>
    public string? TakeDue()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (e.DueAt > _time) continue;
            _entries.RemoveAt(i);
            return new JsonObject { ["action"] = e.Action, ["jsonData"] = e.Data }.ToJsonString(JsonRecords.Options);
        }
        return null;
    }

    private sealed class Entry(string action, JsonObject data, double dueAt)
    {
        public string Action { get; } = action;
        public JsonObject Data { get; set; } = data;
        public double DueAt { get; } = dueAt;
    }
}
