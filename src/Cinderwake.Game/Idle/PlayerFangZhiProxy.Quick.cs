using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Idle;

public sealed partial class PlayerFangZhiProxy
{
    /// <summary>Passes of one quick reward: the first only makes the gold and experience entries.</summary>
    public const int QuickPasses = 181;

    public const int QuickPerDay = 5;

    private const float PassSeconds = 60;

    public int GetLvlIndex;
    public List<BaseItem> mSDRecieve = [];
    public float Gvalue;
    public float Evalue;
    public double mGetQucklyTimer;
    public int getCount;

    /// <summary>One minute of quick pay merged into the stored reward.</summary>
    public List<BaseItem> QuicklyRecieve()
    {
        var bonus = PerksAddition() + HandleBookAddition();
        var auto = Mini.GetAutoSkillAddition();
        var stage = CurrentStage;
        var gold = stage?.dropGold ?? 0f;
        var exp = stage?.dropExp ?? 0f;
        var pass = new List<BaseItem> { new(AppConst.GoldId, 0), new(AppConst.ExpId, 0) };
        pass.AddRange(DropQuicklyBags());
        foreach (var item in pass)
        {
            var same = mSDRecieve.Find(i => i.id == item.id);
            if (same is null)
            {
                mSDRecieve.Add(new BaseItem(item.id, item.value));
                continue;
            }
            if (item.id == AppConst.GoldId)
            {
                Gvalue += gold * (1 + auto[Gold] + bonus) * PassSeconds;
                same.value = (decimal)Math.Truncate(Gvalue);
            }
            else if (item.id == AppConst.ExpId)
            {
                Evalue += exp * (1 + auto[Exp]) * PassSeconds;
                same.value = (decimal)Math.Truncate(Evalue);
            }
            else
                same.value += item.value;
        }
        mSDRecieve = LogicUtil.GetFangZhiList(mSDRecieve);
        return mSDRecieve;
    }

    public List<BaseItem> GetSixHourRecieve()
    {
        for (var i = 0; i < QuickPasses; i++)
            QuicklyRecieve();
        return mSDRecieve;
    }

    public void ClearQuickly()
    {
        mSDRecieve = [];
        Gvalue = 0;
        Evalue = 0;
    }

    public void Qrecieve() => KV.Set(PlayerKVProxy.KVKey.GetQuicklyRecieve, ItemsToText(mSDRecieve));

    public List<BaseItem> GetQRecieve()
    {
        var stored = KV.Get(PlayerKVProxy.KVKey.GetQuicklyRecieve);
        if (stored.Length == 0)
        {
            ClearQuickly();
            return GetSixHourRecieve();
        }
        mSDRecieve = TextToItems(stored);
        return mSDRecieve;
    }

    public void GetLevel() => GetLvlIndex = Mini.GetCurrentFangZhiIndex();

    /// <summary>Counts one quick reward and stamps its time; the window calls it before it grants.</summary>
    public void SetQuicklyTime()
    {
        getCount += 1;
        KV.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, Number(Now));
        KV.Set(PlayerKVProxy.KVKey.TodayGetQuicklyRecieveCount, PlayerMiniProxy.Text(getCount));
    }

    /// <summary>Today's count stays when the last quick reward was today (or the clock is behind it), else restarts.</summary>
    public void GetQuicklyTime()
    {
        var last = KV.Get(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime);
        if (last.Length == 0)
            KV.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, Number(Now));
        else
            mGetQucklyTimer = ParseDouble(last);
        var count = KV.Get(PlayerKVProxy.KVKey.TodayGetQuicklyRecieveCount);
        var sameDay = DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(mGetQucklyTimer));
        if (count.Length != 0 && (sameDay || Now < mGetQucklyTimer))
        {
            getCount = (int)ParseDouble(count);
            return;
        }
        getCount = 0;
        KV.Set(PlayerKVProxy.KVKey.TodayGetQuicklyRecieveCount, "0");
    }

    public double GetLastQuicklyTime() => Now - ParseDouble(KV.Get(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime));

    /// <summary>The clock is behind the last collection: quick rewards wait.</summary>
    public bool fQuicklyRewards() => Data.PrevPickFangZhiReward > Now;

    /// <summary>Whole seconds since the last quick reward; negative while the clock is behind it.</summary>
    public double QuickWait() => Math.Truncate(GetLastQuicklyTime());

    /// <summary>The idle tab offers a quick reward now.</summary>
    public bool CanQuickly() =>
        getCount < QuickPerDay && QuickWait() >= AppConst.ReceiveCountDown && !fQuicklyRewards();
}
