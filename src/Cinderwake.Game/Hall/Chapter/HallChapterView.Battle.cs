using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallChapterView
{
    private const string EnergyNotEnoughCode = "10014";
    private const string RefusedSound = "sounds/UI/ButtonNA";
    private const float HideHallDelay = 0.001f;

    /// <summary>The energy icon shows the battle's price as five, whatever the tuning says.</summary>
    private const int ShownEnergyCost = 5;

    /// <summary>
    /// From the press that pays for a battle until the hall is shown again: the hall's pop-ups must not open now,
    /// or they would stay up over the battle.
    /// </summary>
    public bool IsStartingBattle { get; private set; }

    private void OnClickItemBattle()
    {
        if (!mIsCanClickBattleBtn)
            return;
        mIsCanClickBattleBtn = false;
        HideFingerGuide();
        var baseProxy = DB.PlayerBaseProxy;
        if (
            !baseProxy.CanCostEnergy(AppConst.ChapterCostEnergy)
            && DB.PlayerChapterProxy.EasyChapter != AppConst.FirstChapterId
        )
        {
            UITools.ShowToastByErrorCode(EnergyNotEnoughCode);
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_ENERGY);
            SoundManager.Instance?.Play(RefusedSound);
            mIsCanClickBattleBtn = true;
            return;
        }
        IsStartingBattle = true;
        var guide = DB.PlayerGuideProxy;
        guide.TryCompleteGuideStep(GuideType.Shop, 11, guide.TryUnlockEquipGuide);
        guide.TryCompleteGuideStep(GuideType.Equip, 1);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        FlyEffect.Fly(
            AppConst.EnergyId,
            ShownEnergyCost,
            FlyEffect.EnergyPosition,
            BeginBattleButton.Transform.Position,
            OnEnergyArrived
        );
    }

    private void OnEnergyArrived()
    {
        mIsCanClickBattleBtn = true;
        // The flight is over: the offers that may come up next must take taps.
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        // With the hall hidden before the energy landed the press pays nothing and loads no battle. (Screens torn
        // down clear the flight, which then never lands; the tab's next showing makes the button pressable again.)
        if (!GameObject.ActiveInHierarchy)
        {
            IsStartingBattle = false;
            return;
        }
        LogicUtil.CostItem(AppConst.EnergyId, AppConst.ChapterCostEnergy, TDStatistics.ResouceChangeReason.Battle);
        CheckShowJumpStageView();
    }

    private void CheckShowJumpStageView()
    {
        if (
            DB.PlayerJumpStageProxy.CheckIsCanJumpStage(mViewChapterId)
            && StageOffers.ShowJumpStage(mViewChapterId, CheckShowTryWeaponView)
        )
            return;
        CheckShowTryWeaponView(1);
    }

    private void CheckShowTryWeaponView(int step)
    {
        if (
            DB.PlayerTryWeaponProxy.CheckIsShowTryWeaponWin(mViewChapterId)
            && StageOffers.ShowTryWeapon(() => EnterBattle(step))
        )
            return;
        DB.PlayerGuideProxy.JumpGuideStep(GuideType.Equip, 2);
        EnterBattle(step);
    }

    private void EnterBattle(int step)
    {
        var chapterId = mViewChapterId;
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        Game.LoadGameByChapterStep(chapterId, step, step > 1);
        TimerManager.Live.Register(
            HideHallDelay,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                PanelManager.Live.GetWindow<HallWin>()?.Hide();
            }
        );
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapterId);
    }
}
