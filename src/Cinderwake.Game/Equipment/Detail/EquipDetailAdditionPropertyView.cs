/*
 * Shows a set of transformation lines in one of several states. ChangeState is the way in: it
 * stores the ids and locks, has WritePropertyValues fill and stack the lines, and then sets tags,
 * tips and texts for the state. In SelectLock a click on a line reaches OnClickLock, which flips
 * the lock entry in the caller's list and reports the new count. Line views, ids and lock entries
 * share one index. Initialize has to run first, because it gives the lines their index and click
 * handler.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// One set of transformation lines in the detail window: the piece's lines, a draw's result, or a panel waiting
/// for the next draw. While the player chooses locks it toggles the lock entries of the piece's own list.
/// </summary>
public sealed class EquipDetailAdditionPropertyView : UIComponent
{
    public enum State
    {
        Normal = 1,
        SelectLock = 2,
        WaitTransform = 3,
        TransformAfter = 4,
        TransformBefore = 5,
    }

    /// <summary>
    /// Taken off the tip strip's height in GetTipHeight, so the panel slides down a little less
    /// than the whole strip.
    /// </summary>
    private const float TipOverlap = 5f;

    public CanvasGroup m_CanvasGroup = null!;
    public List<EquipDetailAdditionPropertyItemView> m_PropertyViews = [];
    public Text m_StateText = null!;
    public GameObject m_TipRoot = null!;
    public GameObject m_LockCountRoot = null!;
    public Text m_LockCountText = null!;
    public GameObject m_ClickTransfromTip = null!;
    public CanvasGroup m_TipCanvasGroup = null!;
    public CanvasGroup m_StateTextCanvasGroup = null!;
    public ShakeTransformS m_LockNotEnough = null!;
    public Text m_LookTransformTip = null!;

    /// <summary>The height of one line; the panel's height follows the lines in use.</summary>
    public float LineHeight = 46f;

    /// <summary>The space above the lines and below them.</summary>
    public float TopHeight = 48f;
    public float BottomHeight = 10f;

    private List<int> mTransformIds = [];
    /// <summary>
    /// The lines that have an id. They are taken from the front of m_PropertyViews in order, so an
    /// index here also fits mTransformIds and mLockDatas.
    /// </summary>
    private readonly List<EquipDetailAdditionPropertyItemView> mValidPropertyViews = [];
    /// <summary>
    /// One entry per line, where 1 means locked; null counts as no locks. This is the caller's
    /// list, not a copy, so OnClickLock changes the caller's data at once.
    /// </summary>
    private List<byte>? mLockDatas;
    private State mState;

    /// <summary>
    /// Receives the new number of locks after each accepted click.
    /// </summary>
    public Action<int>? UpdateLockCountActin;

    public State CurrentState => mState;

    public IReadOnlyList<EquipDetailAdditionPropertyItemView> ValidPropertyViews => mValidPropertyViews;

    public override void Initialize()
    {
        base.Initialize();
        // The panel stays invisible until the first ChangeState sets its alpha to 1.
        m_CanvasGroup.Alpha = 0f;
        for (var i = 0; i < m_PropertyViews.Count; i++)
        {
            var line = m_PropertyViews[i];
            line.Initialize();
            // The position becomes the index a click reports, which OnClickLock uses on the lock
            // list.
            line.SetIndex(i);
            line.OnClick = OnClickLock;
        }
    }

    public override void RemoveAllListen() { }

    protected override void OnDestroyThis()
    {
        // Releases the delegates through which the lines refer to this panel.
        foreach (var line in m_PropertyViews)
            line.OnClick = null;
    }

    public void ChangeState(State state, List<int> transformIds, List<byte>? lockData)
    {
        mState = state;
        mTransformIds = transformIds;
        mLockDatas = lockData;
        m_CanvasGroup.Alpha = 1f;
        // Removes a tip that UpdateTransformTip may have left in place of the lines.
        m_LookTransformTip.Value = "";
        // Has to come before the switch, because the cases walk mValidPropertyViews, which is
        // rebuilt here.
        WritePropertyValues();
        switch (state)
        {
            case State.Normal:
                foreach (var line in mValidPropertyViews)
                {
                    // Makes lines visible again that WaitTransform or UpdateTransformTip had
                    // hidden.
                    line.Show();
                    line.ResetTag();
                }
                ChangeTipTextState(1);
                ShowTips(false, false, false);
                break;
            case State.SelectLock:
                for (var i = 0; i < mValidPropertyViews.Count; i++)
                {
                    var line = mValidPropertyViews[i];
                    if (IsLocked(i))
                        line.ShowLockTag();
                    else
                        line.ShowUnlockTag();
                    line.PlayTagShow(null);
                }
                ChangeTipTextState(2);
                ShowTips(true, false, false);
                FadeTipsIn();
                break;
            case State.WaitTransform:
                // The lines become transparent but stay active and counted, so the panel keeps its
                // height while it waits for the draw.
                foreach (var line in mValidPropertyViews)
                    line.Hide();
                ChangeTipTextState(3);
                ShowTips(false, true, true);
                UpdateLockCount(GetLockCount());
                FadeTipsIn();
                break;
            case State.TransformAfter:
                var count = mLockDatas?.Count ?? 0;
                for (var i = 0; i < count && i < mValidPropertyViews.Count; i++)
                {
                    mValidPropertyViews[i].Show();
                    if (!IsLocked(i))
                        mValidPropertyViews[i].ShowNewTag();
                }
                ChangeTipTextState(3);
                ShowTips(false, false, false);
                UpdateLockCount(GetLockCount());
                break;
            // Only tags and tips go away here; the state text keeps its last value.
            case State.TransformBefore:
                foreach (var line in mValidPropertyViews)
                    line.ResetTag();
                ShowTips(false, false, false);
                break;
        }
    }

    /// <summary>
    /// A missing list or an index past its end reads as unlocked.
    /// </summary>
    private bool IsLocked(int index) => mLockDatas is { } locks && index < locks.Count && locks[index] == 1;

    private void ShowTips(bool tip, bool lockCount, bool clickTip)
    {
        m_TipRoot.SetActive(tip);
        m_LockCountRoot.SetActive(lockCount);
        m_ClickTransfromTip.SetActive(clickTip);
    }

    /// <summary>
    /// The fades start from the groups' present alpha, so they are visible only if something, such
    /// as HideTipImmediately, lowered it before.
    /// </summary>
    private void FadeTipsIn()
    {
        PlayCanvasGroupShow(m_TipCanvasGroup, null);
        PlayCanvasGroupShow(m_StateTextCanvasGroup, null);
    }

    public void WritePropertyValues()
    {
        mValidPropertyViews.Clear();
        for (var i = 0; i < m_PropertyViews.Count; i++)
        {
            var line = m_PropertyViews[i];
            // Lines past the last id get -1, which deactivates them, so none from a longer set
            // remains.
            if (i < mTransformIds.Count)
            {
                line.UpdateData(mTransformIds[i]);
                mValidPropertyViews.Add(line);
            }
            else
                line.UpdateData(-1);
        }
        FitHeight(mValidPropertyViews.Count);
    }

    // The panel is as tall as its tip strip, its rows and a margin; lines stack below the strip.
    private void FitHeight(int rows)
    {
        if (Transform is not RectTransform rect)
            return;
        // Y runs downward as negative values: with the default sizes the lines sit at -48, -94 and
        // -140.
        for (var i = 0; i < mValidPropertyViews.Count; i++)
            if (mValidPropertyViews[i].Transform is RectTransform line)
                line.AnchoredPosition = line.AnchoredPosition with { Y = -TopHeight - i * LineHeight };
        // Three rows give 48 + 3 * 46 + 10 = 196. Zero rows count as one, so the panel never gets
        // lower than 104 with the default sizes.
        rect.SetSizeWithCurrentAnchors(1, TopHeight + Math.Max(1, rows) * LineHeight + BottomHeight);
    }

    public void OnClickLock(int index)
    {
        // Clicks count only while locks are being chosen and only for lines that have a lock
        // entry.
        if (mState != State.SelectLock || mLockDatas is not { } locks || index < 0 || index >= locks.Count)
            return;
        var count = GetLockCount();
        // At least one line must stay unlocked. With three entries and two locked, locking the
        // third meets 3 == 2 + 1 and is refused; a single line can therefore never be locked.
        // Unlocking is not restricted.
        if (locks[index] == 0 && locks.Count == count + 1)
        {
            UITools.ShowToastByErrorCode(ErrorCode.CantLockAllTransform);
            return;
        }
        locks[index] = (byte)(locks[index] == 1 ? 0 : 1);
        if (index < mValidPropertyViews.Count)
        {
            if (locks[index] == 1)
                mValidPropertyViews[index].ShowLockTag();
            else
                mValidPropertyViews[index].ShowUnlockTag();
        }
        // Counted again after the flip, so the listener gets the new number.
        UpdateLockCountActin?.Invoke(GetLockCount());
    }

    public int GetLockCount() => mLockDatas?.Count(b => b == 1) ?? 0;

    public List<byte>? GetLockData() => mLockDatas;

    /// <summary>
    /// Writes the lock items held against the number needed, with the held number in red when it is
    /// too small: one held for two locks gives a red 1 in 1/2. Equal numbers stay plain.
    /// </summary>
    public void UpdateLockCount(int lockCount)
    {
        var have = (int)GameDB.Instance.PlayerStuffProxy.GetTransformLock().GetCount();
        var held = have.ToString(CultureInfo.InvariantCulture);
        m_LockCountText.Value = "";
        m_LockCountText.Value =
            (have < lockCount ? "<color=\"#FF0000\">" + held + "</color>" : held)
            + "/"
            + lockCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>For a piece shown only to look at: a tip about its lines in place of the lines.</summary>
    public void UpdateTransformTip(int quality)
    {
        m_LookTransformTip.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("GiftPackageItemTip"),
            quality
        );
        // Hides the lines by alpha only; the next ChangeState to Normal shows them again.
        foreach (var line in mValidPropertyViews)
            line.Hide();
        // The tip takes the place of the lines, so the panel is one line tall.
        FitHeight(1);
    }

    /// <summary>
    /// The number completes the language key, so 2 reads EquipDetailTransform2. It is not the State
    /// value: WaitTransform and TransformAfter both pass 3.
    /// </summary>
    public void ChangeTipTextState(int state) =>
        m_StateText.Value = LanguageUtil.GetLanguage(
            "EquipDetailTransform" + state.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The action is attached to the first fade only, so it runs once although several groups fade
    /// together.
    /// </summary>
    public void PlayHideTip(Action? action)
    {
        PlayCanvasGroupHide(m_TipCanvasGroup, action);
        PlayCanvasGroupHide(m_StateTextCanvasGroup, null);
        foreach (var line in mValidPropertyViews)
            EquipDetailAdditionPropertyItemView.PlayCanvasGroupHide(line.m_TagCanvasGroup, null);
    }

    public void PlayShowStateText(Action? action) => PlayCanvasGroupShow(m_StateTextCanvasGroup, action);

    /// <summary>Fades from the group's present alpha to full.</summary>
    public static void PlayCanvasGroupShow(CanvasGroup group, Action? callback) =>
        Tweens.Fade(group, 1f, EquipTweenConfig.CommonDuration).OnComplete(() => callback?.Invoke());

    /// <summary>Fades from the group's present alpha to nothing.</summary>
    public static void PlayCanvasGroupHide(CanvasGroup group, Action? callback) =>
        Tweens.Fade(group, 0f, EquipTweenConfig.CommonDuration).OnComplete(() => callback?.Invoke());

    /// <summary>
    /// Sets both alphas to 0 without a tween, which gives a following fade-in something to show.
    /// </summary>
    public void HideTipImmediately()
    {
        m_TipCanvasGroup.Alpha = 0f;
        m_StateTextCanvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The strip's height less the overlap: a strip of 48 gives 43.
    /// </summary>
    public float GetTipHeight() => ((RectTransform)m_TipCanvasGroup.Transform).Height - TipOverlap;

    /// <summary>Slides the panel down by its tip strip, so the strip shows under the column's top edge.</summary>
    public void PlayDownToShowTip()
    {
        // The target is derived from the present position, so each further call moves the panel
        // down by another strip.
        var rect = (RectTransform)Transform;
        Tweens.AnchorMove(
            rect,
            rect.AnchoredPosition with
            {
                Y = rect.AnchoredPosition.Y - GetTipHeight(),
            },
            EquipTweenConfig.CommonDuration
        );
    }

    public void PlayLockNotEnoughtShake() => m_LockNotEnough.Begin();
}
