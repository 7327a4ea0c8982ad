using System.Numerics;

namespace Vellmark.Game.Core;

/// <summary>One touch of the current frame in world coordinates (the mouse is finger 1).</summary>
public sealed class GameTouch
{
    public const string BEGAN = "began";
    public const string MOVED = "moved";
    public const string STATIONARY = "stationary";
    public const string ENDED = "ended";

    public GameTouch(int fingerId, string phase, Vector2 worldPos, float deltaTime)
    {
        FingerId = fingerId;
        Phase = phase;
        WorldPos = worldPos;
        DeltaTime = deltaTime;
    }

    public int FingerId { get; }

    /// <summary>"began", "moved", "stationary" or "ended" (a cancelled touch counts as lifted).</summary>
    public string Phase { get; }

    /// <summary>World x and y of the touch at depth 10 in front of the main camera.</summary>
    public Vector2 WorldPos { get; }

    /// <summary>The frame's scaled time.</summary>
    public float DeltaTime { get; }
}
