/*
 * Checks that saving turns a car's colliders into triggers and that recovering gives each one its
 * earlier flag. The car starts as a trigger while the body and wheel below it do not, so a recover
 * that simply cleared the flags would fail.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

public class ColliderStateFuncTests
{
    [Fact]
    public void Save_MakesEveryColliderATrigger_AndRecover_PutsEachFlagBack()
    {
        using var world = new TestWorld();
        GameObject car = world.Create("car");
        car.AddComponent<BoxCollider>().IsTrigger = true;
        BoxCollider body = world.Create("car_body", car.Transform).AddComponent<BoxCollider>();
        world.Create("wheel", body.Transform).AddComponent<BoxCollider>();
        ColliderStateFunc state = car.AddComponent<ColliderStateFunc>();

        using var log = new LogCapture();
        // Recovering before a save must change nothing and log nothing; the single error counted
        // at the end covers this call too.
        state.recoverColliderState();
        Assert.False(body.IsTrigger);
        state.saveColliderState(true);
        Assert.All(car.GetComponentsInChildren<Collider>(), c => Assert.True(c.IsTrigger));
        // A collider that came after the save has no saved flag: it is left alone, with an error.
        world.Create("late", car.Transform).AddComponent<BoxCollider>();
        state.recoverColliderState();
        // Order is car, body, wheel, late.
        Assert.Equal([true, false, false, false], car.GetComponentsInChildren<Collider>().Select(c => c.IsTrigger));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Has(LogLevel.Error, ColliderStateFunc.RECOVER_ERROR));
    }
}
