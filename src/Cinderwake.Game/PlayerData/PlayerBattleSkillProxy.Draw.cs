/*
 * Draws the skills of one offer and prepares its re-roll. GetNormalSkillIdList rolls a type for
 * each slot from the type weights, then a skill within that type, and then builds the re-roll list
 * from the same types for a later call to hand out. Skill weights depend on the stage's strength,
 * luck and a fashion addition. Guide rounds take their slots from config and turn to the weighted
 * draw when a slot can't be filled. The picks and type tables are shared with the rest of the
 * class, and the tables must be built before a draw.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBattleSkillProxy
{
    private const int FallbackType = 1;
    private const string Banner = "*************************************";

    /// <summary>
    /// A re-roll returns a copy of the prepared list, so listNum matters only when that list must
    /// first be made, and asking again before the next draw gives the same skills.
    /// </summary>
    private List<int> GetNormalSkillIdList(bool isGetHighQualitySkill, int listNum)
    {
        if (isGetHighQualitySkill)
        {
            // A re-roll before any draw of this battle gets the re-roll list of a fresh draw.
            if (mHighQualitySkillList == null)
                GetNormalSkillIdList(false, listNum);
            return [.. mHighQualitySkillList!];
        }
        if (!mIsInitSkillTypeData)
            InitSkillTypeData();
        var types = GetRandomSkillTypeList(listNum);
        var skills = new List<int>(listNum);
        // The list is passed in while it grows, so each slot's limit check sees the slots filled
        // before it.
        for (var i = 0; i < listNum; i++)
            skills.Add(GetRandomSkillIdByType(types[i], skills, UsesSpecialRate(types, types[i]), SkillQuality.None));
        // Must run before the shuffle: it pairs types[i] with skills[i], and GetReSortList
        // reorders skills in place.
        SetHighQualitySkillList(types, skills);
        return GetReSortList(skills);
    }

    private List<int> GetRandomSkillTypeList(int listNum)
    {
        TestCurTypeRateDic();
        var types = new List<int>(listNum);
        for (var i = 0; i < listNum; i++)
            types.Add(RandomOneSkillType());
        return types;
    }

    /// <summary>
    /// Looks at the whole type list, so both slots of a repeated type qualify. With types 2, 2, 7
    /// and five skills taken, the default threshold, the first two slots use togetherRate and the
    /// third radomRate.
    /// </summary>
    private bool UsesSpecialRate(List<int> types, int type) =>
        mSkillSelectIdList.Count >= UseSpecialRateSkillNum && types.FindAll(t => t == type).Count >= 2;

    /// <summary>
    /// Lays the weights end to end and finds the range that holds the roll. Weights 30, 35 and 30
    /// give 0-29, 30-64 and 65-94, so a roll of 50 picks the second type. Slots are rolled
    /// independently, so a type can come up twice.
    /// </summary>
    private int RandomOneSkillType()
    {
        var ranges = new List<(int Type, int From, int To)>();
        var total = 0;
        foreach (var (type, weight) in mSkillTypeRateDic)
        {
            if (!CheckIsHaveSkillCanSelectByType(type))
                continue;
            var w = Math.Max(0, weight);
            ranges.Add((type, total, total + w));
            total += w;
        }
        var r = Random.Range(0, total);
        foreach (var (type, from, to) in ranges)
        {
            if (r >= from && r < to)
                return type;
        }
        // Reached when no range holds the roll, for instance when no type has a selectable skill
        // and total is 0. If the tables are empty too, the fallback type makes the skill draw
        // return 0.
        DebugLine("RandomOneSkillType error!");
        if (mSkillTypeDic.TryGetValue(FallbackType, out var skills) && skills.Count > 0)
            return FallbackType;
        return mSkillTypeKeysList.Count > 0 ? mSkillTypeKeysList[0] : FallbackType;
    }

    private bool CheckIsHaveSkillCanSelectByType(int type)
    {
        if (!mSkillTypeDic.TryGetValue(type, out var skills))
            return false;
        return skills.Exists(id => CheckSkillIsUnderLimit(id) && !CheckRateIsZero(id, false));
    }

    /// <summary>
    /// Strictly greater: equal power is not weak, nor is a stage without a row.
    /// </summary>
    private bool IsWeakAgainstStage()
    {
        var stage = GameConfigManager.Instance.CfgChapterStage.Get(RunningStageId);
        return stage != null && stage.fightingPower > FightPower;
    }

    /// <summary>
    /// Tells whether the stage's penalty uses up the skill's rate: at a rate of 40, a combatRate of
    /// 40 gives true and 39 gives false. When the player is not weak the answer is false before the
    /// skill's row is read.
    /// </summary>
    private bool CheckRateIsZero(int skillId, bool isTypeNumIsMoreThenOne)
    {
        if (!IsWeakAgainstStage())
            return false;
        var row = SkillRow(skillId);
        if (row == null)
            return true;
        var special = mSkillSelectIdList.Count >= UseSpecialRateSkillNum && isTypeNumIsMoreThenOne;
        return row.combatRate >= (special ? row.togetherRate : row.radomRate);
    }

    public bool CheckTypeNumIsMoreThenOne(int type, List<int> types) => types.FindAll(t => t == type).Count > 1;

    /// <summary>A skill of the type by weight; falls back to the type's first skill.</summary>
    private int GetRandomSkillIdByType(int type, List<int> skillList, bool isUseSpecialRate, SkillQuality skillQa)
    {
        if (!mSkillTypeDic.TryGetValue(type, out var skills) || skills.Count == 0)
            return 0;
        var ranges = new List<(int Skill, int From, int To)>();
        var total = 0;
        foreach (var skill in skills)
        {
            var row = SkillRow(skill);
            if (row == null)
                continue;
            if (skillQa != SkillQuality.None && GetSkillQualityByScoreNum(row.scoreNum) != skillQa)
                continue;
            if (!CheckSkillIdAndSameSkillInSkillListIsUnderLimit(skill, skillList))
                continue;
            // A weight pushed below 0 by the stage's strength is an empty range that pulls the later ones down.
            var w = GetRadomRate(skill, isUseSpecialRate);
            // Weights 10, -4 and 8 give 0-9, an empty range and 6-13, with a total of 14. The
            // first match wins, so rolls 6 to 9 stay with the first skill and the third gets 10 to
            // 13.
            ranges.Add((skill, total, total + w));
            total += w;
        }
        // A negative total leaves nothing to roll on. When the filters drop every skill, total is
        // 0, no range matches and the loop below ends in the same answer, whatever quality was
        // asked for.
        if (total < 0)
            return skills[0];
        var r = Random.Range(0, total);
        DebugLine("GetRandomSkillIdByType  random is  " + r);
        foreach (var (skill, from, to) in ranges)
        {
            if (r >= from && r < to)
                return skill;
        }
        return skills[0];
    }

    /// <summary>
    /// The penalty comes off before the multipliers: a rate of 50, combatRate 20, luck and an
    /// addition of 0.5 give a skill scoring above 300 a weight of 2 * 1.5 * 30 = 90. Rounding up
    /// keeps a small positive weight at 1 or more.
    /// </summary>
    private int GetRadomRate(int skillId, bool isUseSpecialRate)
    {
        var row = SkillRow(skillId);
        if (row == null)
            return 0;
        float a = isUseSpecialRate ? row.togetherRate : row.radomRate;
        var top = row.scoreNum > OrangeScoreAbove;
        var lucky = !isInTest && BattleRunHost.Current.Stage?.IsPlayerIncreasedLucky == true;
        var b = lucky && top ? 2f : 1f;
        var skin = GameDB.Instance.PlayerEquipProxy.FashionsAddition(SkinSkillIndex);
        var c = skin > 0 && top ? 1f + skin : 1f;
        if (IsWeakAgainstStage())
            a -= row.combatRate;
        return (int)MathF.Ceiling(b * c * a);
    }

    private int GetNumBySkillId(int skillId) => mSkillSelectIdList.FindAll(id => id == skillId).Count;

    /// <summary>
    /// A skill without a row has limit 0 and so never passes.
    /// </summary>
    private bool CheckSkillIsUnderLimit(int skillId) => GetNumBySkillId(skillId) < (SkillRow(skillId)?.limit ?? 0);

    private bool CheckSkillIdAndSameSkillInSkillListIsUnderLimit(int skillId, List<int> skillList)
    {
        // Counts the copy being tested plus those already in the offer. With limit 3 and one
        // taken, two remain: a second copy in the offer passes (2 >= 2), a third does not (2 < 3).
        var k = 1 + skillList.FindAll(id => id == skillId).Count;
        return (SkillRow(skillId)?.limit ?? 0) - GetNumBySkillId(skillId) >= k;
    }

    /// <summary>Prepares the re-roll: each slot aims at a better quality its type still offers.</summary>
    private void SetHighQualitySkillList(List<int> types, List<int> skills)
    {
        var n = skills.Count;
        var targets = new List<SkillQuality>(n);
        var alreadyDic = new Dictionary<int, List<SkillQuality>>();
        for (var i = 0; i < n; i++)
        {
            var quality = GetSkillQualityByScoreNum(SkillRow(skills[i])?.scoreNum ?? 0);
            var target = GetHigherExistSkillQualityByType(quality, types[i], alreadyDic, false);
            if (!alreadyDic.TryGetValue(types[i], out var given))
                alreadyDic[types[i]] = given = [];
            given.Add(target);
            targets.Add(target);
        }
        var order = new List<int>(n);
        for (var i = 0; i < n; i++)
            order.Add(i);
        // Highest target first. The slot number breaks ties because List.Sort is not stable and
        // could reorder equal slots.
        order.Sort((x, y) => targets[y] != targets[x] ? targets[y].CompareTo(targets[x]) : x.CompareTo(y));
        mCurChangeSkillHighQuality = n > 0 ? targets[order[0]] : SkillQuality.None;
        mHighQualitySkillList = new List<int>(n);
        // Integer division: 3 slots give 2 enforced, 5 also give 2, 6 give 4, and fewer than 3
        // give 0. The remaining slots draw from every quality.
        var enforced = n / 3 * 2;
        for (var k = 0; k < n; k++)
        {
            var x = order[k];
            var filter = k < enforced ? targets[x] : SkillQuality.None;
            mHighQualitySkillList.Add(
                GetRandomSkillIdByType(types[x], mHighQualitySkillList, UsesSpecialRate(types, types[x]), filter)
            );
        }
    }

    private SkillQuality GetHigherExistSkillQualityByType(
        SkillQuality quality,
        int type,
        Dictionary<int, List<SkillQuality>> alreadyDic,
        bool unused
    )
    {
        if (quality == SkillQuality.Orange)
            return SkillQuality.Orange;
        // Counts targets equal to the slot's own quality already handed to this type. If a Blue
        // slot was aimed at Purple, a following Purple slot of that type gets 1 here and needs two
        // open Orange skills to aim at Orange; with one it stays at Purple.
        var given = alreadyDic.TryGetValue(type, out var list) ? list.FindAll(q => q == quality).Count : 0;
        if (!mSkillTypeDic.TryGetValue(type, out var skills))
            return quality;
        var found = 0;
        // Needs the SkillQuality values to run upward to Orange without gaps. The count in found
        // carries over from one quality to the next.
        for (var g = quality + 1; g <= SkillQuality.Orange; g++)
        {
            foreach (var skill in skills)
            {
                var row = SkillRow(skill);
                if (row == null || !CheckSkillIsUnderLimit(skill) || CheckRateIsZero(skill, false))
                    continue;
                if (GetSkillQualityByScoreNum(row.scoreNum) != g)
                    continue;
                found++;
                if (found > given)
                    return g;
            }
        }
        return quality;
    }

    /// <summary>Moves the last skill to a random earlier place, so an offer never keeps its drawn order.</summary>
    private static List<int> GetReSortList(List<int> list)
    {
        var m = list.Count;
        for (var j = m - 1; j >= 0; j--)
        {
            // Each swap is with the last place, not with place j: draws of 1, 0, 0 turn a, b, c
            // into a, c, b, then b, c, a, then a, c, b.
            var x = Random.Range(0, j);
            (list[x], list[m - 1]) = (list[m - 1], list[x]);
        }
        return list;
    }

    public List<int> GetFirstGuideSkillIdList(bool isGetByChangeBtn) => GetGuideSkillIdList(isGetByChangeBtn);

    private List<int> GetGuideSkillIdList(bool isRepeat)
    {
        if (!isRepeat)
            mGuideSkillSelectRound++;
        return GetGuideSkillIdListByRoundAndIsRepeat(mGuideSkillSelectRound, isRepeat);
    }

    private List<int> GetGuideSkillIdListByRoundAndIsRepeat(int round, bool isRepeatSkill)
    {
        if (isRepeatSkill)
        {
            // A 0 marks a slot for which the config left no open skill; the ordinary re-roll then
            // takes over.
            return CheckGuideSkillListHaveNoZeroSkillId()
                ? [.. mGuideRepeatSkillIdList]
                : GetNormalSkillIdList(true, OfferSize);
        }
        mGuideRepeatSkillIdList = [];
        var row = GameConfigManager.Instance.CfgGuideSkillSelect.Get(round);
        if (row == null)
            return GetNormalSkillIdList(false, OfferSize);
        var offer = new List<int>(OfferSize);
        for (var slot = 1; slot <= OfferSize; slot++)
        {
            // One main slot without an open skill gives up the scripted offer for a weighted draw,
            // while an unfilled repeat slot is stored as 0 and judged only at the re-roll.
            var skill = GetGuideSkillIdByList(ConfigFields.GetIntList(row, "skill" + slot) ?? [], offer);
            if (skill == 0)
                return GetNormalSkillIdList(false, OfferSize);
            offer.Add(skill);
            mGuideRepeatSkillIdList.Add(
                GetGuideSkillIdByList(ConfigFields.GetIntList(row, "RepeatSkill" + slot) ?? [], mGuideRepeatSkillIdList)
            );
        }
        return GetReSortList(offer);
    }

    private int GetGuideSkillIdByList(List<int> skillList, List<int> chosenSkillList)
    {
        var open = skillList.FindAll(id => !chosenSkillList.Contains(id) && CheckSkillIsUnderLimit(id));
        return open.Count == 0 ? 0 : open[Random.Range(0, open.Count)];
    }

    private bool CheckGuideSkillListHaveNoZeroSkillId() => !mGuideRepeatSkillIdList.Contains(0);

    private SkillQuality GetCurGuideRepeatSkillIdListHighQuality()
    {
        // Starts below 0 so that a row scoring 0 still counts; ids without a row are passed over,
        // and if none has one the answer is None.
        var best = -1;
        foreach (var id in mGuideRepeatSkillIdList)
        {
            if (SkillRow(id) is { } row && row.scoreNum > best)
                best = row.scoreNum;
        }
        return best < 0 ? SkillQuality.None : GetSkillQualityByScoreNum(best);
    }

    /// <summary>
    /// Runs before the type rolls of every fresh draw and only writes text, so it has no effect on
    /// the result.
    /// </summary>
    public void TestCurTypeRateDic()
    {
        DebugLine(Banner);
        DebugLine("TestCurTypeRateDic");
        foreach (var (type, weight) in mSkillTypeRateDic)
            DebugLine("type is " + type + "  rate is " + weight);
        DebugLine(Banner);
    }

    public void TestSkillTypeLog()
    {
        DebugLine(Banner);
        foreach (var type in mSkillTypeKeysList)
            DebugLine("type is " + type);
        DebugLine(Banner);
    }

    public void TestSkillIdLog(List<int> skills)
    {
        DebugLine(Banner);
        foreach (var id in skills)
            DebugLine("skill id is " + id);
        DebugLine(Banner);
    }

    public void TestCurChangeSkillHighQuality() =>
        DebugLine(" this.mCurChangeSkillHighQuality  is " + mCurChangeSkillHighQuality);

    public void TestCurSelectSkillId() => TestSkillIdLog(mSkillSelectIdList);

    // Listings of the draw go to the debugger's console, never to the game's log.
    private static void DebugLine(string text) => System.Diagnostics.Debug.WriteLine(text);
}
