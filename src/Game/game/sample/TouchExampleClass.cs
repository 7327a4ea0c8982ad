using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;

namespace Vellmark.Game.Play;

/// <summary>
/// Logs the touches of each frame. Its coordinate label was drawn by an immediate-mode GUI, which this
/// engine does not have; the label's size is kept as it was computed.
/// </summary>
public sealed class TouchExampleClass : Behaviour
{
    public Vector3 position;

    public float width;

    public float height;

    protected override void Awake()
    {
        width = GameObject.Scene.Screen.Width / 2f;
        height = GameObject.Scene.Screen.Height / 2f;
        position = Vector3.Zero;
    }

    protected override void Update()
    {
        InputState input = InputState.For(GameObject.Scene);
        if (input.TouchCount == 0) return;
        Log.Info(" touchCount : " + input.TouchCount);
        switch (input.GetTouch(0).Phase)
        {
            case TouchPhase.Moved:
                Log.Info(" touch moved ");
                break;
            case TouchPhase.Began:
                Log.Info(" touch began");
                break;
            case TouchPhase.Ended:
                Log.Info(" touch ended");
                break;
        }
    }
}
