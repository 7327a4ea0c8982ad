/*
 * Logs its object's name and layer once, when it starts.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

public sealed class GetLayer : Behaviour
{
    protected override void Start() => Log.Info(" name " + GameObject.Name + " layer " + GameObject.Layer);
}
