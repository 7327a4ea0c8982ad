/*
 * The shape of a listener that BaseEventNode calls on completion.
 */
namespace Vellmark.Game.Business;

public delegate void ChannelComplete(ChannelEventArgs args);
