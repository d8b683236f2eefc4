/*
 * Supplies the hall's tab views through one-call builders: Equip and Idle hand the parent straight
 * to their own templates, while Perks goes through Page, which builds a titled panel with a large
 * icon and a line of text.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The tab views other than the chapter tab: a titled steel page each.</summary>
public static class HallTabTemplates
{
    public static HallChildView Equip(Transform parent) => Equipment.EquipTabTemplate.Build(parent);

    public static HallChildView Perks(Transform parent) =>
        Page<HallPerksView>(parent, HallChildViewType.Perks, "Hall_TabPerks", "star");

    public static HallChildView Idle(Transform parent) => Screens.Idle.IdleTabTemplate.Build(parent);

    /// <summary>
    /// One method serves whichever view class is asked for, and T also names the page's node. The
    /// type is passed in and stored in mType because T alone does not tell the view which tab it
    /// stands for.
    /// </summary>
    private static T Page<T>(Transform parent, HallChildViewType type, string titleKey, string icon)
        where T : HallChildView, new()
    {
        var page = KitLayout.Node(typeof(T).Name, parent, 640, 1088).Fill();
        var view = page.Add<T>();
        view.mType = type;
        var panel = Kit.Kit.Panel(page, 600, 820, name: "page").Pin(0.5f, 1, 0, -112);
        Ui.TitleBar(panel, Ui.T(titleKey));
        Kit.Kit.Icon(panel, icon, 160).Rect().Pin(0.5f, 0.5f, 0, 40);
        Kit.Kit.Label(panel, Ui.T("Hall_TabSoon"), 24, KitPalette.Dim, TextAnchor.MiddleCenter, 520, 60)
            .Rect()
            .Pin(0.5f, 0.5f, 0, -90);
        return view;
    }
}
