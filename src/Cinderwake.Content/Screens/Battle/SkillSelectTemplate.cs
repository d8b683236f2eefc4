/*
 * Builds the three-card skill choice and holds the card builder that SkillSelectNewTemplate also
 * uses. Build makes the window, the title, the slots and the refresh offer, and stores them in the
 * view. For each slot, BuildSlot calls BuildCard for the common parts, which in turn calls
 * BuildReel, and then adds the quality line and the pick buttons. The result is a starting state
 * with empty texts and some parts hidden; the slot and view components receive references to
 * change it later.
 */
using System.Numerics;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The slot machine: a gold title over three skill cards, each with a spinning reel of icons, the name, quality and
/// description, and its pick button; under them the re-roll by video with the quality it promises.
/// </summary>
public static class SkillSelectTemplate
{
    /// <summary>
    /// Also sets the card spacing and the width of the band in SkillSelectNewTemplate, so a change
    /// here moves that screen too.
    /// </summary>
    public const float CardWidth = 196;
    public const float CardHeight = 480;
    private const float CardGap = 10;
    /// <summary>
    /// The frame, the reel window, its cells and the still icon are all sized from this value: 140,
    /// 124, 124 and 104 units.
    /// </summary>
    private const float ReelSize = 124;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<SkillSelectBhvr>(
            "battleskill",
            ViewName.SkillSelect,
            ViewLayer.Popup,
            animated: false
        );
        var dim = Ui.Dim(root, 0.82f);
        // The dimmed backdrop doubles as the close button. It has no target graphic, so the
        // button's states have nothing to tint and the backdrop keeps its look.
        view.BgCloseButton = dim.GameObject.AddComponent<Button>();
        view.BgCloseButton.TargetGraphic = null;

        var content = Ui.Child(root, "Content");
        Ui.Place(content, new Vector2(640, 900), new Vector2(0, 20));
        content.AddComponent<CanvasGroup>();
        view.Ani = content.AddComponent<UiAnimator>();
        // Opening reaches full alpha at 0.18, before the scale settles at 0.28. Both clips act on
        // the content and not on the root, so the backdrop does not scale with the cards.
        view.Ani.AddClip(
            new UiClip(SkillSelectBhvr.OpenClip)
                .Scale(0, 0.88f)
                .Scale(0.28f, 1f, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.18f, 1)
        );
        view.Ani.AddClip(
            new UiClip(SkillSelectBhvr.CloseClip).Scale(0, 1f).Scale(0.22f, 0.9f).Alpha(0, 1).Alpha(0.22f, 0)
        );

        var title = Ui.Child(content, "Title");
        Ui.Place(title, new Vector2(600, 90), new Vector2(0, 330));
        // The title has a group of its own, so it can fade apart from the cards, which only share
        // the content's group.
        view.TitleCanvasGroup = title.AddComponent<CanvasGroup>();
        Kit.Kit.Picture(title.Transform, "header", 520, 76, name: "Band").Rect().Pin(0.5f, 0.5f);
        view.TitleText = Kit.Kit.Title(title.Transform, "", 38, KitPalette.Gold, 480, 64);
        view.TitleText.Rect().Pin(0.5f, 0.5f, 0, 2);

        var slots = new SkillSelectItem[3];
        for (var k = 0; k < slots.Length; k++)
        {
            // The middle card sits at 0 and the others at -206 and 206. Together they take 3 * 196
            // + 2 * 10 = 608 of the content's 640 units.
            var x = (k - 1) * (CardWidth + CardGap);
            slots[k] = BuildSlot(content, k, new Vector2(x, 20));
        }
        view.SkillItems = slots;

