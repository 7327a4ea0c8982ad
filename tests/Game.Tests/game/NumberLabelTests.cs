/*
 * Checks which of a car's number faces is shown, how its digits lie in the world, how large they
 * are, and when the numbers behind the car appear. The pose tests place a car on an emptied board,
 * make it kinematic, set its rotation by hand and run a frame or two so that the label can follow.
 * They then read the label's child objects by name. The scale test needs no world, as it calls a
 * static method.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Play;

/// <summary>The six-face label: the face that points up is shown and reads upright from the camera, however the car lies.</summary>
[Collection(GameSingletons.Name)]
public class NumberLabelTests
{
    /// <summary>
    /// Each row gives a turn about the vertical and a lean, both in degrees, then the index of the
    /// face expected on top. Turning the car round keeps the index, because only the lean decides
    /// which side is up.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int> Poses => new()
    {
        { "upright", Vector3.Zero, Vector3.Zero, 2 },
        { "upright, turned round", new(0, 180, 0), Vector3.Zero, 2 },
        { "on its right side, facing right", new(0, 90, 0), new(0, 0, -90), 0 },
        { "on its right side, facing left", new(0, -90, 0), new(0, 0, -90), 0 },
        { "on its left side, facing left", new(0, -90, 0), new(0, 0, 90), 1 },
        { "on its left side, facing right", new(0, 90, 0), new(0, 0, 90), 1 },
        { "upside down", Vector3.Zero, new(0, 0, 180), 3 },
        { "upside down, turned round", new(0, 180, 0), new(0, 0, 180), 3 },
        { "on its tail", Vector3.Zero, new(-90, 0, 0), 4 },
        { "on its tail, turned round", new(0, 180, 0), new(-90, 0, 0), 4 },
        { "on its nose", Vector3.Zero, new(90, 0, 0), 5 },
        { "on its nose, turned round", new(0, 180, 0), new(90, 0, 0), 5 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ShownFace_IsTheOneOnTop_AndReadsLeftToRight_LyingFlat(string pose, Vector3 turn, Vector3 lean, int face)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        EnemyCar car = world.Place(128, 0, 7);
        // Without this, gravity and contacts could move the car out of its pose during the frames
        // that follow.
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        // The right-hand factor applies first: the car leans about its own axes and is then turned
        // about the vertical. Swapping the two would give other poses wherever both are set.
        car.Transform.Rotation = EulerMath.FromEuler(turn) * EulerMath.FromEuler(lean);
        car.Transform.Position = new Vector3(0, 1.5f, 7);
        world.RunFrames(2);

        EnemyCarNumber label = car.GetComponent<EnemyCarNumber>()!;
        Assert.Equal(face, label.HighestIndex);
        Transform numbers = label.Numbers!.Transform;
        // Checks the hidden faces as well as the shown one, so two active faces would fail.
        for (int i = 0; i < EnemyCarNumber.FACE_NAMES.Length; i++) Assert.Equal(i == face, numbers.Find(EnemyCarNumber.FACE_NAMES[i])!.GameObject.ActiveSelf);
        Transform table = numbers.Find(EnemyCarNumber.FACE_NAMES[face] + "/" + EnemyCarNumber.TABLE)!;
        Vector3 across = Vector3.Transform(Vector3.UnitX, table.Rotation), facing = Vector3.Transform(-Vector3.UnitZ, table.Rotation);
        // World X runs left to right and world Y points up; 0.95 lets each direction stray by
        // about 18 degrees.
        Assert.True(across.X > 0.95f, $"{pose}: digits run along {across}");
        Assert.True(facing.Y > 0.95f, $"{pose}: digits face {facing}");
        Assert.Equal(["num_1", "num_2", "num_8"], table.Children.Select(t => t.GameObject.Name));
        Assert.All(table.Children, d => Assert.NotNull(d.GameObject.GetComponent<SpriteRenderer>()!.Sprite));
    }

    /// <summary>
    /// The rows have 2, 3, 4 and 5 characters, and each further character takes 0.0005 off the
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(16, 0.004f)]
    [InlineData(512, 0.0035f)]
    [InlineData(2048, 0.003f)]
    [InlineData(16384, 0.0025f)]
    public void FaceScale_ShrinksWithTheNumberOfCharacters(int number, float scale) =>
        Assert.Equal(scale, EnemyCarNumber.faceScale(number.ToString(System.Globalization.CultureInfo.InvariantCulture).Length));

    [Fact]
    public void BonnetAndBootNumbers_ReadFromBehind_OnlyWhileTheCarFacesAway()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        GameObject Behind(Component car) => car.Transform.Find(CarDecals.DECALS_BEHIND)!.GameObject;
        EnemyCar board = world.Place(16, 0, 7);
        world.RunFrames(1);
        // A board car faces the camera; the hero car shows it its tail.
        Assert.False(Behind(board).ActiveSelf);
        Assert.True(Behind(world.Hero!).ActiveSelf);
        board.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Place stands the car at 180 degrees, facing the camera; 20 degrees faces it away without
        // being exactly straight.
        board.Transform.Rotation = EulerMath.FromEuler(0, 20, 0);
        world.RunFrames(1);
        Assert.True(Behind(board).ActiveSelf);
        Assert.Equal(Behind(board).GetComponent<MeshRenderer>()!.Material.MainTexture, board.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }
}
