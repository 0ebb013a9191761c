namespace VL2;

/// <summary>The order in which one random trigger's variants come, attempt after attempt.</summary>
public sealed class RandomIndexData
{
    private const int FreeSlot = -1;

    public int[] ItemArray = [];

    public RandomIndexData() { }

    public RandomIndexData(int[] orderList, bool ifOrder)
    {
        ItemArray = orderList;
        if (!ifOrder)
            ResetRandomData();
    }

    /// <summary>Shuffles into a new array, so the trigger's own list keeps its order.</summary>
    public void ResetRandomData()
    {
        if (ItemArray.Length < 2)
            return;

        int[] shuffled = [.. Enumerable.Repeat(FreeSlot, ItemArray.Length)];
        foreach (int item in ItemArray)
        {
            int slot = Rng.Range(0, shuffled.Length);
            while (shuffled[slot] != FreeSlot)
                slot = (slot + 1) % shuffled.Length;
            shuffled[slot] = item;
        }

        ItemArray = shuffled;
    }

    public int GetSelectIndexByCycleIndex(int cycleIndex) => ItemArray[cycleIndex % ItemArray.Length];
}
