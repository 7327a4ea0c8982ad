using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Tests.Core;

/// <summary>A template component that refers to a texture and a sound.</summary>
public sealed class Prop : Behaviour
{
    public string title = "";
    public Texture2D? skin;
    public AudioClip? sound;
    public int awakeCount;

    protected override void Awake() => awakeCount++;
}
