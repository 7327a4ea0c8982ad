/*
 * Logs the mesh of its renderer once at start; without a renderer only the label is printed.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;

namespace Vellmark.Game.Play;

public sealed class TempMapPart : Behaviour
{
    protected override void Start() => Log.Info(" meshFilter :  " + GetComponent<MeshRenderer>()?.Mesh);
}
