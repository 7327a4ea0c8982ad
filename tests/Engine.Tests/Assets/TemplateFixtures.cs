/*
 * Supplies the components that the template writer and reader tests send through text; some fields
 * start at non-zero values, such as a count of 3, so a test can tell an untouched field from one
 * that was read.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tests.Assets;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>A component with one data field of every kind a template stores.</summary>
public sealed class Everything : Behaviour
{
    public int count = 3;
    public float speed;
    public bool flag;
    public string label = "";
    public Mood mood;
    public Vector2 size;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.White;
    public System.Drawing.RectangleF uv = new(0, 0, 1, 1);
    public List<int> numbers = [];
    public string[] names = [];
    public Texture2D? texture;
    public List<Sprite> sprites = [];
    public GameObject? target;
    public Everything? peer;
    public Transform? anchor;
    public GameObject? prefab;
    /// <summary>
    /// Private but still stored because of the attribute, which the round trip checks through the
    /// property below.
    /// </summary>
    [Serialized] private long _secret;

    public long Secret
    {
        get => _secret;
        set => _secret = value;
    }
}

public sealed class Marker : Component
{
    public Dictionary<string, int> table = [];
}
