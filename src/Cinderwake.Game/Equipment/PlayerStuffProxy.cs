using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerStuffProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    private readonly Dictionary<int, StuffItem> mStuffs = [];

    public StuffItem GetStuffItem(int id) => mStuffs.TryGetValue(id, out var item) ? item : new StuffItem { mId = id };

    public void PushStuffs(int id, int count)
    {
        if (!mStuffs.TryGetValue(id, out var item))
            mStuffs[id] = item = new StuffItem { mId = id };
        item.mCount += count;
    }

    public void CostStuffs(int id, int count)
    {
        if (mStuffs.TryGetValue(id, out var item))
            item.mCount = Math.Max(0, item.mCount - count);
    }
}
