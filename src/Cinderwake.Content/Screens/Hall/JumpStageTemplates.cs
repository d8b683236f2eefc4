/*
 * Builds three separate windows for skipping stages, each an object tree whose controls are stored
 * in the fields of its own view class. BuildOffer starts from the shared popup, while BuildRewards
 * and BuildSkills assemble a dimmed window step by step. BuildSkills calls Card for each cell of
 * its grid and adds the battle screen's refresh row below. Texts built with an empty string and
 * pictures built without a sprite wait for the view to fill them.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall.JumpStage;
using Cinderwake.Sdk;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>
/// The three windows of a stage skip: the offer before the battle, the skipped stages' rewards, and their skill
/// picks in rounds of six cells.
/// </summary>
public static class JumpStageTemplates
{
    private const float CardWidth = 204;
    /// <summary>
    /// The width feeds the grid's column step and the text widths, but the row positions in
    /// BuildSkills and the text offsets in Card are plain numbers, so a new height means checking
    /// those by hand.
    /// </summary>
    private const float CardHeight = 300;
    private static readonly Vector2 ButtonSize = new(280, Ui.ButtonHeight);

    public static GameObject BuildOffer()
    {
        var (root, view, panel, _, close) = Ui.Popup<JumpStageBhvr>(
            "enter",
            ViewName.JumpStage,
            new Vector2(580, 470),
            Ui.T("JumpStage_Title"),
            offset: new Vector2(0, 40)
        );
        view.CloseButton = close;
        var frame = Kit.Kit.Panel(panel, 132, 132, dark: true, name: "ChapterFrame").Pin(0.5f, 1, 0, -98);
        view.ChapterIcon = Kit.Kit.Picture(frame, "stage", 120, 120, name: "ChapterIcon");
        view.ChapterIcon.Rect().Fill(6);
        view.JumpInfoText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(500, 90),
            new Vector2(0, -52),
            26,
            KitPalette.Text,
            name: "JumpInfoText"
        );
        var (button, label) = Ui.Button(
            panel.GameObject,
            "",
            ButtonStyle.Green,
            ButtonSize,
            new Vector2(0, -160),
            "JumpButton",
            "video"
        );
        view.JumpButton = button;
        view.ButtonText = label;
        // Looked up on the button, not added here, so it is null unless Ui.Button has attached one
        // for the "video" icon.
        view.VideoMark = button.GetComponent<VideoIconEnable>();
        return root;
    }

    public static GameObject BuildRewards()
    {
        var (root, view) = Ui.Window<JumpStageRewardBhvr>("tiaoguanjiangli", ViewName.JumpStageReward, ViewLayer.Popup);
        Ui.Dim(root);
        var panel = Ui.Panel(root, 600, 560, new Vector2(0, 40), "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("JumpStage_RewardTitle"), KitPalette.Gold);
        Kit.Kit.Caption(panel, Ui.T("JumpStage_RewardTips"), 520).Rect().Pin(0.5f, 1, 0, -100);
        // Four cells and three gaps of 12 have to share the width of 540, which leaves at most
        // (540 - 36) / 4 = 126 for Ui.CellSize.
        view.RewardScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(540, 280),
            new Vector2(0, 10),
            parent => Ui.ItemCell(parent, name: "RewardCell"),
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 12,
            name: "RewardScrollRect"
        );
        // Just the button is kept, since its label is fixed now; the offer above keeps its label
        // too because that one starts empty.
        view.GetButton = Ui.Button(
            panel.GameObject,
            Ui.T("JumpStage_Get"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(0, -200),
            "GetButton"
        ).Button;
        return root;
    }

    public static GameObject BuildSkills()
    {
        var (root, view) = Ui.Window<JumpStageSkillBhvr>("battleskill 3", ViewName.JumpStageSkill, ViewLayer.Popup);
        Ui.Dim(root, 0.82f);
        var content = Ui.Child(root, "Content");
        Ui.Place(content, new Vector2(680, 1000), new Vector2(0, 20));
        var band = Kit.Kit.Picture(content.Transform, "header", 460, 76, name: "Band");
        band.Rect().Pin(0.5f, 0.5f, 0, 400);
        view.TitleText = Kit.Kit.Title(content.Transform, "", 36, KitPalette.Gold, 440, 64);
        view.TitleText.GameObject.Name = "TitleText";
        view.TitleText.Rect().Pin(0.5f, 0.5f, 0, 402);
        // Three columns, two rows, placed from the centre. Columns step by 204 + 12 = 216, so x is
        // -216, 0 or 216; rows lie 320 apart, which leaves 20 between cards 300 high. For i = 4, i
        // % 3 is 1, so the card sits at (0, -150) and is named SkillItem5.
        for (var i = 0; i < 6; i++)
        {
            var x = (i % 3 - 1) * (CardWidth + 12);
            var y = i < 3 ? 170 : -150;
            // Cards are appended in reading order, so index i in the list is the cell named i + 1.
            // The view must already hold a list, as none is created here.
            view.SkillItemList.Add(Card(content, "SkillItem" + (i + 1), new Vector2(x, y)));
        }
        (view.ChangeSkillButton, view.QualityText) = Battle.SkillSelectNewTemplate.RefreshRow(
            content,
            "ChangeSkillButton",
            240,
            -390
        );
        return root;
    }

    private static JumpStageSkillSelectItem Card(GameObject parent, string name, Vector2 offset)
    {
        var card = Ui.Panel(parent, CardWidth, CardHeight, offset, name);
        var item = card.GameObject.AddComponent<JumpStageSkillSelectItem>();
        // The group sits on the card's root, so its alpha fades the whole card with everything on
        // it.
        item.SkillCanvasGroup = card.GameObject.AddComponent<CanvasGroup>();
        item.SelectAni = card.GameObject.AddComponent<UiAnimator>();
        // A short pop that begins and ends at scale 1, so the card returns to its grid size. At
        // 1.08 it grows by about 8 on each side, which stays within the gap of 12 as long as its
        // neighbour is at rest.
        item.SelectAni.AddClip(
            new UiClip(JumpStageSkillSelectItem.SelectedClip)
                .Scale(0, 1f)
                .Scale(0.1f, 1.08f, Ease.OutQuad)
                .Scale(0.25f, 1f, Ease.OutBack)
        );
        item.IconSelectButton = card.GameObject.AddComponent<Button>();

        var frame = Ui.Picture(card.GameObject, "icon/r2", new Vector2(120, 120), new Vector2(0, 80), "BgColorImage");
        frame.Type = ImageType.Sliced;
        item.BgColorImage = frame;
        item.IcomImage = Ui.Picture(frame.GameObject, null, new Vector2(96, 96), Vector2.Zero, "IcomImage");

        var recommend = Kit.Kit.Picture(card, "button_red", 84, 40, name: "Recommend");
        recommend.Rect().Pin(0, 1, -6, 14);
        recommend.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        Kit.Kit.Title(recommend.Transform, Ui.T("ChoseSkill_Recommend"), 22, KitPalette.Text, 76, 34).Rect().Fill();
        item.RecommendCanvasGroup = recommend.Rect().Add<CanvasGroup>();
        // Hidden through alpha while the object stays active, so the ribbon appears by raising
        // this value, not by SetActive.
        item.RecommendCanvasGroup.Alpha = 0f;

        item.TitleText = Kit.Kit.Title(card, "", 24, KitPalette.Text, CardWidth - 16, 34);
        item.TitleText.Rect().Pin(0.5f, 0.5f, 0, -6);
        item.QualityText = Ui.Label(
            card.GameObject,
            "",
            new Vector2(CardWidth - 20, 26),
            new Vector2(0, -34),
            19,
            KitPalette.Dim,
            true,
            "QualityText"
        );
        // Centred at -94 with a height of 92, the box runs from -48 to -140: just below the
        // quality line, which ends at -47, and 10 above the card's edge at -150.
        item.DesText = Ui.Label(
            card.GameObject,
            "",
            // Room for three lines between the quality and the card's lower edge.
            new Vector2(CardWidth - 22, 92),
            new Vector2(0, -94),
            18,
            KitPalette.Text,
            name: "DesText"
        );

        var mark = Kit.Kit.Picture(
            card,
            "white",
            CardWidth,
            CardHeight,
            KitPalette.WithAlpha(KitPalette.Gold, 0.22f),
            "SelectImage"
        );
        // The tint covers the whole card, so it is kept out of hit tests below and presses are
        // left to the card that carries the button.
        mark.Rect().Fill();
        var tick = Kit.Kit.Icon(mark.Transform, "check", 56);
        tick.Rect().Pin(1, 1, -30, -30);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        item.SelectImageObj = mark.GameObject;
        // Cards start unselected; the tick is a child of the tint, so one switch shows or hides
        // both.
        mark.GameObject.SetActive(false);
        return item;
    }
}
