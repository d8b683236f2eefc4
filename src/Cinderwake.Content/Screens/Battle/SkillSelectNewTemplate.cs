/*
 * Builds the one-pick skill window and the got-skill window, and fills the fields of their view
 * components with the parts. Both take their cards from SkillSelectTemplate.BuildCard and their
 * header from Title. Build animates its content with the clips made in Clips, while BuildGetSkill
 * leaves that to Ui.Animate. RefreshRow is public and needs only a content object, a name, a width
 * and a height, so other skill choices can use the same row. Click handling is not attached here;
 * the views receive the buttons.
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
/// The one-pick slot machine (three cards that are their own buttons, and the refresh offer) and the got-skill
/// window that follows a repeatable pick (the skill's card, take once, take twice for a video).
/// </summary>
public static class SkillSelectNewTemplate
{
    /// <summary>
    /// The row reserves this width for the quality text, and the title and its caption are built to
    /// the same width.
    /// </summary>
    private const float QualityWidth = 150;
    private const float QualityGap = 24;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<SkillSelectNewBhvr>(
            "battleskill 1",
            ViewName.SkillSelectNew,
            ViewLayer.Popup,
            animated: false
        );
        Ui.Dim(root, 0.82f);
        var content = Ui.Child(root, "Content");
        Ui.Place(content, new Vector2(640, 900), new Vector2(0, 20));
        // The open and close clips key alpha as well as scale; this group gives the content one
        // alpha for everything inside it.
        content.AddComponent<CanvasGroup>();
        view.Ani = Clips(content);
        (view.TitleCanvasGroup, view.TitleText) = Title(content, 330);

        var slots = new SkillSelectNewItem[3];
        for (var k = 0; k < slots.Length; k++)
        {
            // Centres the three cards on the content: with a width of 196 and a gap of 10, x is
            // -206, 0 and 206, and the row spans 608 of the 640 units.
            var x = (k - 1) * (SkillSelectTemplate.CardWidth + 10);
            slots[k] = SkillSelectTemplate.BuildCard<SkillSelectNewItem>(
                content,
                "Skill" + (k + 1),
                new Vector2(x, 20)
            );
            // The band is only a picture with a title. The button it advertises is the one
            // BuildCard puts on the card itself.
            TapHint(slots[k].Rect());
        }
        view.SkillItems = slots;

        (view.ChangeButton, view.QualityText) = RefreshRow(content, "ChangeButton", 220, -300);
        return root;
    }

    /// <summary>
    /// Under a skill choice: the green refresh-by-video button and, beside it, the quality the refresh promises. The
    /// pair is centred as a row, so the button stands in the middle when no quality is promised.
    /// </summary>
    public static (Button Refresh, Text Quality) RefreshRow(
        GameObject content,
        string buttonName,
        float buttonWidth,
        float y
    )
    {
        // For a button width of 220 the row is 220 + 150 + 24 = 394 wide, just enough for both
        // children and the gap.
        var row = KitLayout.Node("RefreshRow", content.Transform, buttonWidth + QualityWidth + QualityGap, 76);
        row.Pin(0.5f, 0.5f, 0, y);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = QualityGap;
        // The zero offset is only a start value, because the row's layout group places the button.
        var refresh = Ui.Button(
            row.GameObject,
            Ui.T("ChoseSkill_Refresh"),
            ButtonStyle.Green,
            new Vector2(buttonWidth, 76),
            Vector2.Zero,
            buttonName,
            "video"
        ).Button;
        var quality = Kit.Kit.Title(row, "", 28, KitPalette.Purple, QualityWidth, 38);
        quality.GameObject.Name = "QualityText";
        // The caption hangs under the quality text and not under the row, where the layout group
        // would treat it as a third column. It also hides together with the text.
        Kit.Kit.Caption(quality.Transform, Ui.T("ChoseSkill_Promise"), QualityWidth).Rect().Pin(0.5f, 0.5f, 0, 30);
        return (refresh, quality);
    }

    public static GameObject BuildGetSkill()
    {
        var (root, view) = Ui.Window<GetSkillBhvr>("battleskill 2", ViewName.GetSkill, ViewLayer.Popup);
        Ui.Dim(root, 0.82f);
        var panel = Ui.Panel(root, 440, 840, new Vector2(0, 10), "Panel");
        Ui.Animate(root, panel);
        // Added before the title and the card, so the glow comes earlier among the panel's
        // children and lies behind them.
        var burst = Kit.Kit.Picture(panel, "glow", 380, 380, KitPalette.WithAlpha(KitPalette.Gold, 0.3f), "Burst");
        burst.Rect().Pin(0.5f, 0.5f, 0, 60);
        // The header's canvas group is dropped, as only the text is handed to this view.
        var (_, title) = Title(panel.GameObject, 360);
        view.TitleText = title;
        view.SkillItem = SkillSelectTemplate.BuildCard<SkillSelectNewItem>(
            panel.GameObject,
            "SkillItem",
            new Vector2(0, 40)
        );
        view.DoubleGetButton = Ui.Button(
            panel.GameObject,
            Ui.T("ChoseSkill_GetTwo"),
            ButtonStyle.Green,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, -270),
            "DoubleGetButton",
            "video"
        ).Button;
        view.GetOneSmallButton = Ui.Button(
            panel.GameObject,
            Ui.T("ChoseSkill_GetOne"),
            ButtonStyle.Steel,
            new Vector2(220, 64),
            new Vector2(0, -360),
            "GetOneSmallButton"
        ).Button;
        return root;
    }

    private static UiAnimator Clips(GameObject content)
    {
        // The clips carry the names SkillSelectBhvr defines, so a view plays them by those names.
        // Opening grows from 0.88 to 1 by 0.28, with OutBack passing 1 briefly before it settles,
        // and alpha is already full at 0.18. Closing shrinks to 0.9 and fades out together, both
        // ending at 0.22.
        var ani = content.AddComponent<UiAnimator>();
        ani.AddClip(
            new UiClip(SkillSelectBhvr.OpenClip)
                .Scale(0, 0.88f)
                .Scale(0.28f, 1f, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.18f, 1)
        );
        ani.AddClip(new UiClip(SkillSelectBhvr.CloseClip).Scale(0, 1f).Scale(0.22f, 0.9f).Alpha(0, 1).Alpha(0.22f, 0));
        return ani;
    }

    private static (CanvasGroup Group, Text Text) Title(GameObject parent, float y)
    {
        // The group and the text are returned separately, so a caller can fade the whole header,
        // band included, or change only the words. The text starts empty.
        var title = Ui.Child(parent, "Title");
        Ui.Place(title, new Vector2(600, 90), new Vector2(0, y));
        var group = title.AddComponent<CanvasGroup>();
        Kit.Kit.Picture(title.Transform, "header", 420, 76, name: "Band").Rect().Pin(0.5f, 0.5f);
        var text = Kit.Kit.Title(title.Transform, "", 38, KitPalette.Gold, 400, 64);
        text.Rect().Pin(0.5f, 0.5f, 0, 2);
        return (group, text);
    }

    /// <summary>The foot of a card that is its own button: a gold "take" band.</summary>
    private static void TapHint(RectTransform card)
    {
        var band = Kit.Kit.Picture(card, "button_gold", SkillSelectTemplate.CardWidth - 24, 68, name: "TapHint");
        // Pinned to the card's bottom edge and raised by 16, so it stays at the foot if the card
        // height changes.
        band.Rect().Pin(0.5f, 0, 0, 16);
        Kit.Kit.Title(band.Transform, Ui.T("ChoseSkill_Select"), 26, KitPalette.Text, 160, 40)
            .Rect()
            .Pin(0.5f, 0.5f, 0, 3);
    }
}
