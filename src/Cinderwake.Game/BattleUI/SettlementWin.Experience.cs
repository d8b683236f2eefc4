using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

public sealed partial class SettlementWin
{
    private const float BarTick = 0.01f;
    private const float BarStep = 0.02f;

    private decimal mCurExp;
    private uint mCurLevel;
    private float mValue;
    private Timer? mTimer;
    private bool mIsLevelUp;

    /// <summary>One leg of the experience bar, inside one level.</summary>
    public readonly record struct LevelInfo(
        decimal startExp,
        decimal endExp,
        float sliderStartValue,
        float sliderEndValue,
        bool isLevelUp,
        uint startLevel
    );

    private static decimal LevelEnd(uint level) =>
        GameConfigManager.Instance.CfgPlayerLevel.Get((int)level)?.nextLevelExp ?? 0m;

    /// <summary>The leg that runs from total experience <paramref name="start"/> towards the player's total now.</summary>
    public static LevelInfo GetStartAndEndValue(decimal start, decimal total)
    {
        var battle = DB.PlayerBattleProxy;
        var level = LogicUtil.ComputeLevelByExp(start).level;
        var gained = total - start;
        var needed = LevelEnd(level) - start;
        var levelUp = gained >= needed;
        var end = levelUp ? LevelEnd(level) : start + gained;
        return new LevelInfo(
            start,
            end,
            battle.GetPlayerExpSliderValue(level, start),
            battle.GetPlayerExpSliderValue(level, end),
            levelUp,
            level
        );
    }

    private void SetSlider(SettlementBhvr view)
    {
        var start = DB.PlayerBattleProxy.ExpBeforeBattle;
        var level = LogicUtil.ComputeLevelByExp(start);
        view.LevelText.Value = level.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // At the top level the bar is left as it stands.
        if (level.isMaxLevel)
        {
            FinishBar(view);
            return;
        }
        mCurExp = start;
        view.LevelSlider.Value = GetStartAndEndValue(start, DB.PlayerBaseProxy.Exp).sliderStartValue;
        if (!view.Ani.Play(LevelFinish))
            ShowSliderAni();
    }

    /// <summary>Runs the next leg of the bar from <see cref="mCurExp"/>.</summary>
    public void ShowSliderAni()
    {
        if (View is not { } view)
            return;
        var leg = GetStartAndEndValue(mCurExp, DB.PlayerBaseProxy.Exp);
        mCurLevel = leg.startLevel;
        mCurExp = leg.endExp;
        mIsLevelUp = leg.isLevelUp;
        PlaySliderAni(view, leg.sliderStartValue, leg.sliderEndValue);
    }

    /// <summary>The bar fills from one position to another, two full widths a second.</summary>
    private void PlaySliderAni(SettlementBhvr view, float sliderStartValue, float sliderEndValue)
    {
        TimerManager.Instance?.CancelTimer(mTimer);
        view.LevelSlider.Value = sliderStartValue;
        mValue = sliderEndValue - sliderStartValue;
        mTimer = TimerManager.Live.Register(BarTick, UpdateSlider, isLooped: true, useRealTime: true);
    }

    private void UpdateSlider()
    {
        if (View is not { } view)
            return;
        if (mValue > 0f)
        {
            view.LevelSlider.Value += BarStep;
            mValue -= BarStep;
            return;
        }
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
        if (mIsLevelUp)
            ShowLevelUp(mCurLevel, NextLeg);
        else
            FinishBar(view);
    }

    private void NextLeg()
    {
        if (View is not { } view)
            return;
        view.LevelText.Value = LogicUtil
            .ComputeLevelByExp(mCurExp)
            .level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowSliderAni();
    }

    /// <summary>Opens the level-up window for one level gained; at the top level the bar ends there.</summary>
    public void ShowLevelUp(uint level, Action continuation)
    {
        if (level >= DB.PlayerBaseProxy.Level)
        {
            // The top level was reached: end the bar as a finished leg, so that the window can be closed.
            if (View is { } view)
                FinishBar(view);
            return;
        }
        var topBar = PanelManager.Live.GetWindow<TopPlayerInfoWin>();
        if (topBar is null)
        {
            LevelUpOffer.Show(level, continuation);
            return;
        }
        topBar.Show(_ => LevelUpOffer.Show(level, continuation));
    }

    private void FinishBar(SettlementBhvr view)
    {
        SoundManager.Instance?.Play(SoundName.Settlement);
        if (!view.Ani.Play(LevelFinish02))
            mCanTouch = true;
    }
}
