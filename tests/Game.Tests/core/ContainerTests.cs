/*
 * Pins down the slot handling of the small dictionaries and the growing array, which callers can
 * observe through indexes, counts and capacities.
 */
namespace GubboRun.Game.Tests;

public class ContainerTests
{
    [Fact]
    public void RemovalKeepsSlotsAndUncoversDuplicates()
    {
        var names = new Int16SmallDictionary<string>(2);
        names.Add(5, "first");
        names.Add(5, "second");
        Assert.Equal("first", names.Get(5));

        // Remove returns the freed slot's index, and Count stays 2 because the slot is kept. The
        // later duplicate of key 5 then becomes visible.
        Assert.Equal(0, names.Remove(5, -1));
        Assert.Equal(("second", 2), (names.Get(5), names.Count));

        names.AddOverride(7, "reused");
        names.AddOverride(8, "appended");
        Assert.Equal(("reused", "appended", 4), (names.GetFromIndex(0), names.GetFromIndex(2), names.Capacity));
        // Key 0 was never added, so it must not match an unused slot.
        Assert.Equal((-1, null), (names.Remove(0, -1), names.GetFromIndex(3)));
    }

    [Fact]
    public void ACapacityOfZeroStillGrows()
    {
        var names = new Int32SmallDictionary<string>(0);
        names.Add(1, "a");
        names.Add(2, "b");
        Assert.Equal("b", names.Get(2));

        var array = new Array<string>(0) { [5] = "c" };
        // Writing index 5 grows the array to 8, and reads outside it, even at -1, give null.
        Assert.Equal(("c", 8, null, null), (array[5], array.Values.Length, array[8], array[-1]));
    }
}
