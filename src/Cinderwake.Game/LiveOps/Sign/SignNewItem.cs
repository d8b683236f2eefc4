/*
 * Fills one day cell of the sign-in window from PlayerSignProxy and the config tables. SetData is
 * the entry: it stores the index, looks up the sign id, writes the reward, sets the cover and last
 * starts or stops the frame's pulse. The pulse is a routine that starts a scale tween each second;
 * mHightLightTimer and mPulse hold the two so that StopPulse can end both. SetData may run
 * repeatedly on one cell, because starting a pulse first stops the previous one.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One day of the sign-in round: its reward, the signed cover and the pulsing frame of today or tomorrow.</summary>
public sealed class SignNewItem : Component
{
    /// <summary>
    /// Length of one leg of the pulse. Growing and shrinking back take 2 x 0.5 = 1 second, which
    /// matches the wait in PulseEverySecond; change the two together.
    /// </summary>
    private const float PulseSeconds = 0.5f;
    private static readonly Vector3 PulseScale = new(1.05f, 1.05f, 1f);

    public Text SignDaysText = null!;
    public List<Image> ItemImageList = [];
    public Text ItemNameText = null!;
    public Text ItemCntText = null!;
    public CanvasGroup SignedCanvasGroup = null!;
    public CanvasGroup SignedTodayCanvasGroup = null!;
    public Image ColorImage = null!;
    public EquipStarView mEquipStarView = null!;
    public GameObject FragmentGameObject = null!;

    private uint mIndex;
    private uint mSignId;
    private Routine? mHightLightTimer;
    private Tween? mPulse;

    public uint Index => mIndex;

    public uint SignId => mSignId;

    public bool IsPulsing => mHightLightTimer is { IsRunning: true };

    /// <summary>
    /// SetCover writes an alpha of 0 or 1 only, so the half-way threshold avoids an exact float
    /// comparison.
    /// </summary>
    public bool IsCovered => SignedCanvasGroup.Alpha > 0.5f;

    private static PlayerSignProxy Sign => GameDB.Instance.PlayerSignProxy;

    public void ShowItem(uint index) => SetData(index);

    public void SetData(uint index)
    {
        mIndex = index;
        mSignId = Sign.GetSignIdByIndex(index);
        // The index counts from zero and the label from one: index 0 shows day 1.
        SignDaysText.Value = Format(
            "SignDate_01",
            (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        if (PlayerSignProxy.Row(mSignId) is { } row)
            ShowReward(row);
        SetCover(Sign.CheckIsSignByIndex(index));
        var canSign = Sign.CheckTodayCanSignNormalOrExtra();
        var pulse = false;
        // Today's cell overrides the cover set above. While a sign is still possible it stays
        // uncovered and pulses, even if CheckIsSignByIndex reported it signed; otherwise it is
        // covered.
        if (Sign.CheckIsTodaySignIndex(index))
        {
            if (canSign)
            {
                SetCover(false);
                pulse = true;
            }
            else
                SetCover(true);
        }
        // The next day's cell pulses only once nothing is left to sign today, so the highlight
        // moves on from today's cell.
        if (!canSign && Sign.CheckIsShowNextDaySignHighLight(index))
            pulse = true;
        if (pulse)
            ShowHighLightAni();
        else
            HideHighLightAni();
    }

    private void ShowReward(Data.Configs.SignInData row)
    {
        var tables = GameConfigManager.Instance;
        var item = row.itemID;
        // Index into ItemImageList of the one image to show: 0 for fragments and non-weapon
        // equipment, 1 for other items, 2 for main and sub weapons.
        var image = 1;
        var showCount = true;
        var showStars = false;
        var kind = LogicUtil.GetTypeById(item);
        switch (kind)
        {
            case ItemType.EquipFragment:
                // A fragment takes its name and quality from the equipment it belongs to, not from
                // its own id.
                var owner = LogicUtil.GetEquipIdByFragmentId(item);
                ItemNameText.Value = LanguageUtil.GetLanguage(tables.CfgEquipment.Get(owner)?.nameKey ?? "");
                UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(owner));
                image = 0;
                break;
            case ItemType.Equip:
                if (tables.CfgEquipment.Get(item) is not { } equip)
                    return;
                UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(item));
                ItemNameText.Value = LanguageUtil.GetLanguage(equip.nameKey);
                showCount = false;
                showStars = true;
                mEquipStarView.UpdateData(LogicUtil.GetEquipGrades(item));
                image = equip.type is (int)EquipType.MainWeapon or (int)EquipType.SubWeapon ? 2 : 0;
                break;
            default:
                UITools.FillQualityImage(ColorImage, EquipQuality.White);
                ItemNameText.Value = LanguageUtil.GetLanguage(tables.CfgItemBase.Get(item)?.nameKey ?? "");
                break;
        }
        ItemCntText.GameObject.SetActive(showCount);
        ItemCntText.Value = Format("SignRewardCount_01", StringUtil.FormatNumberToString(row.itemCount));
        mEquipStarView.GameObject.SetActive(showStars);
        // Cells are refilled, so the other images are switched off as well as the chosen one on.
        for (var i = 0; i < ItemImageList.Count; i++)
        {
            ItemImageList[i].GameObject.SetActive(i == image);
            if (i == image)
                UITools.FillIcon(row.itemIcon, ItemImageList[i], true);
        }
        FragmentGameObject.SetActive(kind == ItemType.EquipFragment);
    }

    private void SetCover(bool shown)
    {
        SignedCanvasGroup.Alpha = shown ? 1f : 0f;
        SignedCanvasGroup.BlocksRaycasts = shown;
    }

    public void ShowHighLightAni()
    {
        // Ends a running pulse first; otherwise a second call would leave two routines driving the
        // same frame.
        StopPulse();
        SignedTodayCanvasGroup.Alpha = 1f;
        mHightLightTimer = StartRoutine(PulseEverySecond());
    }

    public void HideHighLightAni()
    {
        StopPulse();
        SignedTodayCanvasGroup.Alpha = 0f;
    }

    public void PlayNextDayHighLightAni() => ShowHighLightAni();

    private IEnumerator PulseEverySecond()
    {
        while (true)
        {
            PlayPulse();
            // Waits in real time, so the rhythm does not follow the game's time scale.
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    private void PlayPulse()
    {
        // Kills the last tween and resets the scale, so each pulse grows from exactly 1 to 1.05
        // and cannot build on a half-finished one.
        mPulse?.Kill();
        var frame = SignedTodayCanvasGroup.Transform;
        frame.LocalScale = Vector3.One;
        mPulse = Tweens.Scale(frame, PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        StopRoutine(mHightLightTimer);
        mHightLightTimer = null;
        mPulse?.Kill();
        mPulse = null;
        // OnDisable also leads here, when the frame may already be gone, so its scale is reset
        // only while it is alive.
        if (SignedTodayCanvasGroup is not null && SignedTodayCanvasGroup.IsAlive())
            SignedTodayCanvasGroup.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Stops the motion but leaves the frame's alpha; the pulse resumes only when SetData or a Show
    /// method runs again.
    /// </summary>
    protected override void OnDisable() => StopPulse();

    private static string Format(string key, string value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);
}
