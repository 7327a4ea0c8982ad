/*
 * Gives focus callbacks one signature: a bool in, nothing returned.
 */
namespace Vellmark.Game.Core;

public delegate void ApplicationFocusDelegate(bool focus);