        // The button and the quality text have fixed places here: the button covers x from -190 to
        // 30 and the text 45 to 195. Hiding the quality therefore does not recentre the button,
        // unlike in RefreshRow.
        var (change, _) = Ui.Button(
            content,
            Ui.T("ChoseSkill_Refresh"),
            ButtonStyle.Green,
            new Vector2(220, 76),
            new Vector2(-80, -300),
            "ChangeButton",
            "video"
        );
        view.ChangeButton = change;
        view.QualityText = Kit.Kit.Title(content.Transform, "", 28, KitPalette.Purple, 150, 38);
        view.QualityText.GameObject.Name = "QualityText";
        view.QualityText.Rect().Pin(0.5f, 0.5f, 120, -314);
        // The caption is a child of the quality, so it shows and hides with it.
        Kit.Kit.Caption(view.QualityText.Transform, Ui.T("ChoseSkill_Promise"), 150).Rect().Pin(0.5f, 0.5f, 0, 30);
        view.CloseText = Ui.Label(
            content,
            Ui.T("ChoseSkill_Continue"),
            new Vector2(420, 40),
            new Vector2(0, -390),
            24,
            KitPalette.Dim,
            name: "CloseText"
        );
        var pulse = view.CloseText.GameObject.AddComponent<UiAnimator>();
        pulse.AddClip(UiClip.Pulse());
        // The pulse starts when the label's object is enabled, so showing the label needs no
        // separate call to play it.
        pulse.PlayOnEnable = true;
        return root;
    }

    /// <summary>A slot's card: the reel in its quality frame, the recommended tag, the name and the description.</summary>
    internal static T BuildCard<T>(GameObject parent, string name, Vector2 offset)
        where T : SkillSlotBase, new()
    {
        // Only members of SkillSlotBase are filled here, which is why any slot type can be passed;
        // parts that belong to one type are added by the caller. Measured from the card's centre,
        // the frame covers y from 78 to 218, the name 28 to 68 and the description -129 to -19.
        // That leaves a band around 12 for a quality line and the foot for a button.
        var card = Ui.Panel(parent, CardWidth, CardHeight, offset, name);
        var slot = card.GameObject.AddComponent<T>();
        slot.SkillCanvasGroup = card.GameObject.AddComponent<CanvasGroup>();
        slot.SelectAni = card.GameObject.AddComponent<UiAnimator>();
        // The pop goes from 1 up to 1.1, down to 0.96 and back. It starts and ends at scale 1, so
        // playing it again leaves the card's size unchanged.
        slot.SelectAni.AddClip(
            new UiClip(SkillSlotBase.SelectedClip)
                .Scale(0, 1f)
                .Scale(0.12f, 1.1f, Ease.OutQuad)
                .Scale(0.3f, 0.96f)
                .Scale(0.45f, 1f, Ease.OutBack)
        );
        // The button is on the card's own object, so the whole card can be pressed, whether or not
        // it also has a button at its foot.
        slot.IconSelectButton = card.GameObject.AddComponent<Button>();

        var frame = Ui.Picture(
            card.GameObject,
            "icon/r2",
            new Vector2(ReelSize + 16, ReelSize + 16),
            new Vector2(0, 148),
            "BgColorImage"
        );
        frame.Type = ImageType.Sliced;
        slot.BgColorImage = frame;
        // The reel and the still icon share the centre of the frame. The icon is created second,
        // so it lies over the reel, and it starts inactive to leave the reel visible until the
        // slot switches it on.
        slot.SkillScroll = BuildReel(frame.GameObject);
        slot.IcomImage = Ui.Picture(
            frame.GameObject,
            null,
            new Vector2(ReelSize - 20, ReelSize - 20),
            Vector2.Zero,
            "IcomImage"
        );
        slot.IcomImage.GameObject.SetActive(false);

        var recommend = Kit.Kit.Picture(card, "button_red", 84, 40, name: "Recommend");
        // Pinned to the card's top left corner, moved 6 out and 14 up and then tilted, so the tag
        // overlaps the edge.
        recommend.Rect().Pin(0, 1, -6, 14);
        recommend.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        Kit.Kit.Title(recommend.Transform, Ui.T("ChoseSkill_Recommend"), 22, KitPalette.Text, 76, 34).Rect().Fill();
        slot.RecommendCanvasGroup = recommend.Rect().Add<CanvasGroup>();
        // The tag stays active but invisible. Raising this alpha shows it, and its caption fades
        // with it as a child.
        slot.RecommendCanvasGroup.Alpha = 0f;

        slot.TitleText = Kit.Kit.Title(card, "", 27, KitPalette.Text, CardWidth - 20, 40);
        slot.TitleText.Rect().Pin(0.5f, 0.5f, 0, 48);
        var line = Kit.Kit.Picture(
            card,
            "white",
            CardWidth - 40,
            2,
            KitPalette.WithAlpha(KitPalette.Line, 0.8f),
            "Rule"
        );
        line.Rect().Pin(0.5f, 0.5f, 0, -8);
        slot.DesText = Ui.Label(
            card.GameObject,
            "",
            new Vector2(CardWidth - 28, 110),
            new Vector2(0, -74),
            21,
            KitPalette.Text,
            name: "DesText"
        );

        return slot;
    }

    private static SkillSelectItem BuildSlot(GameObject parent, int index, Vector2 offset)
    {
        // The index counts from 0 and the object names from 1, giving Skill1, Skill2 and Skill3.
        var slot = BuildCard<SkillSelectItem>(parent, "Skill" + (index + 1), offset);
        var card = slot.Rect();
        slot.QualityText = Ui.Label(
            card.GameObject,
            "",
            new Vector2(CardWidth - 40, 30),
            new Vector2(0, 12),
            21,
            KitPalette.Dim,
            true,
            "QualityText"
        );
        var buttonSize = new Vector2(CardWidth - 24, 68);
        // Half the height of 480 down and 50 back up gives y = -190. A button 68 high then ends at
        // -224, 16 units above the card's edge.
        var buttonAt = new Vector2(0, -CardHeight / 2 + 50);
        // The select, watch and gray buttons share one size and one place, so only one should be
        // active at a time. The slot starts with the select button; a change of state has to
        // switch the old one off as well.
        slot.SelectButton = Ui.Button(
            card.GameObject,
            Ui.T("ChoseSkill_Select"),
            ButtonStyle.Ember,
            buttonSize,
            buttonAt,
            "SelectButton"
        ).Button;
        slot.WatchButton = Ui.Button(
            card.GameObject,
            Ui.T("ChoseSkill_Watch"),
            ButtonStyle.Green,
            buttonSize,
            buttonAt,
            "WatchButton",
            "video"
        ).Button;
        slot.GrayButton = Ui.Button(
            card.GameObject,
            Ui.T("ChoseSkill_Taken"),
            ButtonStyle.Steel,
            buttonSize,
            buttonAt,
            "GrayButton"
        ).Button;
        // The gray button only states that the skill is taken, so it cannot be pressed even while
        // it is shown.
        slot.GrayButton.Interactable = false;
        slot.WatchButton.GameObject.SetActive(false);
        slot.GrayButton.GameObject.SetActive(false);
        return slot;
    }

    private static LoopScrollRect BuildReel(GameObject parent)
    {
        // The scroll component sits on the outer object, the viewport clips, and the content
        // inside it moves. The cell template is kept beside the viewport, outside the moving
        // content.
        var go = Ui.Child(parent, "SkillScroll");
        Ui.Place(go, new Vector2(ReelSize, ReelSize), Vector2.Zero);
        var viewport = Ui.Child(go, "Viewport");
        Ui.Rect(viewport).Stretch();
        // The mask cuts the icons off at the window's edges without drawing a graphic of its own
        // over the frame.
        viewport.AddComponent<RectMask>().ShowMaskGraphic = false;
        var contentGo = Ui.Child(viewport, "Content");
        var contentRect = Ui.Rect(contentGo);
        // Anchored along the viewport's top edge with the pivot at the top: the content is as wide
        // as the window, starts with no height and extends downwards as it grows.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = Vector2.Zero;
        var reel = go.AddComponent<LoopScrollRect>();
        reel.Viewport = Ui.Rect(viewport);
        reel.Content = contentRect;
        // A cell is exactly as large as the window, so one icon fills it when the reel stands on a
        // cell boundary.
        reel.CellSize = new Vector2(ReelSize, ReelSize);
        // Without inertia the reel does not coast on, so it stays where the code that drives it
        // leaves it.
        reel.Inertia = false;

        var cellGo = Ui.Child(go, "CellTemplate");
        Ui.Place(cellGo, new Vector2(ReelSize, ReelSize), Vector2.Zero);
        var cell = cellGo.AddComponent<SkillSelectImage>();
        cell.ColorImage = cellGo.AddComponent<Image>();
        // Fully transparent and not a raycast target, so the cell's backing neither hides the
        // frame nor takes the press meant for the card's button.
        cell.ColorImage.Color = new Vector4(0, 0, 0, 0);
        cell.ColorImage.RaycastTarget = false;
        cell.SkillImage = Ui.Picture(
            cellGo,
            null,
            new Vector2(ReelSize - 30, ReelSize - 30),
            Vector2.Zero,
            "SkillImage"
        );
        cell.SkillImage.PreserveAspect = true;
        // The template itself must not be seen, so it is switched off before the reel gets it. A
        // cell copied from it starts inactive too and has to be activated.
        cellGo.SetActive(false);
        reel.CellTemplate = cellGo;
        return reel;
    }
}
