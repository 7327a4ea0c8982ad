using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Stands in for a skeletal animation: named procedural clips (spin, pulse, fade) played on track 0,
/// looping or once, moving a bone (a child object the artwork hangs on) and fading everything below.
/// Its alpha is the skeleton's alpha and multiplies into the widgets below, as a widget's does.
/// Playback follows the object's activation: enabling plays <see cref="AnimationName"/> from the start,
/// disabling stops it and puts the bone back.
/// </summary>
public sealed class UISkeletonAnimation : UIWidget
{
    /// <summary>The clip played when the object becomes active; empty plays nothing.</summary>
    public string AnimationName = "";

    public bool Loop = true;

    public List<UISkeletonClip> Clips = [];

    /// <summary>The part that spins and pulses; null moves this object itself.</summary>
    public Transform? Bone;

    /// <summary>Runs when a clip played once reaches its end, with the clip's name.</summary>
    public event Action<string>? Completed;

    private UISkeletonClip? _clip;
    private bool _loop;
    private float _time;
    private float _clipAlpha = 1f;
    private Quaternion _boneRotation;
    private Vector3 _boneScale;
    private Transform? _posedBone;

    public string? CurrentAnimation => _clip?.Name;

    public bool IsPlaying => _clip != null;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => _time;

    /// <summary>Plays a clip by name on a track (only track 0 exists); false, with a warning, for an unknown clip or track.</summary>
    public bool SetAnimation(int trackIndex, string name, bool loop)
    {
        if (trackIndex != 0)
        {
            Log.Warning("{0}: only track 0 plays animations (asked for track {1})", GameObject.Name, trackIndex);
            return false;
        }
        UISkeletonClip? clip = FindClip(name);
        if (clip == null)
        {
            Log.Warning("{0}: no animation named {1}", GameObject.Name, name);
            return false;
        }
        Stop();
        _clip = clip;
        _loop = loop;
        _time = 0;
        _posedBone = Bone ?? Transform;
        _boneRotation = _posedBone.LocalRotation;
        _boneScale = _posedBone.LocalScale;
        Pose();
        return true;
    }

    /// <summary>Stops the clip and puts the bone and the alpha back.</summary>
    public void Stop()
    {
        if (_posedBone != null && EngineObject.Exists(_posedBone))
        {
            _posedBone.LocalRotation = _boneRotation;
            _posedBone.LocalScale = _boneScale;
        }
        _posedBone = null;
        _clip = null;
        _clipAlpha = 1f;
    }

    internal override float ContentAlpha => Color.A * _clipAlpha;

    protected internal override void OnEnable()
    {
        if (!string.IsNullOrEmpty(AnimationName)) SetAnimation(0, AnimationName, Loop);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (_clip == null) return;
        _time += GameObject.Scene.Clock.DeltaTime;
        float length = MathF.Max(_clip.Duration, 1e-4f);
        if (_time >= length)
        {
            if (_loop)
            {
                _time %= length;
            }
            else
            {
                _time = length;
                Pose();
                string name = _clip.Name;
                _clip = null;
                Completed?.Invoke(name);
                return;
            }
        }
        Pose();
    }

    private void Pose()
    {
        if (_clip == null || _posedBone == null) return;
        float length = MathF.Max(_clip.Duration, 1e-4f);
        float phase = _time / length;
        // Clockwise on screen is a negative turn about z (y points up in the interface).
        _posedBone.LocalRotation = _boneRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_clip.Spin * _time * (MathF.PI / 180f));
        float pulse = 1f + _clip.PulseScale * MathF.Sin(phase * MathF.PI);
        _posedBone.LocalScale = _boneScale * pulse;
        _clipAlpha = _clip.FadeFrom + (_clip.FadeTo - _clip.FadeFrom) * phase;
    }

    private UISkeletonClip? FindClip(string name)
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name) return Clips[i];
        }
        return null;
    }
}
