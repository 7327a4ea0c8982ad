/*
 * Gives quit callbacks one signature: no arguments, nothing returned.
 */
namespace Vellmark.Game.Core;

public delegate void ApplicationQuitDelegate();
