/*
 * Keeps completion listeners and calls them in the order they were added. HTTPChannel builds on it
 * to announce its response.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>Listeners by event name; only "complete" is known, other names do nothing.</summary>
public class BaseEventNode
{
    public const string COMPLETE = "complete";

    public readonly List<ChannelComplete> onChannelComplete = [];

    /// <summary>
    /// Nothing filters duplicates: a callback added twice is called twice.
    /// </summary>
    public void addEventListener(string name, ChannelComplete callback)
    {
        if (name == COMPLETE) onChannelComplete.Add(callback);
    }

    public void dispatchEvent(string name, ChannelEventArgs args)
    {
        if (name != COMPLETE) return;
        // Looping over a copy lets a callback add or remove listeners; changing the list while it
        // is enumerated would throw.
        foreach (ChannelComplete callback in onChannelComplete.ToArray()) callback(args);
    }

    /// <summary>
    /// Drops the whole list, not a single callback.
    /// </summary>
    public void removeEventListener(string name)
    {
        if (name != COMPLETE) return;
        foreach (ChannelComplete callback in onChannelComplete) Log.Info("funcName : " + callback.Method.Name);
        onChannelComplete.Clear();
    }
}
