/*
 * Tests FrameUpdateList alone, without the manager or any shared state. Functions run in the order
 * of their places, over a snapshot taken when the run starts, and add returns the callback that
 * removes its function.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

public class FrameUpdateListTests
{
    [Fact]
    public void Run_KeepsRegistrationOrder_AndReusesTheLastFreedPlace()
    {
        var list = new FrameUpdateList();
        var calls = new List<string>();
        CommonCallback? removeA = list.add((_, _) => calls.Add("A"));
        list.add((_, _) => calls.Add("B"));
        list.run(0, 0);
        removeA!();
        list.add((_, _) => calls.Add("C"));
        list.run(0, 0);
        // The first run gives A, B. C then takes A's freed place, so the second gives C, B.
        Assert.Equal(["A", "B", "C", "B"], calls);
        Assert.Equal(2, list.count);
        // The id counts registrations made, so a removal does not lower it.
        Assert.Equal(3, list.id);
    }

    [Fact]
    public void Run_IsASnapshot_AddedWaitRemovedStillRun()
    {
        var list = new FrameUpdateList();
        var calls = new List<string>();
        CommonCallback? removeB = null;
        list.add((_, _) =>
        {
            calls.Add("A");
            removeB?.Invoke();
            // Added during the run, so it waits for the next one, while B, removed just above,
            // still runs in this one.
            list.add((_, _) => calls.Add("late"));
        });
        removeB = list.add((_, _) => calls.Add("B"));
        list.run(0, 0);
        Assert.Equal(["A", "B"], calls);
        calls.Clear();
        removeB = null;
        list.run(0, 0);
        // A adds another "late" here, which again waits, so only the first one shows.
        Assert.Equal(["A", "late"], calls);
    }

    [Fact]
    public void Add_WithoutFunction_GivesNoCallback_AndStaleRemovalsDoNothing()
    {
        var list = new FrameUpdateList();
        Assert.Null(list.add(null));
        CommonCallback remove = list.add((_, _) => { })!;
        remove();
        remove();
        Assert.Equal(0, list.count);
        list.clear();
        int runs = 0;
        list.add((_, _) => runs++);
        // This callback belongs to a registration from before the clear and must not take out the
        // new function.
        remove();
        list.run(0, 0);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Exception_StopsTheRestOfThatRun()
    {
        var list = new FrameUpdateList();
        int after = 0;
        list.add((_, _) => throw new InvalidOperationException("x"));
        list.add((_, _) => after++);
        Assert.Throws<InvalidOperationException>(() => list.run(0, 0));
        Assert.Equal(0, after);
    }
}
