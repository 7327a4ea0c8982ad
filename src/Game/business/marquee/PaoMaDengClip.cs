using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// The strip's animation clip: one pass lasts <see cref="length"/> seconds of game time; at its timed
/// events it has the strip write its second line, then its first, and at its end it reports the pass.
/// </summary>
public sealed class PaoMaDengClip : Behaviour
{
    public float length = 4f;
    public float text1At = 2f;
    public float text2At = 0.1f;

    private float _time;
    private PaoMaDeng? _strip;

    public bool isPlaying { get; private set; }

    public void Play()
    {
        _strip ??= GameObject.GetComponent<PaoMaDeng>();
        _time = 0;
        isPlaying = true;
    }

    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying || _strip == null) return;
        float before = _time;
        _time += GameObject.Scene.Clock.DeltaTime;
        if (before < text2At && _time >= text2At) _strip.SetText2();
        if (before < text1At && _time >= text1At) _strip.SetText1();
        if (_time < length) return;
        _time -= length;
        _strip.PlayOnceEnd();
    }
}
