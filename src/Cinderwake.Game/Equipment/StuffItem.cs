namespace Cinderwake.Equipment;

// TODO
public sealed class StuffItem
{
    public int mId;
    public int mCount;

    public int GetCount() => mCount;
}
