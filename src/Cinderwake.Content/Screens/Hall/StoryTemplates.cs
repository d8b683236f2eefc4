using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The story dialogue and the chapter-unlock message.</summary>
public static class StoryTemplates
{
    private const float CharsPerSecond = 30f;
    private const float GradeStar = 24f;
    private const float LabelWidth = 250f;
    private const string UnusedLine = "…";

    public static GameObject BuildStory()
    {
        var (root, view) = Ui.Window<EachTakingBhvr>("guide 1", ViewName.JokeTake, ViewLayer.Tip, animated: false);
        var veil = root.AddComponent<Image>();
        veil.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.45f);
        veil.RaycastTarget = true;
        view.ClickButton = root.AddComponent<Button>();
        view.ClickButton.TargetGraphic = veil;

        (view.GOA, view.PersonAText, view.TalkAText) = Speaker(root, "GOA", left: true);
        view.GetRole = Kit.Kit.IconFrame(Ui.Rect(view.GOA), "helmet", 4, 150).Find("icon")!.GetComponent<Image>()!;
        ((RectTransform)view.GetRole.Transform.Parent!).Pin(0, 1, 20, 90);
        (view.GOB, view.PersonBText, view.TalkBText) = Speaker(root, "GOB", left: false);
        // The right speaker is the player's recruit: a soldier, not a sight.
        var recruit = Kit.Kit.IconFrame(Ui.Rect(view.GOB), RecruitIcon, 3, 150);
        recruit.Pin(1, 1, -20, 90);

        view.TiShiAText = Kit.Kit.Label(Ui.Rect(root), "", 22, KitPalette.Dim, TextAnchor.MiddleCenter, 400, 32);
        view.TiShiAText.Rect().Pin(0.5f, 0, 0, 60);
        return root;
    }

    /// <summary>The kit picture of the recruit, who speaks on the right.</summary>
    public const string RecruitIcon = "person";

    private static (GameObject, Text, Text) Speaker(GameObject root, string name, bool left)
    {
        var box = Kit.Kit.Panel(Ui.Rect(root), 600, 220, name: name).Pin(0.5f, 0, 0, 110);
        var plate = Kit.Kit.Picture(box, left ? "button_cyan" : "button_red", 200, 52, name: "Name").Rect();
        plate.Pin(left ? 0 : 1, 1, left ? 180 : -180, 26);
        var person = Kit.Kit.Title(plate, "", 26, KitPalette.Text, 190, 44);
        person.Rect().Fill();
        var talk = Kit.Kit.Label(box, "", 26, KitPalette.Text, TextAnchor.UpperLeft, 560, 150);
        talk.Wrap = true;
        talk.BestFit = false;
        // Below the speaker's portrait, which hangs over the top of the box.
        talk.Rect().Pin(0.5f, 0.5f, 0, -26);
        var typer = talk.GameObject.AddComponent<WordOutPut>();
        typer.charsPerSecond = CharsPerSecond;
        typer.myText = talk;
        // A tap counts a line as done when the typed length matches either speaker's text, and the typewriter
        // reports 0 while it types: an empty line widget would make the first tap skip a line instead of finishing
        // it. The widget is never shown before it is given a line.
        talk.Value = UnusedLine;
        talk.GameObject.SetActive(false);
        return (box.GameObject, person, talk);
    }

    public static GameObject BuildUnlockMessage()
    {
        var (root, view) = Ui.Window<UnlockChapterMessageBhvr>(
            "Messagenewreward",
            ViewName.UnlockShow,
            ViewLayer.Popup
        );
        Ui.Dim(root);
        var panel = Ui.Panel(root, 540, 560, Vector2.Zero, "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Unlock_Title"));
        view.CloseButton = Ui.Button(
            panel.GameObject,
            Ui.T("UI_OK"),
            ButtonStyle.Ember,
            new Vector2(260, Ui.ButtonHeight),
            new Vector2(0, -200),
            "CloseButton"
        ).Button;
        view.StarView = Stars(Line(panel, "chest", "Unlock_Gear", 120));
        view.LuckDrawStart = Stars(Line(panel, "wheel", "Unlock_Wheel", 30));
        view.LimitGift = Line(panel, "star", "Unlock_Gift", -60);
        view.LimitFangzhi = Line(panel, "rifle", "Unlock_Idle", -130);
        return root;
    }

    /// <summary>The grade the new chapter raises a highlight to, at the end of its line.</summary>
    private static EquipStarView Stars(GameObject line)
    {
        var stars = EquipWidgetTemplates.Stars(line.Transform, GradeStar);
        stars.Rect().Pin(1, 0.5f);
        return stars;
    }

    private static GameObject Line(RectTransform panel, string icon, string key, float y)
    {
        var row = KitLayout.Node(key, panel, 460, 72).Pin(0.5f, 0.5f, 0, y);
        Kit.Kit.IconFrame(row, icon, 3, 64).Pin(0, 0.5f);
        Kit.Kit.Label(row, Ui.T(key), 24, KitPalette.Text, TextAnchor.MiddleLeft, LabelWidth, 60)
            .Rect()
            .Pin(0, 0.5f, 80);
        return row.GameObject;
    }
}
