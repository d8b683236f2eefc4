/*
 * Draws one transformation line and reports clicks on it by index. UpdateData looks up the row,
 * writes the coloured text and clears the tags; the owning panel then chooses a tag, and the tag
 * methods clear the others first. A line without an id is deactivated, whereas Hide only makes it
 * transparent, so it keeps its place. SetIndex has to be called before clicks arrive, because
 * OnClick passes on mIndex.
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
/// One transformation line: its quality and text, a lock, unlock or new tag, and a flash in the line's quality when a
/// draw changed it.
/// </summary>
public sealed class EquipDetailAdditionPropertyItemView : UIComponent
{
    public CanvasGroup m_CanvasGroup = null!;
    public Text m_NameText = null!;
    public GameObject m_NewTag = null!;
    public GameObject m_LockTag = null!;
    public GameObject m_UnlockTag = null!;
    public Button m_LockButton = null!;
    public CanvasGroup m_TagCanvasGroup = null!;

    /// <summary>The change flash, one child per quality; may be absent.</summary>
    public UiAnimator? m_ChangeAdditionAnimation;
    public UiAnimator? m_ChangeAdditionAnimation2;

    public Action<int>? OnClick;
    public int mTransformId;
    public int mIndex;
    /// <summary>
    /// Counted from 1; ShowNewTag subtracts 1 to find the matching flash child.
    /// </summary>
    public int mQuality;

    public const string ChangeClip = "Change";

    public override void Initialize()
    {
        base.Initialize();
        m_LockButton.OnClick.AddListener(OnClickButton);
    }

    public override void RemoveAllListen() { }

    private void OnClickButton() => OnClick?.Invoke(mIndex);

    public void SetIndex(int index) => mIndex = index;

    public void UpdateData(int transformId)
    {
        mTransformId = transformId;
        // Ids below 1 mark an unused line; the panel passes -1 for lines it has no id for.
        if (transformId < 1)
        {
            GameObject.SetActive(false);
            return;
        }
        // Switches off a flash left from an earlier draw; ShowNewTag turns it on again when
        // needed.
        m_ChangeAdditionAnimation?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        if (GameConfigManager.Instance.CfgEquipmentTransformation.Get(transformId) is not { } row)
            return;
        mQuality = row.quality;
        // The clamp keeps the index inside the colour table: quality 3 reads index 2, 0 reads the
        // first colour, and a quality above the table reads the last.
        var colour = ReadableColour.OnDarkHex(
            AppConst.QualityColors[Math.Clamp(row.quality, 1, AppConst.QualityColors.Length) - 1]
        );
        var quality = LanguageUtil.GetLanguage("Quality" + row.quality.ToString(CultureInfo.InvariantCulture));
        m_NameText.Value = "<color=\"" + colour + "\">·[" + quality + "]</color> " + EquipDetailWin.LineText(row);
        ResetTag();
    }

    public void Show()
    {
        m_CanvasGroup.Alpha = 1f;
        m_CanvasGroup.BlocksRaycasts = true;
    }

    /// <summary>
    /// Blocking raycasts is switched off along with the alpha, because a transparent line would
    /// otherwise still take clicks.
    /// </summary>
    public void Hide()
    {
        m_CanvasGroup.Alpha = 0f;
        m_CanvasGroup.BlocksRaycasts = false;
    }

    public void ResetTag()
    {
        m_NewTag.SetActive(false);
        m_LockTag.SetActive(false);
        m_UnlockTag.SetActive(false);
    }

    public void ShowLockTag()
    {
        ResetTag();
        m_LockTag.SetActive(true);
    }

    public void ShowUnlockTag()
    {
        ResetTag();
        m_UnlockTag.SetActive(true);
    }

    /// <summary>The new tag fades in and the line flashes in its own quality.</summary>
    public void ShowNewTag()
    {
        ResetTag();
        // Called before the tag is activated, because it sets the tag group's alpha to 0; the tag
        // then fades in instead of appearing at full strength.
        PlayTagShow(null);
        m_NewTag.SetActive(true);
        if (m_ChangeAdditionAnimation is not { } flash)
            return;
        flash.GameObject.SetActive(true);
        var children = flash.Transform.Children;
        // Leaves only the child of this line's quality active: quality 3 keeps child 2. A quality
        // with no matching child leaves them all off.
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.SetActive(i == mQuality - 1);
        flash.Play(ChangeClip);
        m_ChangeAdditionAnimation2?.Play(ChangeClip);
    }

    public void PlayTagShow(Action? action) => PlayCanvasGroupShow(m_TagCanvasGroup, action);

    public void PlayTagHide(Action? action) => PlayCanvasGroupHide(m_TagCanvasGroup, action);

    /// <summary>
    /// Restarts from alpha 0 whatever the group shows now, unlike the panel's method of the same
    /// name, which continues from the present alpha.
    /// </summary>
    public static void PlayCanvasGroupShow(CanvasGroup group, Action? callback)
    {
        group.Alpha = 0f;
        Tweens.Fade(group, 1f, EquipTweenConfig.CommonDuration).OnComplete(() => callback?.Invoke());
    }

    /// <summary>
    /// Jumps to full alpha before fading out, so a group that was already transparent shows
    /// briefly.
    /// </summary>
    public static void PlayCanvasGroupHide(CanvasGroup group, Action? callback)
    {
        group.Alpha = 1f;
        Tweens.Fade(group, 0f, EquipTweenConfig.CommonDuration).OnComplete(() => callback?.Invoke());
    }
}
