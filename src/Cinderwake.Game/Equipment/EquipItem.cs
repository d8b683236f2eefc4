using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO: properties, locks, ability and the rest of the piece of equipment.
public sealed class EquipItem
{
    public long mUid;
    public int mId;
    public int mEquipId;
    public EquipType mEquipType;
    public int mEquipQuality;
    public int mStrengthenCount = 1;
    public List<int> mTransformIds = [];
    public int mFragmentCount;
    public int mFragmentMaxCount;

    public void Init() { }

    public void SetData(long uid, int equipId, int strengthenCount, List<int> transformIds, int fragmentCount)
    {
        mUid = uid;
        mId = equipId;
        mEquipId = equipId;
        mEquipType = LogicUtil.GetEquipType(equipId);
        mEquipQuality = (int)LogicUtil.GetEquipQuality(equipId);
        mStrengthenCount = strengthenCount;
        mTransformIds = transformIds;
        mFragmentCount = fragmentCount;
    }
}
