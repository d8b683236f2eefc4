/*
 * Builds a full-screen announcement whose layers depend on creation order. The veil node comes
 * first and carries the glow, the heading and both names; the two icon badges follow as its
 * siblings, and a full-size close button goes on last, above them all. The task and the activity
 * each have a name and a badge in the same places, and the view receives both sets.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>The feature announcement: a dark veil, a glowing badge with the feature's icon, its name, a tap to go on.</summary>
public static class FangZhiGuideTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<FangZhiGuideBhvr>(
            "fangzhi",
            ViewName.FangZhiGuide,
            ViewLayer.Popup,
            animated: false
        );
        // The negative inset pushes the veil past the root's edge, so no uncovered strip shows
        // there.
        var bg = KitLayout.Node("Bg", (RectTransform)root.Transform).Fill(-4);
        var veil = bg.Add<Image>();
        veil.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.86f);
        veil.RaycastTarget = true;
        // This group governs the veil and its children only. The badges hang from the root, so
        // fading the group leaves them at full strength.
        view.BgCanvasGroup = bg.Add<CanvasGroup>();
        Kit.Kit.Picture(bg, "glow", 520, 520, KitPalette.WithAlpha(KitPalette.Gold, 0.55f), "Glow")
            .Rect()
            .Pin(0.5f, 0.5f, 0, 80);
        Kit.Kit.Title(bg, Ui.T("FangZhiGuide_Unlocked"), 44, KitPalette.Gold, 560, 64).Rect().Pin(0.5f, 0.5f, 0, 330);
        view.FangZhiNameText = Kit.Kit.Title(bg, Ui.T("FangZhiGuide_Task"), 36, KitPalette.Text, 520, 56);
        view.FangZhiNameText.Rect().Pin(0.5f, 0.5f, 0, -150);
        view.ActivityNameText = Kit.Kit.Title(bg, Ui.T("FangZhiGuide_Activity"), 36, KitPalette.Text, 520, 56);
        // Same spot as FangZhiNameText, so the two names overlap if both are active; the badges
        // below share a spot in the same way.
        view.ActivityNameText.Rect().Pin(0.5f, 0.5f, 0, -150);
        Kit.Kit.Caption(bg, Ui.T("FangZhiGuide_Tap"), 400).Rect().Pin(0.5f, 0.5f, 0, -230);
        view.Icon = Badge((RectTransform)root.Transform, "Icon", "tasks", 4);
        view.ActivityIcon = Badge((RectTransform)root.Transform, "ActivityIcon", "wheel", 5);
        // Must stay the last child of the root: being on top is what lets a tap anywhere, even on
        // a badge, close the window.
        var close = KitLayout.Node("CloseButton", (RectTransform)root.Transform).Fill();
        close.Add<Empty4Raycast>().RaycastTarget = true;
        view.CloseButton = close.Add<Button>();
        return root;
    }

    private static GameObject Badge(RectTransform root, string name, string icon, int tier)
    {
        var badge = Kit.Kit.IconFrame(root, icon, tier, 200);
        badge.Pin(0.5f, 0.5f, 0, 80);
        badge.GameObject.Name = name;
        return badge.GameObject;
    }
}
