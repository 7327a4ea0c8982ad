using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// Shakes a local position about where it was when the shake began and ends there. The path has
/// <c>vibrato × duration</c> legs (at least 2); each turn heads back the way it came, off by up to
/// <c>randomness</c> degrees; with fade-out the swing shrinks to nothing by the end.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly GameRandom _random;
    private readonly Vector3[] _points;
    private Vector3 _start;

    public ShakeTweener(TweenManager manager, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, duration, transform)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato cannot be negative");
        if (!(randomness is >= 0f and <= 180f)) throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "Randomness must be 0 to 180 degrees");
        _transform = transform;
        _strength = strength;
        _randomness = randomness;
        _fadeOut = fadeOut;
        _random = manager.Scene.Random;
        _points = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 1];
    }

    private protected override void CaptureStart()
    {
        _start = _transform.LocalPosition;
        int legs = _points.Length - 1;
        Vector3 direction = RandomUnit();
        for (int i = 1; i < legs; i++)
        {
            float swing = _fadeOut ? 1f - (float)i / legs : 1f;
            _points[i] = direction * _strength * swing;
            direction = TurnBack(direction);
        }
    }

    private protected override void Apply(float eased, int increments)
    {
        int legs = _points.Length - 1;
        float along = Math.Clamp(eased, 0f, 1f) * legs;
        int leg = Math.Min((int)along, legs - 1);
        _transform.LocalPosition = _start + Vector3.Lerp(_points[leg], _points[leg + 1], along - leg);
    }

    private Vector3 TurnBack(Vector3 direction)
    {
        Vector3 axis = Vector3.Cross(direction, RandomUnit());
        if (axis.LengthSquared() < 1e-8f) return -direction;
        float angle = _random.Range(-_randomness, _randomness) * (MathF.PI / 180f);
        return Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private Vector3 RandomUnit()
    {
        float z = _random.Range(-1f, 1f);
        float phi = _random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
