/*
 * Draws one worn equipment slot and opens the piece's detail window on a press. Enabling draws the
 * whole slot and registers for equipment, gold, material and strengthening events; disabling
 * undoes both the button listener and the registrations. The work is split: UpdateView covers the
 * face, grade, stars and power, UpdateStrengthen the level and power, and CheckCanStrengthenTag
 * the tag. The worn piece is looked up on every call and never cached.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Slots;

/// <summary>
/// The worn slot of one equipment type: icon, quality frame, grade and stars, strengthen level, combat power and the
/// can-strengthen tag, all read afresh from the worn piece.
/// </summary>
public sealed class CurrentEquipItemView : CurrentEquipItemBaseView
{
    public Image Icon = null!;
    public Button Button = null!;
    public Image QualityImage = null!;
    public Text GradsText = null!;
    public EquipStarView EquipStar = null!;
    public Text StrengthenText = null!;
    public Text AbilityText = null!;
    public GameObject CanStrengthenTag = null!;
    public GameObject Bg = null!;

    private EventManger.EventFunc? mCheck;
    private EventManger.EventFunc? mStrengthen;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    /// <summary>
    /// Null while the store is missing or the slot is empty, so a non-null result also proves that
    /// Store can be used.
    /// </summary>
    private EquipItem? Worn => Store?.GetCurrentEquipByType(EquipType);

    protected override void OnEnable()
    {
        CheckCanStrengthenTag([]);
        Button.OnClick.AddListener(OnClickButton);
        UpdateView([]);
        UpdateStrengthen([]);
        // One delegate per handler is kept across enables, so that Unregister receives the very
        // instance that was registered.
        mCheck ??= CheckCanStrengthenTag;
        mStrengthen ??= UpdateStrengthen;
        EventManger.Instance.Register(EventName.EVENT_EQUIP_DATA_CHANGE, mCheck);
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_GOLD, mCheck);
        EventManger.Instance.Register(EventName.EVENT_STUFF_DATA_CHANGE, mCheck);
        EventManger.Instance.Register(EventName.EVENT_EQUIP_STRENGTHEN, mStrengthen);
    }

    protected override void OnDisable()
    {
        Button.OnClick.RemoveAllListeners();
        // Both are null until the first enable, when there is nothing to unregister.
        if (mCheck is null || mStrengthen is null)
            return;
        EventManger.Instance.Unregister(EventName.EVENT_EQUIP_DATA_CHANGE, mCheck);
        EventManger.Instance.Unregister(EventName.EVENT_GAME_MAIN_GOLD, mCheck);
        EventManger.Instance.Unregister(EventName.EVENT_STUFF_DATA_CHANGE, mCheck);
        EventManger.Instance.Unregister(EventName.EVENT_EQUIP_STRENGTHEN, mStrengthen);
    }

    /// <summary>
    /// Clears the level text for an empty slot but does not write it for a filled one; that is left
    /// to UpdateStrengthen, so a caller that fills an empty slot needs both.
    /// </summary>
    public override void UpdateView(object[] args)
    {
        var worn = Worn;
        EquipFace.Show(Icon, QualityImage, Bg, worn);
        if (worn is not { } item)
        {
            StrengthenText.Value = "";
            GradsText.Value = "";
            AbilityText.Value = "0";
            EquipStar.GameObject.SetActive(false);
            return;
        }
        GradsText.Value = LanguageUtil.GetLanguage(
            "EquipGrads" + item.mEquipGrads.ToString(CultureInfo.InvariantCulture)
        );
        EquipStar.GameObject.SetActive(true);
        EquipStar.UpdateData(item.mEquipGrads);
        AbilityText.Value = StringUtil.FormatNumberToString(item.mAbility);
    }

    public override void UpdateStrengthen(object[] args)
    {
        if (Worn is not { } item)
            return;
        StrengthenText.Value = "Lv." + item.mStrengthenCount.ToString(CultureInfo.InvariantCulture);
        AbilityText.Value = StringUtil.FormatNumberToString(item.mAbility);
    }

    /// <summary>
    /// Lit when the worn piece's uid is among those the store lists as ready to strengthen; an
    /// empty slot turns it off.
    /// </summary>
    public void CheckCanStrengthenTag(object[] args) =>
        CanStrengthenTag.SetActive(Worn is { } item && Store.GetCanStrengthenEquip().Contains(item.mUid));

    /// <summary>
    /// Answers from the tag's own state, so it is only as fresh as the last CheckCanStrengthenTag.
    /// </summary>
    public bool IsCanStrengthen() => CanStrengthenTag.ActiveSelf;

    /// <summary>
    /// Needs a piece of a quality above Green and at least one transform material for its grade; an
    /// empty slot gives false.
    /// </summary>
    public bool IsCanTransform() =>
        Worn is { mEquipQuality: > EquipQuality.Green } item
        && GameDB.Instance.PlayerStuffProxy.GetTransformStuffItem(item.mEquipGrads).GetCount() > 0;

    public void OnClickButton()
    {
        if (Worn is not { } item)
            return;
        GameDB.Instance.PlayerGetStrongProxy?.SetGetStrongGuideContinue();
        Detail.EquipDetailWin.ShowByData(item.mUid, null);
    }
}
