using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>
/// The physics layers of the game and which of them touch. The hero car passes the start area's front
/// block and never touches the lose lines or the ground (it drives with gravity off), so a special car
/// fires only on a car or a wall; the rush car, moved by its run, touches only cars and the building.
/// </summary>
public static class GameLayers
{
    public const int CARS = 8;
    public const int HERO_CAR = 9;
    public const int RUSH_CAR = 10;
    public const int CONTROL_AREA = 11;

    /// <summary>The trigger lines of the lose rule.</summary>
    public const int LINES = 12;

    /// <summary>The ground under the arena.</summary>
    public const int GROUND = 13;

    private static readonly (int Index, string Name)[] names = [(LINES, "lines"), (GROUND, "ground")];

    private static readonly (int A, int B)[] apart =
    [
        (HERO_CAR, HERO_CAR), (HERO_CAR, RUSH_CAR), (HERO_CAR, CONTROL_AREA), (HERO_CAR, LINES), (HERO_CAR, GROUND),
        (RUSH_CAR, RUSH_CAR), (RUSH_CAR, CONTROL_AREA), (RUSH_CAR, LINES), (RUSH_CAR, GROUND),
    ];

    /// <summary>Names the game's own layers and switches off the pairs that must not touch.</summary>
    public static void Apply(Scene scene)
    {
        foreach ((int index, string name) in names) scene.Layers.Define(index, name);
        LayerCollisionMatrix matrix = PhysicsWorld.For(scene).Matrix;
        foreach ((int a, int b) in apart) matrix.Set(a, b, false);
    }
}
