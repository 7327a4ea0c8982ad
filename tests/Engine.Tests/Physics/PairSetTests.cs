/*
 * Checks that the order of a PairSet does not depend on the order in which pairs are found. The
 * local function Order replays touches step by step and returns the resulting keys.
 */
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class PairSetTests
{
    private sealed class Pair : ContactPair
    {
        public override void Clear()
        {
        }
    }

    [Fact]
    public void PairsThatMeetInOneStep_GoOutByKey_AfterTheOlderOnes_InWhateverOrderTheyWereFound()
    {
        long[] Order(params (int A, int B, int Step)[] touches)
        {
            var set = new PairSet<Pair>();
            int step = 0;
            foreach ((int a, int b, int s) in touches)
            {
                // Closes a step before the first touch of the next one, so its new pairs are
                // sorted among themselves and stay behind older ones.
                if (s != step) set.OrderNewest(step);
                step = s;
                set.Touch(PairSet<Pair>.KeyOf(a, b), s, out _);
            }
            set.OrderNewest(step);
            return [.. Enumerable.Range(0, set.Count).Select(i => set[i].Key)];
        }

        long[] one = Order((9, 8, 1), (5, 7, 2), (2, 3, 2), (1, 9, 2));
        // The same pairs with ids swapped and step 2 shuffled.
        long[] other = Order((8, 9, 1), (3, 2, 2), (9, 1, 2), (7, 5, 2));
        Assert.Equal(one, other);
        Assert.Equal([PairSet<Pair>.KeyOf(8, 9), PairSet<Pair>.KeyOf(1, 9), PairSet<Pair>.KeyOf(2, 3), PairSet<Pair>.KeyOf(5, 7)], one);
    }
}
