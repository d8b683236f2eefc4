namespace Cinderwake.Equipment;

/// <summary>One stack of a material; its count stays between 0 and the largest int.</summary>
public sealed class StuffItem
{
    public int mId;
    public int mCount;

    public StuffItem() { }

    public StuffItem(int id, int count)
    {
        mId = id;
        mCount = count;
    }

    public void Add(int count) => mCount = (int)Math.Clamp((long)mCount + count, 0, int.MaxValue);

    public void Cost(int count) => mCount = Math.Max(0, mCount - count);

    public int GetId() => mId;

    public decimal GetCount() => mCount;
}
