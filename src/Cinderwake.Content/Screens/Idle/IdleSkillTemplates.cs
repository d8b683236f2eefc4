/*
 * Builds the object trees for idle skills and hands their parts to view components, which are
 * expected to fill in the texts left empty here. SkillButton is called by the idle tab for the
 * slots of its bar, while Auto and Detail are whole windows registered as templates. Both windows
 * start from IdleUi.Popup, then build their repeated entries through a private helper and store
 * the resulting views on the window's own view. Entry order in those collections follows the loop
 * index, so it matches the order on screen.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>The idle skills: a skill button of the bar, the auto-skill window and the skill detail window.</summary>
public static class IdleSkillTemplates
{
    /// <summary>
    /// Four entries of 118 take 472 of the 540 wide row in Auto, leaving 68 for the gaps; a fifth
    /// would need 590 and no longer fit.
    /// </summary>
    public const int AutoRows = 4;
    /// <summary>
    /// Five cards of 134 at a step of 146 span 718 of the 860 high window, so a sixth needs a
    /// taller window or a smaller step.
    /// </summary>
    public const int DetailRows = 5;

    // Small enough that the name and level rows sit below the frame, not across its lower edge.
    private const float ButtonSize = 84;

    // The bar's slots stand this far apart; a name wider than its slot would run into the next one.
    private const float NameWidth = 100;

    /// <summary>One skill on the bar: icon frame, cool-down shade, name and level, lock and auto marks.</summary>
    public static MiniSkillItemView SkillButton(RectTransform parent, string name, bool manual, Vector2 at)
    {
        var root = KitLayout.Node(name, parent, ButtonSize + 12, ButtonSize + 64);
        root.AnchoredPosition = at;
        var frame = Kit.Kit.IconFrame(root, "crosshair", manual ? 4 : 2, ButtonSize);
        frame.Pin(0.5f, 1, 0, -4);
        var view = root.Add<MiniSkillItemView>();
        view.m_IconBg = frame.GameObject;
        // The frame's own Image may be the first one found, and it must not become the skill icon
        // or setting the icon would replace the border. In that case, or when there is no Image at
        // all, a separate icon is added at 72% of the frame, about 60 units.
        view.m_SkillIcon =
            frame.GetComponentInChildren<Image>(includeInactive: true) is { } first
            && first.GameObject != frame.GameObject
                ? first
                : Kit.Kit.Icon(frame, "crosshair", ButtonSize * 0.72f);
        var shade = Kit.Kit.Picture(
            frame,
            "frame_fill",
            ButtonSize - 6,
            ButtonSize - 6,
            KitPalette.WithAlpha(KitPalette.Ink, 0.7f),
            "CD"
        );
        // The fill settings take effect because the type is Filled. An amount of 0 draws none of
        // the shade, so a new button looks ready, and raising the amount towards 1 covers the icon
        // as a radial sweep.
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.FillAmount = 0;
        view.m_CDImage = shade;
        var glow = Kit.Kit.Picture(frame, "glow", ButtonSize + 40, ButtonSize + 40, KitPalette.Gold, "LvlUpEffect");
        view.LvlUpEffect = glow.GameObject;
        // Both glows start inactive, so neither effect shows until something activates the object
        // stored on the view.
        glow.GameObject.SetActive(false);
        var random = Kit.Kit.Picture(frame, "glow", ButtonSize + 20, ButtonSize + 20, KitPalette.Cyan, "RandomEffect");
        view.m_RandomEffect = random.GameObject;
        random.GameObject.SetActive(false);
        var locked = Kit.Kit.Picture(
            frame,
            "frame_fill",
            ButtonSize - 6,
            ButtonSize - 6,
            KitPalette.WithAlpha(KitPalette.Ink, 0.75f),
            "Lock"
        );
        Kit.Kit.Icon(locked.Rect(), "lock", 40);
        // Unlike the glows, the lock is not deactivated here, so a new button looks locked until
        // mLock is switched off.
        view.mLock = locked.GameObject;
        view.m_SkillName = Kit.Kit.Label(
            root,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            NameWidth,
            24,
            bold: true
        );
        view.m_SkillName.Wrap = false;
        // The offsets 34 and 10 differ by 24, the height of both labels, so the name and level
        // rows touch without overlapping.
        view.m_SkillName.Rect().Pin(0.5f, 0, 0, 34);
        view.m_Level = Kit.Kit.Label(root, "", 19, KitPalette.Gold, TextAnchor.MiddleCenter, NameWidth, 24, bold: true);
        view.m_Level.Rect().Pin(0.5f, 0, 0, 10);
        // Passive buttons skip this block, which leaves m_Autoing and m_ClickButton unassigned by
        // this method; code that handles both kinds has to allow for that.
        if (manual)
        {
            var auto = Kit.Kit.Picture(frame, "pill", 70, 28, KitPalette.Green, "Autoing");
            auto.Rect().Pin(0.5f, 0, 0, 12);
            Kit.Kit.Label(
                auto.Rect(),
                Ui.T("MiniSkill_Auto"),
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                66,
                26,
                bold: true
            );
            view.m_Autoing = auto.GameObject;
            auto.GameObject.SetActive(false);
            var button = frame.Add<Button>();
            // The button's target graphic is the frame's own Image, so its visual feedback applies
            // to the border plate and not to the icon inside it.
            button.TargetGraphic = frame.GetComponent<Image>();
            frame.GameObject.AddComponent<PlayButtonSound>().soundType = Core.E_SoundType.Button;
            view.m_ClickButton = button;
        }
        return view;
    }

    public static GameObject Auto()
    {
        var (root, view, panel, _, close) = IdleUi.Popup<MiniSkillAutoBhvr>(
            "jinengshifang",
            ViewName.MiniSkillAuto,
            new Vector2(600, 820),
            "MiniSkillAuto_Title",
            KitPalette.Green
        );
        view.CloseButton = close;
        Ui.Label(
            panel.GameObject,
            Ui.T("MiniSkillAuto_Desc"),
            new Vector2(520, 70),
            new Vector2(0, 300),
            22,
            KitPalette.Dim
        );
        var row = Ui.Row(panel.GameObject, new Vector2(540, 150), new Vector2(0, 170), 18, "ItemViews");
        // The views are added to the list the component already holds, so that list has to exist
        // as soon as the popup is built.
        for (var i = 0; i < AutoRows; i++)
            view.ItemViews.Add(AutoItem(Ui.Rect(row), i));
        (view.CurrentGold, view.AdditionGold, view.CurrentExp, view.AdditionExp) = IdleUi.RateColumns(
            panel,
            ("MiniSkillAuto_Now", "Current"),
            ("MiniSkillAuto_With", "Addition"),
            captionY: 60,
            captionWidth: 240,
            goldY: 0,
            lineWidth: 250
        );
        view.BeginAutoButton = Ui.Button(
            panel.GameObject,
            Ui.T("MiniSkillAuto_Begin"),
            ButtonStyle.Green,
            new Vector2(360, Ui.ButtonHeight),
            new Vector2(0, -280),
            "BeginAutoButton",
            "video"
        ).Button;
        return root;
    }

    private static MiniSkillAutoItemView AutoItem(RectTransform parent, int index)
    {
        var root = KitLayout.Node("AutoItem" + index, parent, 118, 150);
        var view = root.Add<MiniSkillAutoItemView>();
        var frame = Kit.Kit.IconFrame(root, "crosshair", 4, 92).Pin(0.5f, 1, 0, -4);
        // Index 1 relies on the frame holding its own Image first and the icon's second, inactive
        // ones included. If IconFrame gains an Image ahead of the icon, this picks the wrong one,
        // and with fewer than two it throws.
        view.m_Icon = frame.GetComponentsInChildren<Image>(true)[1];
        view.m_NameText = Kit.Kit.Label(root, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 118, 24, bold: true);
        view.m_NameText.Rect().Pin(0.5f, 0, 0, 30);
        view.m_Level = Kit.Kit.Label(root, "", 19, KitPalette.Gold, TextAnchor.MiddleCenter, 118, 24, bold: true);
        view.m_Level.Rect().Pin(0.5f, 0, 0, 8);
        return view;
    }

    public static GameObject Detail()
    {
        var (root, view, panel, _, close) = IdleUi.Popup<MiniSkillDetailBhvr>(
            "jinenginfo",
            ViewName.MiniSkillDetail,
            new Vector2(600, 860),
            "MiniSkillDetail_Title",
            KitPalette.Cyan
        );
        view.CloseButton = close;
        var rows = new MiniSkillDetailItemView[DetailRows];
        // The centres run 285, 139, -7, -153, -299. Cards are 134 high, so the step of 146 leaves
        // 12 between neighbours.
        for (var i = 0; i < DetailRows; i++)
            rows[i] = DetailItem(panel, i, 285 - i * 146);
        view.ItemViews = rows;
        return root;
    }

    private static MiniSkillDetailItemView DetailItem(RectTransform panel, int index, float y)
    {
        var card = Kit.Kit.Panel(panel, 556, 134, dark: true, name: "DetailItem" + index);
        card.AnchoredPosition = new Vector2(0, y);
        var view = card.Add<MiniSkillDetailItemView>();
        var frame = Kit.Kit.IconFrame(card, "crosshair", 4, 100).Pin(0, 0.5f, 14);
        // The icon is taken by position before the lock shade adds further Images to the same
        // frame, so the shade cannot be mistaken for it.
        view.m_Icon = frame.GetComponentsInChildren<Image>(true)[1];
        var locked = Kit.Kit.Picture(
            frame,
            "frame_fill",
            94,
            94,
            KitPalette.WithAlpha(KitPalette.Ink, 0.7f),
            "LockTag"
        );
        Kit.Kit.Icon(locked.Rect(), "lock", 40);
        view.m_LockTag = locked.GameObject;
        view.m_NameText = Kit.Kit.Label(card, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 190, 34, bold: true);
        // The frame covers 14 to 114 from the left edge, so the name and the description both
        // start at 130 to clear it.
        view.m_NameText.Rect().Pin(0, 1, 130, -14);
        view.m_LevelText = Kit.Kit.Label(card, "", 21, KitPalette.Gold, TextAnchor.MiddleLeft, 90, 30, bold: true);
        view.m_LevelText.Rect().Pin(0, 1, 330, -16);
        view.m_CDDuration = Kit.Kit.Label(card, "", 19, KitPalette.Cyan, TextAnchor.MiddleRight, 130, 30);
        view.m_CDDuration.Rect().Pin(1, 1, -20, -16);
        view.m_Description = Kit.Kit.Label(card, "", 20, KitPalette.Dim, TextAnchor.UpperLeft, 410, 70);
        view.m_Description.Wrap = true;
        view.m_Description.Rect().Pin(0, 0, 130, 10);
        return view;
    }
}
