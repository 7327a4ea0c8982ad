using System.Numerics;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.Assets.Game;

/// <summary>
/// Where things stand in one level (level space: x across the board, y up, z down the board, the
/// start line at z = 0). The hero waits behind the start line; the start area's front block holds the
/// board in; the lose lines lie just inside it, where a pile reaches; the building closes the far end.
/// </summary>
public static class LevelLayout
{
    public const float BoardHalfWidth = ArtLayout.BoardHalfWidth;

    /// <summary>The hero car's waiting place (its centre).</summary>
    public static readonly Vector3 HeroPoint = new(0, 0, -1.5f);

    /// <summary>The front block: its centre z and depth. Cars touch it, the hero car passes it.</summary>
    public const float FrontZ = 0.7f, FrontDepth = 0.4f;

    /// <summary>The front edge of the start area: the front block and a margin behind it, so a car that has left it is past the block.</summary>
    public const float CloneStartZ = 0.1f, CloneEndZ = 1.5f;

    /// <summary>The game-over line: cars resting here end the run.</summary>
    public const float GameOverStartZ = 0.9f, GameOverEndZ = 1.9f;

    /// <summary>The warning line, just behind the game-over line.</summary>
    public const float WarningStartZ = 1.9f, WarningEndZ = 3.2f;

    /// <summary>Where the red dead line is drawn, and the depth of its own trigger around it.</summary>
    public const float DeadLineZ = 1.9f, DeadLineDepth = 0.6f;

    /// <summary>The inner face of the back block.</summary>
    public const float BackZ = 12.4f;

    public const float WallThickness = 1.2f, WallHeight = 6f;

    /// <summary>Where the board's walls begin behind the front block, so the hero car meets none before the board.</summary>
    public const float WallsStartZ = 0.5f;

    /// <summary>The building (whole and broken) behind the back block.</summary>
    public static readonly Vector3 BuildingPosition = new(0, 0, 15f);

    /// <summary>Roads and scenery start behind the camera's view and run three strips down the level.</summary>
    public const float StripsStartZ = -7.5f;

    /// <summary>The board spawn points: three lanes, four rows, clear of the lose lines.</summary>
    public static readonly float[] SpawnLanes = [-1.5f, 0f, 1.5f];

    public static readonly float[] SpawnRows = [4.2f, 6.8f, 9.2f, 11.2f];

    /// <summary>The lines are low: cars flying over them do not count.</summary>
    public const float LineHeight = 1.2f;
}
