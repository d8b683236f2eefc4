namespace Cinderwake.Equipment;

// TODO
public sealed class EquipItem
{
    public long mUid;
    public int mId;
    public int mStrengthenCount = 1;
    public int mFragmentCount;
    public int mFragmentMaxCount;
}
