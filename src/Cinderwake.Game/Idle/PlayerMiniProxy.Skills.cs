using System.Collections;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

public sealed partial class PlayerMiniProxy
{
    /// <summary>How long the auto routine waits before it asks again after a refused or busy request.</summary>
    private const float AutoRetrySeconds = 0.5f;

    /// <summary>How long a request may wait for the mini-battle's answer before it is released.</summary>
    private const float RequestTimeoutSeconds = 5f;

    private readonly OrderedDictionary<int, MiniSkillItem> mManualSkillMap = [];
    private readonly OrderedDictionary<int, MiniSkillItem> mPassivitySkillMap = [];
    private bool mIsHaveDoingSkill;
    private int mRequestSerial;
    private List<int> mValidManualSkillIds = [];

    public OrderedDictionary<int, MiniSkillItem> ManualSkillMap => mManualSkillMap;

    public OrderedDictionary<int, MiniSkillItem> PassivitySkillMap => mPassivitySkillMap;

    /// <summary>The auto-casting order: each manual skill id once per level-up, in the order of the level-ups.</summary>
    public IReadOnlyList<int> ValidManualSkillIds => mValidManualSkillIds;

    public MiniSkillItem? GetSkillBySkillId(int id) =>
        mManualSkillMap.TryGetValue(id, out var manual) ? manual
        : mPassivitySkillMap.TryGetValue(id, out var passive) ? passive
        : null;

    /// <summary>Every skill a stage row names, in order of first mention, levelled once per reached stage naming it.</summary>
    public void ComputeSkill()
    {
        mManualSkillMap.Clear();
        mPassivitySkillMap.Clear();
        foreach (var (_, stage) in GameConfigManager.Instance.CfgFangZhiStage.Dic)
        {
            if (stage.unlockSkill < 1)
                continue;
            if (GameConfigManager.Instance.CfgFangZhiSkill.Get(stage.unlockSkill) is not { } skill)
            {
                Log.Error("CfgFangZhiSkill has no row " + Text(stage.unlockSkill));
                continue;
            }
            var map = skill.isManual ? mManualSkillMap : mPassivitySkillMap;
            if (!map.ContainsKey(skill.id))
                map[skill.id] = new MiniSkillItem(skill.id);
            if (Data.MiniStageIndex >= stage.id)
                AddSkillLevel(stage.unlockSkill);
        }
    }

    public void AddSkillLevel(int unlockSkill)
    {
        if (GameConfigManager.Instance.CfgFangZhiSkill.Get(unlockSkill) is not { } skill)
        {
            Log.Error("CfgFangZhiSkill has no row " + Text(unlockSkill));
            return;
        }
        var map = skill.isManual ? mManualSkillMap : mPassivitySkillMap;
        if (!map.TryGetValue(unlockSkill, out var item))
            map[unlockSkill] = item = new MiniSkillItem(unlockSkill);
        item.LevelUP();
        if (skill.isManual)
            mValidManualSkillIds.Add(unlockSkill);
    }

    /// <summary>
    /// Asks for a manual cast. One request at a time; an opening phase of any manual skill blocks every cast, a
    /// cool-down only its own. A request the mini-battle never answers is released after a few seconds.
    /// </summary>
    public void TryDoSkill(int skillId, Action<DoSkillResult>? callback)
    {
        if (mIsHaveDoingSkill)
        {
            callback?.Invoke(DoSkillResult.PrevOperateUnfinish);
            return;
        }
        mIsHaveDoingSkill = true;
        var serial = ++mRequestSerial;
        var answered = false;
        void Answer(DoSkillResult result)
        {
            if (answered)
                return;
            answered = true;
            if (serial == mRequestSerial)
                mIsHaveDoingSkill = false;
            callback?.Invoke(result);
        }
        foreach (var (_, manual) in mManualSkillMap)
            if (manual.IsBeginning)
            {
                Answer(DoSkillResult.Beginning);
                return;
            }
        if (!mManualSkillMap.TryGetValue(skillId, out var item))
        {
            Answer(DoSkillResult.Ohter);
            return;
        }
        if (item.IsCDing)
        {
            Answer(DoSkillResult.SelfCD);
            return;
        }
        TimerManager.Live.Register(RequestTimeoutSeconds, () => Answer(DoSkillResult.Ohter), useRealTime: true);
        item.DoSkill(Answer);
    }

    /// <summary>Casts the casting order round and round while auto mode lasts; waits while the order is empty.</summary>
    public IEnumerator CheckNextSkillAuto(int index)
    {
        var i = index;
        var wait = 0f;
        void OnAnswer(DoSkillResult result)
        {
            if (result is DoSkillResult.Success or DoSkillResult.SelfCD)
            {
                i += 1;
                wait = 0;
            }
            else
                wait = AutoRetrySeconds;
        }
        while (IsAuto)
        {
            yield return wait > 0 ? new WaitForSeconds(wait) : null;
            if (mValidManualSkillIds.Count == 0)
            {
                wait = AutoRetrySeconds;
                continue;
            }
            i %= mValidManualSkillIds.Count;
            TryDoSkill(mValidManualSkillIds[i], OnAnswer);
        }
    }
}
