/*
 * Presents one skin, chosen by uid. ShowByData stores the item on the window before calling Show,
 * because OnShow takes no argument and reads the stored item. SkinTexts.Header then writes the
 * name, icon, quality, type and worn mark.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>An owned skin shown as a reward, with a close button.</summary>
public sealed class SkinRewardWin : UIWindow
{
    public const string Path = "Builds/commonreward/zhuangshireward";

    private EquipItem? mEquipItem;

    public SkinRewardBhvr? View => _mUIRes as SkinRewardBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public static void ShowByData(long uid)
    {
        if (PanelManager.Live.GetWindow<SkinRewardWin>() is not { } win)
            return;
        // An unknown uid and a piece that is not a skin both end here, before the stored item is
        // replaced or the window is shown.
        if (GameDB.Instance.PlayerEquipProxy.GetEquipByUid(uid) is not { IsSkin: true } item)
            return;
        win.mEquipItem = item;
        win.Show();
    }

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(Hide);

    protected override void OnShow()
    {
        base.OnShow();
        if (View is { } view && mEquipItem is { } item)
            SkinTexts.Header(
                item,
                view.NameText,
                view.Icon,
                view.QualityText,
                view.EquipTypeText,
                view.IsCurEquip,
                view.QualityIcon
            );
    }
}
