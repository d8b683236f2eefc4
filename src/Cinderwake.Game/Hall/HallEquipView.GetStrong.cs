using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Compose;
using Cinderwake.Equipment.Slots;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The get-stronger hints that lead into the equipment tab: the finger goes to the first worn piece that can be
/// strengthened or transformed, to the compose window's decompose button, or to the compose shortcut.
/// </summary>
public sealed partial class HallEquipView
{
    private static PlayerGetStrongProxy? Strong => GameDB.Instance.PlayerGetStrongProxy;

    private static GetStrongGuideWin? Finger => PanelManager.Live.GetWindow<GetStrongGuideWin>();

    /// <summary>
    /// The first worn slot whose piece can be strengthened now, or transformed (a piece above green with its
    /// transformation material in store); nothing when none can.
    /// </summary>
    public CurrentEquipItemBaseView? GetEquipLevelUpOrTransformView(bool isLevelUp)
    {
        foreach (var slot in CurrentEquipItemViews)
        {
            if (slot.EquipType > EquipType.Accessory || slot is not CurrentEquipItemView worn)
                continue;
            if (isLevelUp ? CanStrengthen(worn) : worn.IsCanTransform())
                return slot;
        }
        return null;
    }

    // Read from the piece rather than the slot's tag, which may not have caught up with a grant made this frame.
    private static bool CanStrengthen(CurrentEquipItemView slot) =>
        Store.GetCurrentEquipByType(slot.EquipType) is { } item && item.ComputeCanStrengthen();

    public void CheckIsShowGetStrongGuide()
    {
        if (Strong is not { } strong)
            return;
        if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipLevelUp))
            PointAtSlot(strong, true);
        if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipTransform))
            PointAtSlot(strong, false);
        if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.DecomposeEquip))
            PanelManager
                .Live.GetWindow<EquipComposeWin>()
                ?.Show(win => Finger?.ShowByFingerPos(((EquipComposeWin)win).GetDeComposeButtonPos()));
        if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.ComposeEquip) && BatchDecomposeButton is { } compose)
            Finger?.ShowByFingerPos(compose.Transform.Position);
    }

    private void PointAtSlot(PlayerGetStrongProxy strong, bool isLevelUp)
    {
        if (GetEquipLevelUpOrTransformView(isLevelUp) is { } slot)
        {
            Finger?.ShowByFingerPos(slot.Transform.Position);
            return;
        }
        strong.ClearGetStrongGuideContinue();
        strong.CloseGetStrongGuide();
    }
}
