/*
 * Gives pause callbacks one signature: a bool in, nothing returned.
 */
namespace Vellmark.Game.Core;

public delegate void ApplicationPauseDelegate(bool pause);
