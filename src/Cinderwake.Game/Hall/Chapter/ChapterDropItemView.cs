/*
 * Fills one equipment preview cell from an id and opens that item's page on a press. ShowItem
 * keeps the id in mId, which the click handler reads later, so it has to run before a press can
 * lead to the right item.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>One piece of equipment the chapter can drop, on the chapter tab.</summary>
public sealed class ChapterDropItemView : Component
{
    public Image ColorImage = null!;
    public Image IconImage = null!;
    public Button ItemButton = null!;
    public GameObject OwnObj = null!;
    public EquipStarView? EquipStar;
    public int mId;

    public void ShowItem(int equipId)
    {
        mId = equipId;
        UITools.FillIcon(GameConfigManager.Instance.CfgEquipment.Get(equipId)?.icon, IconImage, true);
        UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(equipId));
        EquipStar?.UpdateData(LogicUtil.GetEquipGrades(equipId));
        // The double negative reads as: on unless the proxy reports that the player lacks this id.
        OwnObj.SetActive(!GameDB.Instance.PlayerEquipProxy.IsDontHaveEquipId(equipId));
    }

    protected override void OnEnable() => ItemButton.OnClick.AddListener(OnClickButton);

    protected override void OnDisable() => ItemButton.OnClick.RemoveListener(OnClickButton);

    private void OnClickButton() => EquipLinks.ShowByLook(mId);
}
