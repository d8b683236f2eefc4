using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Idle;

public sealed partial class PlayerFangZhiProxy
{
    /// <summary>Offline stretches shorter than this are rolled second by second; longer ones minute by minute.</summary>
    private const double SecondRollLimit = 180;

    private const int Gold = 0;
    private const int Exp = 1;

    /// <summary>The idle gold; the bonuses are summed in double precision, like the products.</summary>
    public BaseItem GetGoldReward()
    {
        var seconds = Math.Truncate(GetFangZhiTime());
        var now = Mini.GetTimeNowSkillAddition();
        var rate = (double)(CurrentStage?.dropGold ?? 0f);
        return new BaseItem(
            AppConst.GoldId,
            Ceil(seconds * rate * (1d + PerksAddition() + HandleBookAddition() + now[Gold]))
        );
    }

    /// <summary>Perks and the collection book raise gold only.</summary>
    public BaseItem GetExpReward()
    {
        var seconds = Math.Truncate(GetFangZhiTime());
        var now = Mini.GetTimeNowSkillAddition();
        var rate = (double)(CurrentStage?.dropExp ?? 0f);
        return new BaseItem(AppConst.ExpId, Ceil(seconds * rate * (1d + now[Exp])));
    }

    public BaseItem GetOfflineGold() => new(AppConst.GoldId, Ceil(OfflineValue(true)));

    public BaseItem GetOfflineExp() => new(AppConst.ExpId, Ceil(OfflineValue(false)));

    /// <summary>
    /// Offline pay since the last save: at the plain rate when no auto period reached into it, else the auto bonus
    /// for the part it covered and the ordinary bonuses after it.
    /// </summary>
    private double OfflineValue(bool gold)
    {
        var start = ParseDouble(KV.Get(PlayerKVProxy.KVKey.GetOfflineTime));
        var end = Mini.AutoSkillEndTime;
        var now = Now;
        var stage = CurrentStage;
        double rate = gold ? stage?.dropGold ?? 0f : stage?.dropExp ?? 0f;
        var auto = Mini.GetAutoSkillAddition();
        var current = Mini.GetTimeNowSkillAddition();
        if (end <= start)
        {
            var sinceCollection = now - Data.PrevPickFangZhiReward;
            var seconds = sinceCollection > OneHour ? sinceCollection : now - start;
            return Math.Clamp(seconds, 0, AppConst.FangZhiGoldMaxTime) * rate;
        }
        if (now <= end || !gold)
            return Math.Max(0, now - start) * (1 + auto[gold ? Gold : Exp]) * rate;
        var after = (now - end) * (1 + PerksAddition() + HandleBookAddition() + current[Gold]) * rate;
        var during = (end - start) * (1 + auto[Gold] + current[Gold]) * rate;
        return after + during;
    }

    /// <summary>The idle window's list: one entry per item, the idle gold and experience added to any dropped.</summary>
    public List<BaseItem> CombineGoldAndEnergyReward() => Combine(GetGoldReward(), GetExpReward());

    /// <summary>The offline window's list: one entry per item, the offline gold and experience added to any dropped.</summary>
    public List<BaseItem> CombineOfflineReward() => Combine(GetOfflineGold(), GetOfflineExp());

    private List<BaseItem> Combine(BaseItem gold, BaseItem exp)
    {
        var list = new List<BaseItem>();
        if (gold.value > 0)
            list.Add(gold);
        if (exp.value > 0)
            list.Add(exp);
        foreach (var drop in mSaoDangRewards)
        {
            var same = list.Find(i => i.id == drop.id);
            if (same is null)
                list.Add(new BaseItem(drop.id, drop.value));
            else
                same.value += drop.value;
        }
        return LogicUtil.GetFangZhiList(list);
    }

    public List<BaseItem> DropFangZhiBags() =>
        EnemyDropUtil.DropFangZhiItems(CurrentStage?.dropBag ?? "", isByMinute: false);

    public List<BaseItem> DropQuicklyBags() =>
        EnemyDropUtil.DropFangZhiItems(CurrentStage?.dropBag ?? "", isByMinute: true);

    /// <summary>One second's roll of the current stage's drop bag, every second the game runs.</summary>
    public void saoDang() => Merge(DropFangZhiBags());

    public void mOfflinesaoDang() => Merge(DropFangZhiBags());

    public void OfflinesaoDang() => Merge(DropQuicklyBags());

    /// <summary>The drops of the offline stretch: whole minutes rolled by the minute, the rest second by second.</summary>
    public List<BaseItem> GetOfflineRecieve()
    {
        var t = offlineTime;
        if (t <= 0)
            return mSaoDangRewards;
        if (t < SecondRollLimit)
        {
            for (var i = 0; i < Math.Ceiling(t); i++)
                mOfflinesaoDang();
            return mSaoDangRewards;
        }
        var minutes = Math.Floor(t / 60);
        for (var i = 0; i < minutes; i++)
            OfflinesaoDang();
        var rest = Math.Ceiling(t % 60);
        for (var i = 0; i < rest; i++)
            mOfflinesaoDang();
        return mSaoDangRewards;
    }

    private void Merge(List<BaseItem> rolled)
    {
        foreach (var item in rolled)
        {
            var same = mSaoDangRewards.Find(i => i.id == item.id);
            if (same is null)
                mSaoDangRewards.Add(new BaseItem(item.id, item.value));
            else
                same.value += item.value;
        }
    }

    private static decimal Ceil(double value) => value <= 0 ? 0 : (decimal)Math.Ceiling(value);
}
