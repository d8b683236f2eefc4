/*
 * Fills one panel of the compare window; EquipCompareWin owns two and tells them apart by
 * IsCurEquipment. Initialize wires the cancel button, then UpdateData fills the facts, the power
 * with its arrow and the property lines, and finally restarts the layout. The level and both
 * powers are passed in, because the spare piece is judged at the slot's level and not at its own.
 */
using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compare;

/// <summary>One side of the compare window: a piece's facts, its combat power with the arrow and its lines.</summary>
public sealed class SingleEquipCompareView : UIComponent
{
    public EquipIconSizeFitter m_Icon = null!;
    public Text m_NameText = null!;
    public Text m_GradesText = null!;
    public Text m_QualityText = null!;
    public Text m_SubTypeText = null!;
    public Text m_EquipTypeText = null!;
    public Text m_LevelText = null!;
    public Text m_AbilityText = null!;
    public EquipStarView m_StarView = null!;
    public Image m_QualityImage = null!;
    public GameObject m_CancleObj = null!;
    public Button m_CancleButton = null!;
    public GameObject m_CurEquipTag = null!;
    public GameObject m_CompareUp = null!;
    public GameObject m_CompareDown = null!;
    public List<EquipDetailAdditionPropertyItemView> m_AdditionPropertys = [];
    public GameObject m_AdditionPropertyRoot = null!;
    public LayoutGroup m_LayoutGroup = null!;
    public Action? OnClickCancleButton;
    /// <summary>
    /// Must be set before UpdateData, which reads it for the tag, the cancel button and the arrows.
    /// </summary>
    public bool IsCurEquipment;

    public override void Initialize()
    {
        base.Initialize();
        // The listener is this class's own method, which reads the action at click time, so the
        // owner may assign OnClickCancleButton after Initialize.
        m_CancleButton.OnClick.AddListener(OnClickCancle);
    }

    public void OnClickCancle() => OnClickCancleButton?.Invoke();

    public override void RemoveAllListen()
    {
        m_CancleButton.OnClick.RemoveAllListeners();
        // Also lets go of the owner's handler; it has to be assigned again before the cancel
        // button does anything.
        OnClickCancleButton = null;
    }

    public void UpdateData(EquipItem item, float selfAbility, float otherAbility, int level)
    {
        UpdateBase(item, level);
        UpdateAbility(selfAbility, otherAbility);
        UpdateAdditionProperty(item);
        UpdateButton();
        // Comes last so that the layout is rebuilt from the finished texts and the final set of
        // visible objects.
        SizeFitter();
    }

    public void UpdateButton()
    {
        m_CurEquipTag.SetActive(IsCurEquipment);
        m_CancleObj.SetActive(!IsCurEquipment);
    }

    /// <summary>Lets the panel's layout be built again with the new texts at the end of the frame.</summary>
    public void SizeFitter()
    {
        // Off now and on at the end of the frame: the group starts afresh once every text has been
        // set, instead of keeping positions measured from the old ones.
        m_LayoutGroup.Enabled = false;
        StartRoutine(EnableLayoutAtEndOfFrame());
    }

    private IEnumerator EnableLayoutAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        m_LayoutGroup.Enabled = true;
    }

    /// <summary>
    /// Builds a numbered language key, so "EquipGrads" and 2 look up "EquipGrads2".
    /// </summary>
    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    public void UpdateBase(EquipItem item, int level)
    {
        // A missing table row gives a null icon, an empty name key and subtype 0 instead of an
        // exception.
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        m_Icon.UpdateIcon(row?.icon, EquipIconSizeFitter.IsLarge(item.mEquipType));
        m_NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        UITools.FillQualityImage(m_QualityImage, item.mEquipQuality);
        m_GradesText.Value = Text("EquipGrads", item.mEquipGrads);
        m_StarView.UpdateData(item.mEquipGrads);
        m_EquipTypeText.Value = Text("EquipType", (int)item.mEquipType);
        m_QualityText.Value = Text("Quality", (int)item.mEquipQuality);
        m_QualityText.Color = Shop.DropInfoItemListView.QualityColour(item.mEquipQuality);
        m_SubTypeText.Value = Text("EquipSubType", row?.subType ?? 0);
        // Prints the level passed in, not item.mStrengthenCount, to match the power shown beside
        // it.
        m_LevelText.Value = string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage("Level"), level);
    }

    public void UpdateAbility(float self, float other)
    {
        m_AbilityText.Value = StringUtil.FormatNumberToString((decimal)self);
        // Only the spare side carries an arrow. With 1200 against 1000 it points up, with 900
        // against 1000 down, and equal powers show none.
        m_CompareUp.SetActive(!IsCurEquipment && self > other);
        m_CompareDown.SetActive(!IsCurEquipment && self < other);
    }

    public void UpdateAdditionProperty(EquipItem item)
    {
        var green = item.mEquipQuality == EquipQuality.Green;
        m_AdditionPropertyRoot.SetActive(!green);
        // A green piece shows no property lines; the hidden views keep their former data until
        // another quality fills them.
        if (green)
            return;
        // The quality's numeric value serves as the number of lines. At value 3 with five views,
        // the first three get their ids and the other two get -1; an id list shorter than that
        // also gives -1. Renumbering EquipQuality would change how many lines appear.
        var lines = (int)item.mEquipQuality;
        for (var i = 0; i < m_AdditionPropertys.Count; i++)
            m_AdditionPropertys[i].UpdateData(i < lines && i < item.mTransformIds.Count ? item.mTransformIds[i] : -1);
    }
}
