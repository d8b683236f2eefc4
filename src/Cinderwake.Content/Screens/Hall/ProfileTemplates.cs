/*
 * Builds two pop-ups, the profile and the rename dialog, and hands their widgets to the view
 * components that drive them. BuildProfile lays out the player's card from the panel's top left
 * corner, places two buttons under it, then calls Settings, which fills a box at the bottom with
 * four rows made by Switch. The settings widgets go to a GameSettingView on that box rather than
 * to the profile's own view. Labels created with empty text are placeholders for values set at run
 * time, while fixed captions come from Ui.T.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The profile with its settings panel, and the rename dialog.</summary>
public static class ProfileTemplates
{
    /// <summary>
    /// Shared by both windows. In the profile the pair is centred at -128 and 128, so each button
    /// spans 13 to 243 from the middle, leaving a gap of 26.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    // Tall enough for the player's card, the two buttons and the settings, without an empty band between them.
    private const float PanelHeight = 720;

    // The buttons' centre above the panel's: they sit 270 units below its top, under the level bar.
    private const float ButtonsY = PanelHeight / 2 - 270;

    public static GameObject BuildProfile()
    {
        var (root, view, panel, _, close) = Ui.Popup<RoleInfoBhvr>(
            "roleinfo",
            ViewName.RoleInfo,
            new Vector2(580, PanelHeight),
            Ui.T("Profile_Title"),
            offset: new Vector2(0, 10)
        );
        view.CloseButton = close;

        // The card's columns follow from this frame: it spans 30 to 150 from the left, and the
        // text beside it starts at 170.
        var avatar = Kit.Kit.IconFrame(panel, "helmet", 4, 120);
        avatar.Pin(0, 1, 30, -90);
        view.CharNameText = Kit.Kit.Label(panel, "", 30, KitPalette.Text, TextAnchor.MiddleLeft, 360, 44, bold: true);
        view.CharNameText.Rect().Pin(0, 1, 170, -96);
        view.UidText = Kit.Kit.Label(panel, "", 21, KitPalette.Dim, TextAnchor.MiddleLeft, 360, 30);
        view.UidText.Rect().Pin(0, 1, 170, -142);
        var level = Kit.Kit.Label(panel, "Lv.", 24, KitPalette.Gold, TextAnchor.MiddleLeft, 40, 30, bold: true);
        level.Rect().Pin(0, 1, 170, -178);
        view.LevelText = Kit.Kit.Label(panel, "", 24, KitPalette.Gold, TextAnchor.MiddleLeft, 44, 30, bold: true);
        // The number sits just after its prefix: it starts at 199, is 44 wide and so ends at 243,
        // short of the bar at 250. A wider level number needs the bar moved too.
        view.LevelText.Rect().Pin(0, 1, 199, -178);
        view.LevelSlider = Kit.Kit.ProgressBar(panel, 280, 22, 0, 1, "cyan", showText: false);
        view.LevelSlider.Rect().Pin(0, 1, 250, -182);
        view.ExpText = Kit.Kit.Label(
            view.LevelSlider.Transform,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            280,
            28,
            bold: true
        );
        // Taller than the bar it sits on, so that the numbers keep their full height.
        view.ExpText.Rect().Pin(0.5f, 0.5f);

        view.ChangeNameButton = Ui.Button(
            panel.GameObject,
            Ui.T("Profile_Rename"),
            ButtonStyle.Cyan,
            ButtonSize,
            new Vector2(-128, ButtonsY),
            "ChangeNameButton"
        ).Button;
        view.EnterButton = Ui.Button(
            panel.GameObject,
            Ui.T("Profile_GiftCode"),
            ButtonStyle.Steel,
            ButtonSize,
            new Vector2(128, ButtonsY),
            "EnterButton"
        ).Button;
        Settings(panel);
        return root;
    }

    /// <summary>
    /// The order of the four Switch calls matters only through the index, which sets the row. The
    /// key doubles as the row's node name and its text key.
    /// </summary>
    private static void Settings(RectTransform panel)
    {
        var box = Kit.Kit.Panel(panel, 520, 300, dark: true, name: "GameSettingView").Pin(0.5f, 0, 0, 30);
        Kit.Kit.Caption(box, Ui.T("Profile_Settings"), 300).Rect().Pin(0.5f, 1, 0, -10);
        var settings = box.Add<GameSettingView>();
        (settings.TotalCtlButton, settings.TotalCtlSlider) = Switch(box, "Profile_AllSound", 0);
        (settings.SoundButton, settings.SoundSlider) = Switch(box, "Profile_Effects", 1);
        (settings.MusicButton, settings.MusicSlider) = Switch(box, "Profile_Music", 2);
        (settings.ShakeButton, settings.ShakeSlider) = Switch(box, "Profile_Vibration", 3);
    }

    private const float SwitchWidth = 110;
    private const float SwitchHeight = 44;
    /// <summary>
    /// Half the track's height, which is the radius of its rounded ends. It keeps the knob's centre
    /// at least 22 units from either end, leaving 110 - 44 = 66 units of travel.
    /// </summary>
    private const float KnobRoom = SwitchHeight / 2;

    /// <summary>A labelled two-position switch: a button over a slider that shows on (0) or off (1).</summary>
    private static (Button, Slider) Switch(RectTransform box, string key, int index)
    {
        // Rows are 56 tall and step by 60, so indexes 0 to 3 give offsets -52, -112, -172 and
        // -232. The last row ends at 288 of the box's 300 units, so a fifth needs a taller box.
        var row = KitLayout.Node(key, box, 480, 56).Pin(0.5f, 1, 0, -52 - index * 60);
        Kit.Kit.Label(row, Ui.T(key), 24, KitPalette.Text, TextAnchor.MiddleLeft, 300, 50).Rect().Pin(0, 0.5f);
        var track = Kit.Kit.Picture(row, "pill_track", SwitchWidth, SwitchHeight, name: "Switch");
        track.Rect().Pin(1, 0.5f);
        // The knob travels between the track's rounded ends, and the lit part follows it.
        var travel = KitLayout.Node("Travel", track.Transform).Fill(KnobRoom, KnobRoom, 0, 0);
        var slider = travel.Add<Slider>();
        // The slider only displays the state. Taps go to the button on the track, and dragging the
        // knob must not change the value by itself.
        slider.Interactable = false;
        // The settings store 0 for on: the range runs backwards so that an on switch has its knob right and lit.
        slider.MinValue = 1;
        // With the range from 1 to 0, value 0 works out as (0 - 1) / (0 - 1) = 1, the right end,
        // and value 1 as 0, the left end.
        slider.MaxValue = 0;
        var lit = Kit.Kit.Picture(travel, "pill", SwitchWidth, SwitchHeight, KitPalette.Green, "Lit");
        // The negative insets undo the travel's margins, so the lit pill reaches the track's outer
        // ends instead of stopping at the knob's centre.
        lit.Rect().Fill(-KnobRoom, -KnobRoom, 0, 0);
        slider.FillRect = lit.Rect();
        var knob = Kit.Kit.Picture(travel, "pill", 38, 38, KitPalette.Text, "Knob").Rect();
        // Equal anchors keep the knob at its own 38 by 38 size instead of stretching it with the
        // travel area.
        knob.AnchorMin = knob.AnchorMax = new Vector2(0, 0.5f);
        slider.HandleRect = knob;
        var hit = track;
        hit.RaycastTarget = true;
        var button = track.Rect().Add<Button>();
        button.TargetGraphic = hit;
        return (button, slider);
    }

    public static GameObject BuildRename()
    {
        var (root, view, panel, _, close) = Ui.Popup<ChangeNameBhvr>(
            "changename",
            ViewName.ChangeName,
            new Vector2(540, 400),
            Ui.T("Profile_Rename")
        );
        view.CloseButton = close;
        var field = Kit.Kit.Picture(panel, "chip", 440, 72, name: "NameInput");
        // The picture is what a tap lands on, so it must accept raycasts for the InputField on the
        // same object to be selected.
        field.RaycastTarget = true;
        field.Rect().Pin(0.5f, 0.5f, 0, 30);
        var text = Kit.Kit.Label(field.Transform, "", 28, KitPalette.Text, TextAnchor.MiddleLeft, 410, 64);
        text.Rect().Fill(16, 16, 4, 4);
        var input = field.Rect().Add<InputField>();
        // The field writes what is typed into this label, which is inset within the picture so
        // that the text stays clear of its edges.
        input.TextComponent = text;
        view.NameInput = input;
        Ui.Label(
            panel.GameObject,
            Ui.T("Profile_RenameTip"),
            new Vector2(460, 32),
            new Vector2(0, -30),
            20,
            KitPalette.Dim
        );
        view.ConfirmButton = Ui.Button(
            panel.GameObject,
            Ui.T("UI_Confirm"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(0, -120),
            "ConfirmButton"
        ).Button;
        return root;
    }
}
