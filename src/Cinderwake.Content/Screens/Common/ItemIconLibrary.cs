/*
 * Gives item and equipment icon paths a second life as aliases of sprites that live under other
 * names. Register walks a fixed table and hands Assets one loader for each path that is still
 * free. No sprite is loaded at that point: the loader asks Assets for the target when it runs.
 * Call it after any library whose own picture should win, because a taken path is skipped.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// The icons the item and equipment tables name ("Icons/Items/1001"), each a house kit icon or one of the screens'
/// own painted icons. Paths that another library already registered are left to it.
/// </summary>
public static class ItemIconLibrary
{
    /// <summary>
    /// Path is the name being added and Icon the name it resolves to. Several paths may share one
    /// icon, as 60001 to 60006 do.
    /// </summary>
    private static readonly (string Path, string Icon)[] Items =
    [
        ("Icons/Items/1001", KitArt.IconPath + "coin"),
        ("Icons/Items/1002", KitArt.IconPath + "diamond"),
        ("Icons/Items/1003", KitArt.IconPath + "exp"),
        ("Icons/Items/1004", KitArt.IconPath + "energy"),
        ("Icons/Items/1005", "icon/medkit"),
        ("Icons/Items/1006", "icon/perks"),
        ("Icons/Items/1007", KitArt.IconPath + "chest"),
        ("Icons/Items/1008", KitArt.IconPath + "chest"),
        ("Icons/Items/1009", KitArt.IconPath + "chest"),
        ("Icons/Items/1010", "icon/ticket"),
        ("Icons/Items/1011", KitArt.IconPath + "star"),
        ("Icons/Items/1012", KitArt.IconPath + "chest"),
        ("Icons/Items/1013", KitArt.IconPath + "chest"),
        ("Icons/Items/1014", KitArt.IconPath + "chest"),
        ("Icons/Items/60001", "icon/stuff"),
        ("Icons/Items/60002", "icon/stuff"),
        ("Icons/Items/60003", "icon/stuff"),
        ("Icons/Items/60004", "icon/stuff"),
        ("Icons/Items/60005", "icon/stuff"),
        ("Icons/Items/60006", "icon/stuff"),
        ("Icons/Items/70001", KitArt.IconPath + "gear"),
        ("Icons/Items/80001", KitArt.IconPath + "lock"),
        ("Icons/Equip/1010101", KitArt.IconPath + "rifle"),
        ("Icons/Equip/2010101", KitArt.IconPath + "pistol"),
        ("Icons/Equip/2010400", KitArt.IconPath + "shotgun"),
        ("Icons/Equip/3010101", KitArt.IconPath + "crosshair"),
        ("Icons/Equip/4010101", KitArt.IconPath + "helmet"),
        ("Icons/Equip/5010101", "icon/armour"),
        ("Icons/Equip/6010101", KitArt.IconPath + "grenade"),
    ];

    public static void Register()
    {
        foreach (var (path, icon) in Items)
        {
            if (Assets.Exists(path))
                continue;
            // The loader runs later, so it captures this row's own icon path; the one for
            // "Icons/Items/1001" goes on to load the kit's coin.
            var source = icon;
            Assets.Register(path, () => Assets.Load<Sprite>(source)!);
        }
    }
}
