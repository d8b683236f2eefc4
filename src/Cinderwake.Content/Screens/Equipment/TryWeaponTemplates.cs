/*
 * Builds the node trees of two weapon windows, the trial offer and the new-weapon guide. Both
 * place the card from WeaponCardTemplate.Build, copy its parts onto their own view and attach
 * scale clips through WeaponCardTemplate.Clips. Those clips do not play automatically, so they
 * have to be started by the clip names taken from the window classes.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Trial;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The weapon-trial offer and the first chapter's new-weapon guide.</summary>
public static class TryWeaponTemplates
{
    private const float Width = 560;
    private static readonly Vector2 ActionSize = new(300, 92);

    public static GameObject BuildOffer()
    {
        var (root, view, panel, _, close) = Ui.Popup<TryFreeWeaponBhvr>(
            "mianfeishiyong",
            ViewName.TryFreeWeapon,
            new Vector2(Width, 820),
            Ui.T("TryWeapon_Title"),
            KitPalette.Ember,
            offset: new Vector2(0, 10),
            dim: 0.8f
        );
        view.CloseButton = close;
        var tip = Kit.Kit.Label(
            panel,
            Ui.T("TryWeapon_Tip"),
            22,
            KitPalette.Dim,
            TextAnchor.MiddleCenter,
            Width - 60,
            56
        );
        tip.Rect().Pin(0.5f, 1, 0, -96);
        // The card is 450 high and ends 578 below the top; the power chip, pinned 146 above the
        // bottom of the 820 panel, begins at 618.
        var card = WeaponCardTemplate.Build(panel, Width - 40, -128);
        view.ColorImage = card.Frame;
        view.IconImage = card.Icon;
        view.NameText = card.Name;
        view.EquipStar = card.Stars;
        view.RareText = card.Quality;
        view.PosText = card.Slot;
        view.TypeText = card.Kind;
        var power = Kit.Kit.Picture(panel, "chip", 300, 56, name: "Ability").Rect().Pin(0.5f, 0, 0, 146);
        Kit.Kit.Label(power, Ui.T("Equip_Ability"), 22, KitPalette.Dim, TextAnchor.MiddleLeft, 80, 40)
            .Rect()
            .Pin(0, 0.5f, 16);
        view.WeaponAbilityText = Kit.Kit.Title(power, "", 32, KitPalette.Gold, 150, 48);
        view.WeaponAbilityText.Alignment = TextAnchor.MiddleLeft;
        view.WeaponAbilityText.Rect().Pin(0, 0.5f, 96);
        // The chip is 300 wide: the power value fills 96 to 246 and this arrow 254 to 290, so
        // widening the value by more than 8 makes them overlap.
        var upper = Kit.Kit.Label(power, "▲", 26, KitPalette.Green, TextAnchor.MiddleCenter, 36, 40, true);
        upper.Rect().Pin(1, 0.5f, -10);
        upper.GameObject.Name = "AbilityUpperTag";
        view.AbilityUpperTag = upper.GameObject;
        // The offset is -820 / 2 + 70 = -340 from the panel's centre; the 820 repeats the popup
        // height above.
        view.TryButton = Ui.Button(
            panel.GameObject,
            Ui.T("TryWeapon_Try"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(0, -820 / 2f + 70),
            "TryButton",
            "video"
        ).Button;
        // The clip shrinks the child at path "Panel" from full size to nothing in 0.3, and its
        // last key falls on the clip's length. The path has to match the panel's node name.
        view.RootAnimation = WeaponCardTemplate.Clips(
            root,
            WeaponCardTemplate.ScaleClip(TryFreeWeaponWin.CloseClip, "Panel", 0.3f, (0f, 1f), (0.3f, 0f))
        );
        return root;
    }

    /// <summary>
    /// Unlike the offer, this window is created with animated set to false and brings its own
    /// opening clip as well as a closing one. No close button is bound, so the take button is the
    /// only one made here.
    /// </summary>
    public static GameObject BuildGuide()
    {
        var (root, view) = Ui.Window<TryWeaponGuideBhvr>(
            "guidenewweapon",
            ViewName.TryWeaponGuide,
            ViewLayer.Popup,
            animated: false
        );
        Ui.Dim(root, 0.7f);
        var panel = Ui.Panel(root, Width, 700, new Vector2(0, 40));
        Ui.TitleBar(panel, Ui.T("TryWeapon_NewWeapon"), KitPalette.Gold);
        var card = WeaponCardTemplate.Build(panel, Width - 40, -84);
        view.EquipRoot = card.Root;
        view.QualityImage = card.Frame;
        view.IconImage = card.Icon;
        view.NameText = card.Name;
        view.EquipStar = card.Stars;
        view.QualityText = card.Quality;
        // The two views name the same card parts differently: Slot goes to EquipTypeText here and
        // to PosText in the offer, Kind to SubTypeText here and to TypeText there.
        view.EquipTypeText = card.Slot;
        view.SubTypeText = card.Kind;
        view.TryButton = Ui.Button(
            panel.GameObject,
            Ui.T("TryWeapon_Take"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(0, -700 / 2f + 70),
            "TryButton"
        ).Button;
        // The opening clip grows the panel from 0.6 to 1.06 at 0.25, then settles at 1 by 0.35,
        // giving a slight overshoot.
        view.RootAnimation = WeaponCardTemplate.Clips(
            root,
            WeaponCardTemplate.ScaleClip(
                TryWeaponGuideWin.OpenClip,
                "Panel",
                0.35f,
                (0f, 0.6f),
                (0.25f, 1.06f),
                (0.35f, 1f)
            ),
            WeaponCardTemplate.ScaleClip(TryWeaponGuideWin.CloseClip, "Panel", 0.3f, (0f, 1f), (0.3f, 0f))
        );
        return root;
    }
}
