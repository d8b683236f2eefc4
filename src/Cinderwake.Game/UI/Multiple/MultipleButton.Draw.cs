using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

public sealed partial class MultipleButton
{
    /// <summary>The multiples with a weight of 1 or more for this window, in table order.</summary>
    public void LoadWeights()
    {
        mMultipleWeightDic = [];
        mMinNum = 0;
        mMaxNum = 0;
        if (!GameConfigManager.Exists)
            return;
        foreach (var row in GameConfigManager.Instance.CfgRewardUp.Dic.Values)
        {
            var weight = mCurType switch
            {
                MultipleType.LevelUp => row.levelWeight,
                MultipleType.Settlement => row.challengeWeight,
                _ => 0,
            };
            if (weight < 1 || !mMultipleWeightDic.TryAdd(row.rewardUp, weight))
                continue;
            if (mMinNum == 0 || row.rewardUp < mMinNum)
                mMinNum = row.rewardUp;
            if (mMaxNum == 0 || row.rewardUp > mMaxNum)
                mMaxNum = row.rewardUp;
        }
    }

    private string FirstDrawKey =>
        mCurType == MultipleType.LevelUp
            ? PlayerKVProxy.KVKey.LevelUpMultipleReward
            : PlayerKVProxy.KVKey.SettlementMultipleReward;

    /// <summary>
    /// The largest multiple on the first draw of this window, then a weighted draw. With no weights at all every
    /// draw gives 3, the first included, so an empty table never grants a negative amount.
    /// </summary>
    public int GetRandomMultipleValueByWeight()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (mMultipleWeightDic.Count > 0 && kv is not null && string.IsNullOrEmpty(kv.Get(FirstDrawKey)))
        {
            kv.Set(FirstDrawKey, "1");
            return mMaxNum;
        }
        var total = 0;
        foreach (var weight in mMultipleWeightDic.Values)
            total += weight;
        return PickByWeight(mMultipleWeightDic, total > 0 ? World.Current.Random.Range(0, total) : 0);
    }

    /// <summary>The multiple whose half-open range of the running weight sum holds r; 3 (logged) when none does.</summary>
    public static int PickByWeight(OrderedDictionary<int, int> weights, int r)
    {
        var start = 0;
        foreach (var (multiple, weight) in weights)
        {
            if (r >= start && r < start + weight)
                return multiple;
            start += weight;
        }
        Log.Error("Error! GetRandomMultipleValueByWeight");
        return EmptyDrawMultiple;
    }
}
