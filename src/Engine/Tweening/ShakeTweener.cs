using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// Shakes a local position about where it was when the shake began and ends there. The path has
/// <c>vibrato × duration</c> legs (at least 2), drawn from the scene's random source when the shake
/// is made; each turn heads back the way it came, off by up to <c>randomness</c> degrees; with
/// fade-out the swing shrinks to nothing by the end.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3[] _points;

    public ShakeTweener(TweenManager manager, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, duration, transform)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato cannot be negative");
        if (!(randomness is >= 0f and <= 180f)) throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "Randomness must be 0 to 180 degrees");
        _transform = transform;
        _points = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 1];
        GameRandom random = manager.Scene.Random;
        int legs = _points.Length - 1;
        Vector3 direction = RandomUnit(random);
        for (int i = 1; i < legs; i++)
        {
            float swing = fadeOut ? 1f - (float)i / legs : 1f;
            _points[i] = direction * strength * swing;
            direction = TurnBack(direction, randomness, random);
        }
    }

    private protected override Vector3 ReadValue() => _transform.LocalPosition;

    private protected override Vector3 ChangeFrom(Vector3 start) => Vector3.Zero;

    private protected override void WriteValue(Vector3 value) => _transform.LocalPosition = value;

    private protected override void Apply(float progress)
    {
        int legs = _points.Length - 1;
        float along = (progress - MathF.Floor(progress)) * legs;
        int leg = Math.Min((int)along, legs - 1);
        WriteValue(Start + Vector3.Lerp(_points[leg], _points[leg + 1], along - leg));
    }

    private static Vector3 TurnBack(Vector3 direction, float randomness, GameRandom random)
    {
        Vector3 axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-8f) return -direction;
        float angle = random.Range(-randomness, randomness) * (MathF.PI / 180f);
        return Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private static Vector3 RandomUnit(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float phi = random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
