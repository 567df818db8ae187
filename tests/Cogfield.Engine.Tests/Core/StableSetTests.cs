/*
 * Checks StableSet, a set that keeps insertion order and leaves empty slots on removal until the
 * gaps are closed. The tests cover closing on request, closing held back between BeginWalk and
 * EndWalk, and closing that happens by itself. The Walk helper reads the live items back in slot
 * order for comparison.
 */
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tests.Core;

public class StableSetTests
{
    [Fact]
    public void Items_keep_the_order_they_were_added_in_through_removals_and_closing()
    {
        var set = new StableSet<string>();
        string[] items = [.. Enumerable.Range(0, 100).Select(i => "item" + i)];
        foreach (var item in items)
        {
            Assert.True(set.Add(item));
        }

        Assert.False(set.Add(items[3]));
        for (int i = 0; i < 100; i += 3)
        {
            // Takes out indices 0, 3, up to 99, which is 34 items and leaves 66. Adding item 0
            // again puts it last, for a count of 67.
            Assert.True(set.Remove(items[i]));
        }

        Assert.False(set.Remove(items[0]));
        Assert.True(set.Add(items[0]));
        set.CloseGaps();

        string?[] expected = [.. items.Where((_, i) => i % 3 != 0), items[0]];
        Assert.Equal(expected, Walk(set));
        Assert.Equal(expected.Length, set.Count);
        Assert.Equal(0, set.Gaps);
        Assert.True(set.Contains(items[0]));
        Assert.False(set.Contains(items[3]));
    }

    [Fact]
    public void During_a_walk_removals_leave_gaps_and_nothing_moves()
    {
        var set = new StableSet<string>();
        string[] items = [.. Enumerable.Range(0, 64).Select(i => "item" + i)];
        foreach (var item in items)
        {
            set.Add(item);
        }

        set.BeginWalk();
        for (int i = 0; i < 60; i++)
        {
            set.Remove(items[i]);
        }

        // Has no effect while the walk is open: the set still has 64 slots and item60 is still at
        // index 60, so an index held by a walker stays valid.
        set.CloseGaps();
        Assert.Equal(64, set.SlotCount);
        Assert.Equal("item60", set[60]);
        set.EndWalk();

        set.CloseGaps();
        Assert.Equal(["item60", "item61", "item62", "item63"], Walk(set));
    }

    [Fact]
    public void Many_gaps_close_by_themselves_outside_a_walk()
    {
        var set = new StableSet<object>();
        var items = Enumerable.Range(0, 1000).Select(_ => new object()).ToArray();
        foreach (var item in items)
        {
            set.Add(item);
        }

        for (int i = 0; i < 990; i++)
        {
            set.Remove(items[i]);
        }

        // No CloseGaps call was made, so the removals must have shrunk the slots. The limit of 64
        // leaves room for some gaps beside the 10 items.
        Assert.True(set.SlotCount < 64, set.SlotCount + " slots for 10 items");
        Assert.Equal(items[990..], Walk(set).Where(i => i != null));
    }

    private static List<T?> Walk<T>(StableSet<T> set)
        where T : class
    {
        var seen = new List<T?>();
        for (int i = 0; i < set.SlotCount; i++)
        {
            // A removed item reads as null until its gap is closed.
            if (set[i] != null)
            {
                seen.Add(set[i]);
            }
        }

        return seen;
    }
}
