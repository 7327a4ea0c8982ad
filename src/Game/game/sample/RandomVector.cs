using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Draws a fresh random fraction every 60th frame (its guide line is editor drawing only).</summary>
public sealed class RandomVector : Behaviour
{
    private const int Period = 60;

    public GameObject? target;

    public int count;

    public float randValue;

    protected override void Start() => randValue = GameObject.Scene.Random.Value;

    protected override void Update()
    {
        if (GameObject.Scene.Clock.FrameCount % Period != 0) return;
        randValue = GameObject.Scene.Random.Value;
        Log.Info(" randValue " + randValue);
    }
}
