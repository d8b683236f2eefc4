using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerGuideProxy
{
    /// <summary>Starts a guide at step 1; a step still on screen is put away first so the new guide can run.</summary>
    public void UnlockGuide(GuideType type)
    {
        var blockedByActivity =
            (type == GuideType.DifficultyChapter || type == GuideType.GetStrong)
            && Current == GuideType.Activity
            && !IsFinish();
        if (blockedByActivity)
            return;
        if (IsInGuide)
        {
            IsInGuide = false;
            RestoreTarget();
        }
        CurGuideType = (int)type;
        CurGuideStep = 1;
        if (type == GuideType.Perks)
            KV.Set(PlayerKVProxy.KVKey.IsShowUnlockFangZhi, KeySet);
    }

    /// <summary>The guides that levels open, in the order they come.</summary>
    private static (int Level, GuideType Type)[] LevelGuides =>
        [
            (AppConst.ShopGuideLevel, GuideType.Shop),
            (AppConst.TaskGuideLevel, GuideType.Task),
            (AppConst.PerksGuideLevel, GuideType.Perks),
            (AppConst.ActivityUnlockLevel, GuideType.Activity),
        ];

    /// <summary>How many of the level guides have been started, saved so that none is lost to a quick climb.</summary>
    private int LevelGuidesStarted
    {
        get =>
            int.TryParse(KV.Get(PlayerKVProxy.KVKey.LevelGuidesStarted), out var count)
                ? count
                : LevelGuides.Count(guide => guide.Level <= GameDB.Instance.PlayerBaseProxy.Level);
        set =>
            KV.Set(
                PlayerKVProxy.KVKey.LevelGuidesStarted,
                value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
    }

    /// <summary>On a level-up: the next level guide that is due starts, unless another guide is still under way.</summary>
    public void TryUnlockGuide(object[] args) => StartDueLevelGuide();

    /// <summary>
    /// Starts the first level guide whose level has been reached and that has not run yet. A climb over several
    /// guide levels at once, or one while another guide is under way, leaves the later ones due: each starts when
    /// the guide before it is done. The training never holds them back: it is over once its battle is.
    /// </summary>
    private void StartDueLevelGuide()
    {
        var started = LevelGuidesStarted;
        var guides = LevelGuides;
        if (started >= guides.Length || guides[started].Level > GameDB.Instance.PlayerBaseProxy.Level)
            return;
        if (!IsFinish() && Current != GuideType.Train)
            return;
        LevelGuidesStarted = started + 1;
        UnlockGuide(guides[started].Type);
    }

    /// <summary>After a lost chapter: first the get-stronger guide, the next time the difficulty toggle guide.</summary>
    public void TryUnlockDifficultyGuide()
    {
        if (GameDB.Instance.PlayerBaseProxy.Level < AppConst.DifficultyChapterGuideLevel)
            return;
        GuideType type;
        string next;
        switch (KV.Get(PlayerKVProxy.KVKey.IsFirstDifficultyGuide))
        {
            case "":
                type = GuideType.GetStrong;
                next = KeySet;
                break;
            case KeySet:
                type = GuideType.DifficultyChapter;
                next = KeySecond;
                break;
            default:
                return;
        }
        var chapters = GameDB.Instance.PlayerChapterProxy;
        var hard = chapters.GetMaxUnlockDifficultyChapter();
        if (hard <= 0 || chapters.IsChapterComplete(hard))
            return;
        KV.Set(PlayerKVProxy.KVKey.IsFirstDifficultyGuide, next);
        UnlockGuide(type);
    }

    public void TryUnlockEquipGuide()
    {
        if (GameDB.Instance.PlayerChapterProxy.EasyChapter != AppConst.FirstChapterId)
            return;
        UnlockGuide(GuideType.Equip);
        CurGuideStep = 3;
    }

    public void TryUnlockSkinGuide(List<BaseItem> rewards)
    {
        if (!string.IsNullOrEmpty(KV.Get(PlayerKVProxy.KVKey.IsGetSkinGuideEquips)))
            return;
        if (!rewards.Exists(item => AppConst.SkinGuideRewards.Contains(item.id)))
            return;
        UnlockGuide(GuideType.Skin);
        KV.Set(PlayerKVProxy.KVKey.IsGetSkinGuideEquips, KeySet);
    }

    public void JumpActivityGuide() => KV.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, KeySet);

    /// <summary>Moves an unfinished guide back to the start of the group of steps it was in.</summary>
    private void RepairStep()
    {
        switch (Current)
        {
            case GuideType.Train:
                CurGuideStep = 1;
                break;
            case GuideType.DifficultyChapter:
            case GuideType.GetStrong:
            case GuideType.ThrowBoom:
                CurGuideStep = 2;
                break;
            case GuideType.Chapter1Dead:
                CurGuideStep = 5;
                break;
            case GuideType.Shop:
                DecidedShopStep();
                break;
            case GuideType.Equip:
                DecidedEquipStep();
                break;
            case GuideType.Skin:
                DecideSkinStep();
                break;
            case GuideType.FangZhi:
                DecidedFangZhiStep();
                break;
        }
    }

    public void DecidedShopStep() =>
        CurGuideStep = CurGuideStep switch
        {
            >= 1 and <= 2 => 1,
            >= 3 and <= 5 => 3,
            >= 6 and <= 8 => 6,
            >= 9 and <= 11 => 11,
            var step => step,
        };

    public void DecidedEquipStep()
    {
        if (GameDB.Instance.PlayerChapterProxy.EasyChapter == AppConst.FirstChapterId)
        {
            CurGuideStep = 1;
            return;
        }
        CurGuideStep = CurGuideStep switch
        {
            >= 5 and <= 8 => 5,
            >= 9 and <= 12 => 9,
            >= 13 and <= 16 => 13,
            >= 17 and <= 20 => 17,
            _ => FinalSteps[GuideType.Equip],
        };
    }

    public void DecideSkinStep() =>
        CurGuideStep = CurGuideStep switch
        {
            >= 1 and <= 4 => 1,
            >= 5 and <= 9 => 5,
            >= 10 and <= 14 => 10,
            _ => FinalSteps[GuideType.Skin],
        };

    public void DecidedFangZhiStep() => CurGuideStep = FinalSteps[GuideType.FangZhi];
}
