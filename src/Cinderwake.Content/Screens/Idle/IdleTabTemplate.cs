/*
 * Builds the idle tab as one object tree and wires its parts into HallMiniView and the smaller
 * views it owns for stage progress, the battle picture, hurt numbers and skills. Build creates the
 * page and passes it with the view through Progress, Battle, Skills, Pay and Actions, which each
 * hang one section on the page and fill the matching fields. Sibling order matters, since later
 * children draw over earlier ones. Several controls share one spot as alternative faces, and this
 * code leaves the choice between them to the views.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Battle;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>
/// The idle tab: the stage bar on top, the mini-battle's picture with its bars and numbers, the skill bar, the
/// hourly pay beside the reward box, and the challenge, boost and quick-reward buttons at the bottom.
/// </summary>
public static class IdleTabTemplate
{
    public const int Nodes = 6;
    public const int ManualButtons = 4;
    public const int PassiveButtons = 1;
    /// <summary>
    /// Serves both the track and the nodes, so the dots stay on the line when it changes. With 6
    /// nodes the track is 5 * 86 = 430 long, and the node centres run from -215 to 215, exactly its
    /// two ends.
    /// </summary>
    private const float NodeSpacing = 86;
    /// <summary>
    /// The battle picture's size, from which the frame, the warning band and the band's edge lines
    /// also take their measure.
    /// </summary>
    private static readonly Vector2 PictureSize = new(620, 400);

    public static HallChildView Build(Transform parent)
    {
        var page = KitLayout.Node(nameof(HallMiniView), parent, 640, 1088).Fill();
        var view = page.Add<HallMiniView>();
        view.mType = HallChildViewType.Task;
        // The sections are placed by fixed offsets from the page top, not by a layout. Offset plus
        // height gives 100 + 112 = 212, 220 + 410 = 630, 638 + 160 = 798, 804 + 130 = 934 and 940
        // + 100 = 1040 of the 1088 page, so making one taller means moving those below it.
        Progress(page, view);
        Battle(page, view);
        Skills(page, view);
        Pay(page, view);
        Actions(page, view);
        // Added after the sections so that it lies over them. While active, its raycast target
        // takes the touches meant for the controls underneath, which is why it starts inactive.
        var blocker = KitLayout.Node("GuideCantClick", page).Fill();
        blocker.Add<Empty4Raycast>().RaycastTarget = true;
        view.GuideCantClick = blocker.GameObject;
        blocker.GameObject.SetActive(false);
        return view;
    }

    private static void Progress(RectTransform page, HallMiniView view)
    {
        var bar = Kit.Kit.Panel(page, 620, 112, dark: true, name: "StageProgress").Pin(0.5f, 1, 0, -100);
        var progress = bar.Add<MiniStageProgressView>();
        view.m_ProgressView = progress;
        view.GuideTarget2b = bar.GameObject;
        var track = KitLayout.Node("Track", bar, NodeSpacing * (Nodes - 1), 10).Pin(0.5f, 0.5f, -36, 10);
        track.Add<Image>().Color = KitPalette.WithAlpha(KitPalette.Ink, 0.9f);
        var slider = track.Add<Slider>();
        // The slider serves as a progress bar, so the player must not be able to drag it.
        slider.Interactable = false;
        var fill = KitLayout.Node("Fill", track).Fill();
        fill.Add<Image>().Color = KitPalette.Ember;
        slider.FillRect = fill;
        progress.m_Progress = slider;
        // The holder repeats the track's -36 shift, which keeps the nodes centred on the track and
        // leaves room for the button at the right end.
        var holder = KitLayout.Node("Nodes", bar, NodeSpacing * Nodes, 100).Pin(0.5f, 0.5f, -36, 0);
        // The row rests at its holder's origin: a level-up scrolls it one node and sets it back to zero.
        var nodes = KitLayout.Node("Row", holder, NodeSpacing * Nodes, 100).Pin(0.5f, 0.5f);
        progress.m_NodesParent = nodes;
        // The views go in from left to right, so the index in m_ItemViews is also the node's place
        // in the row.
        for (var i = 0; i < Nodes; i++)
            progress.m_ItemViews.Add(Node(nodes, i));
        var info = Kit.Kit.Button(bar, "", "cyan", 64, 64, "star", 22);
        info.Rect().Pin(1, 0.5f, -44, 0);
        info.GameObject.Name = "AdditionButton";
        Ui.ClickSound(info);
        progress.AdditionButton = info;
    }

    private static MiniStageItemView Node(RectTransform nodes, int index)
    {
        var node = KitLayout.Node("Node" + index, nodes, 80, 96);
        // Centres the nodes around zero: with 6 nodes, index 0 gives (0 - 2.5) * 86 = -215 and
        // index 5 gives 215.
        node.AnchoredPosition = new Vector2((index - (Nodes - 1) / 2f) * NodeSpacing, 0);
        var item = node.Add<MiniStageItemView>();
        // The dot sits 10 above the node's centre, matching the track's own height of 10 above the
        // bar's centre, so the line passes through the dots.
        var dot = Kit.Kit.Picture(node, "dot", 40, 40, KitPalette.Line, "Dot").Rect().Pin(0.5f, 0.5f, 0, 10);
        // The four state marks are stacked on the same dot and none is deactivated here. The view
        // has to leave one showing, otherwise the larger, later ones cover the rest.
        item.m_NonArrival = Kit.Kit.Picture(dot, "dot", 26, 26, KitPalette.Raised, "NonArrival").GameObject;
        var pass = Kit.Kit.Picture(dot, "dot", 40, 40, KitPalette.Green, "Pass");
        Kit.Kit.Icon(pass.Rect(), "check", 28);
        item.m_Pass = pass.GameObject;
        var locked = Kit.Kit.Picture(dot, "dot", 46, 46, KitPalette.Steel, "Lock");
        Kit.Kit.Icon(locked.Rect(), "lock", 28);
        item.m_Lock = locked.GameObject;
        var current = Kit.Kit.Picture(dot, "dot", 54, 54, KitPalette.Gold, "Unlock");
        Kit.Kit.Icon(current.Rect(), "crosshair", 38);
        var pulse = current.Rect().Add<UiAnimator>();
        pulse.AddClip(UiClip.Pulse());
        // The pulse is tied to enabling, so activating this mark is enough to start it and no
        // separate play call is needed.
        pulse.PlayOnEnable = true;
        item.m_Unlock = current.GameObject;
        item.m_StageText = Kit.Kit.Label(node, "", 20, KitPalette.Text, TextAnchor.MiddleCenter, 80, 26, bold: true);
        item.m_StageText.Rect().Pin(0.5f, 0, 0, 12);
        return item;
    }

    private static void Battle(RectTransform page, HallMiniView view)
    {
        // The frame is 10 larger than the picture in both directions, which leaves a 5 unit border
        // around it.
        var frame = Kit.Kit.Picture(
            page,
            "frame",
            PictureSize.X + 10,
            PictureSize.Y + 10,
            KitPalette.Line,
            "BattleFrame"
        );
        frame.Rect().Pin(0.5f, 1, 0, -220);
        var area = frame.Rect();
        var picture = KitLayout.Node("BattlePicture", area, PictureSize.X, PictureSize.Y).Pin(0.5f, 0.5f);
        var raw = picture.Add<RawImage>();
        // White leaves the camera's picture untinted.
        raw.Color = Vector4.One;
        var link = picture.Add<MiniBattleView>();
        // The camera component sits on the same object as the RawImage, and MiniBattleView reaches
        // it through this reference.
        link.Picture = picture.Add<CameraPicture>();
        view.GuideTarget2a = picture.GameObject;
        view.MaxChapterText = Kit.Kit.Label(area, "", 21, KitPalette.Text, TextAnchor.MiddleLeft, 360, 34, bold: true);
        view.MaxChapterText.OutlineWidth = 2;
        view.MaxChapterText.OutlineColor = KitPalette.Outline;
        view.MaxChapterText.Rect().Pin(0, 1, 16, -10);
        view.FinishChapter = Kit.Kit.Title(area, Ui.T("MiniFinishChapter"), 30, KitPalette.Gold, 560, 48);
        view.FinishChapter.Rect().Pin(0.5f, 0.5f, 0, 120);
        view.FinishChapter.GameObject.SetActive(false);

        var enemyBar = EnemyBarTemplate.Build();
        // The bar is built without a parent, so it is attached here. Passing false keeps its local
        // values instead of preserving its world placement, and the pin and scale that follow then
        // apply within the picture's frame.
        enemyBar.Transform.SetParent(area, false);
        enemyBar.Name = "EnemyHP";
        ((RectTransform)enemyBar.Transform).Pin(0.5f, 0.5f, 96, 120);
        enemyBar.Transform.LocalScale = new Vector3(1.6f);
        view.m_EnemyHP = enemyBar.GetComponent<BattleUI.BattleEnemyHPView>()!;
        // This also serves as an early check: if the template lacked the health view, the line
        // would throw while the tab is being built.
        view.m_EnemyHP.NameText.GameObject.SetActive(true);

        // Below the idle stage line, so the boss's name does not run into it.
        var bossRoot = KitLayout.Node("BossRoot", area, 540, 90).Pin(0.5f, 1, 0, -62);
        // The view gets the outer root, so switching it hides the whole boss bar, and the same
        // root is reused below as one of the anchors for the hurt numbers.
        view.BossRoot = bossRoot.GameObject;
        var bossBar = KitLayout.Node("BossBar", bossRoot).Fill();
        view.m_BossHpView = BossHudTemplate.BossBar(bossBar);
        // The warning and the slash are added after both health bars, so they cover them while
        // showing.
        view.BossWarning = Warning(area);
        view.CrossBossRoot = Cross(area, out view.CrossBossAnimation);

        var hurt = KitLayout.Node("MiniHurtView", area, 10, 10).Pin(0.5f, 0.5f, 96, 60);
        var hurtView = hurt.Add<MiniHurtView>();
        hurtView.m_UIEffectParent = hurt;
        // Two templates with different colour and size let the view tell head hits from ordinary
        // ones without restyling a number.
        hurtView.m_UIEffectTemplate = HurtNumber(hurt, "HurtNumber", KitPalette.Text, 34);
        hurtView.m_HeadUIEffectTemplate = HurtNumber(hurt, "HeadHurtNumber", KitPalette.Red, 42);
        view.m_MiniHurtView = hurtView;
        // The numbers rise from the enemy hit, under whichever health bar shows.
        var numbers = KitLayout.Node("HurtNumbers", area, 10, 10).Pin(0.5f, 0.5f);
        // The numbers' parent is a separate node at the picture's centre, while the two templates
        // stay under the hurt node at (96, 60). Positions worked out for the numbers are therefore
        // relative to the centre of the picture.
        hurtView.m_UIEffectParent = numbers;
        hurtView.m_Picture = picture;
        hurtView.m_Bars = [(RectTransform)enemyBar.Transform, bossRoot];
    }

    private static GameObject Warning(RectTransform area)
    {
        var band = Kit.Kit.Picture(
            area,
            "white",
            PictureSize.X,
            110,
            KitPalette.WithAlpha(KitPalette.Red, 0.78f),
            "BossWarning"
        );
        band.Rect().Pin(0.5f, 0.5f, 0, 0);
        Kit.Kit.Picture(band.Transform, "white", PictureSize.X, 5, KitPalette.Gold, "Top").Rect().Pin(0.5f, 1);
        Kit.Kit.Picture(band.Transform, "white", PictureSize.X, 5, KitPalette.Gold, "Bottom").Rect().Pin(0.5f, 0);
        Kit.Kit.Title(band.Transform, Ui.T("Battle_BossWarning"), 56, KitPalette.Text, 560, 80).Rect().Pin(0.5f, 0.5f);
        // The loop dims from full opacity to 0.35 at 0.25 and is back at 1 by 0.5, so the end of
        // the clip meets its start without a jump. It plays on enable, so showing the band is
        // enough.
        var flash = band.Rect().Add<UiAnimator>();
        flash.AddClip(
            new UiClip("Flash") { Loop = true }
                .Alpha(0, 1f)
                .Alpha(0.25f, 0.35f, Ease.InOutSine)
                .Alpha(0.5f, 1f, Ease.InOutSine)
        );
        flash.PlayOnEnable = true;
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    /// <summary>The challenge swipe: a dark slash that sweeps across the picture.</summary>
    private static GameObject Cross(RectTransform area, out UiAnimator? animation)
    {
        // The root stays still and carries the on/off state, while the animator sits on the slash
        // inside it. That is why the animator is handed back separately through the out parameter.
        var root = KitLayout.Node("CrossBossRoot", area).Fill();
        var slash = Kit.Kit.Picture(root, "white", 900, 150, KitPalette.WithAlpha(KitPalette.Ink, 0.85f), "Slash");
        slash.Rect().Pin(0.5f, 0.5f);
        slash.Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        Kit.Kit.Title(slash.Transform, Ui.T("MiniChallenge"), 52, KitPalette.Ember, 600, 80).Rect().Pin(0.5f, 0.5f);
        var clip = slash.Rect().Add<UiAnimator>();
        // The slash enters from the left by 0.2, holds at the centre until 0.45 so the title can
        // be read, and leaves to the right by 0.6. It is 900 wide over a 620 picture, so a shift
        // of 900 exceeds the 760 needed to clear it, with enough over for the tilt.
        clip.AddClip(
            new UiClip("Cross")
                .Offset(0, new Vector2(-900, 0))
                .Offset(0.2f, Vector2.Zero, Ease.OutQuad)
                .Offset(0.45f, Vector2.Zero)
                .Offset(0.6f, new Vector2(900, 0), Ease.InQuad)
        );
        clip.DefaultClip = "Cross";
        animation = clip;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static MiniHurtUIEffect HurtNumber(RectTransform parent, string name, Vector4 colour, float size)
    {
        var node = KitLayout.Node(name, parent, 200, 60);
        var effect = node.Add<MiniHurtUIEffect>();
        var text = Kit.Kit.Title(node, "0", size, colour, 200, 60);
        text.Rect().Fill();
        effect._txt = text;
        var pop = node.Add<UiAnimator>();
        // The number pops from 0.4 to 1.25 of its size and settles at 1 by 0.25, then stays opaque
        // until 0.7 and fades out by 1.
        pop.AddClip(
            new UiClip("Pop")
                .Scale(0, 0.4f)
                .Scale(0.1f, 1.25f, Ease.OutBack)
                .Scale(0.25f, 1f)
                .Alpha(0.7f, 1)
                .Alpha(1f, 0)
        );
        pop.DefaultClip = "Pop";
        effect._ani = pop;
        return effect;
    }

    private static void Skills(RectTransform page, HallMiniView view)
    {
        var bar = Kit.Kit.Panel(page, 620, 160, dark: true, name: "MiniSkillView").Pin(0.5f, 1, 0, -638);
        var skills = bar.Add<MiniSkillView>();
        view.m_MiniSkillView = skills;
        // Slots are 102 apart: the manual ones stand at -250, -148, -46 and 56, and the passive
        // one continues the row at 158. A slot is 96 wide, so the last ends at 206, just short of
        // the 96 wide buttons centred on 258, which begin at 210.
        for (var i = 0; i < ManualButtons; i++)
            skills.m_ManualItemViews.Add(
                IdleSkillTemplates.SkillButton(bar, "Manual" + i, true, new Vector2(-250 + i * 102, -2))
            );
        for (var i = 0; i < PassiveButtons; i++)
            skills.m_PassivityItemViews.Add(
                IdleSkillTemplates.SkillButton(
                    bar,
                    "Passive" + i,
                    false,
                    new Vector2(-250 + (ManualButtons + i) * 102, -2)
                )
            );
        var auto = Ui.Button(
            bar.GameObject,
            Ui.T("MiniSkill_AutoButton"),
            ButtonStyle.Green,
            new Vector2(96, 96),
            new Vector2(258, 14),
            "AutoButton",
            "video"
        );
        skills.m_AutoButton = auto.Button;
        StackIcon(auto.Button, auto.Label);
        // Has the same size and place as the auto button, as its other face while auto-casting
        // runs. It starts inactive, so the two do not overlap at first; whoever switches one on
        // has to switch the other off.
        var running = Ui.Button(
            bar.GameObject,
            Ui.T("MiniSkill_Auto"),
            ButtonStyle.Steel,
            new Vector2(96, 96),
            new Vector2(258, 14),
            "DisableAutoButton"
        );
        skills.m_DisableAutoButton = running.Button;
        // Moves the caption to the upper part of the button to make room for the timer text below
        // it.
        running.Label.Rect().Pin(0.5f, 1, 0, -24);
        skills.m_AutoTimerText = Kit.Kit.Label(
            running.Button.Rect(),
            "",
            22,
            KitPalette.Green,
            TextAnchor.MiddleCenter,
            90,
            30,
            bold: true
        );
        skills.m_AutoTimerText.Rect().Pin(0.5f, 0, 0, 20);
        running.Button.GameObject.SetActive(false);
        view.SkillDetailButton = Ui.Button(
            bar.GameObject,
            Ui.T("MiniSkill_Detail"),
            ButtonStyle.Cyan,
            new Vector2(96, 48),
            new Vector2(258, -54),
            "SkillDetailButton"
        ).Button;
    }

    private static void Pay(RectTransform page, HallMiniView view)
    {
        var row = KitLayout.Node("Pay", page, 620, 130).Pin(0.5f, 1, 0, -804);
        view.GoldEachTimeText = IdleUi.RateLine(row, "coin", new Vector2(-170, 28), 270, "GoldEachTime");
        view.EnergyText = IdleUi.RateLine(row, "exp", new Vector2(-170, -34), 270, "EnergyEach");
        // RateLine returns the text, whose parent is the chip. Animating the parent makes the
        // icon, plate and number pulse together.
        view.CurrentFZGold = Pulse(view.GoldEachTimeText.Transform.Parent!);
        view.CurrentFZExp = Pulse(view.EnergyText.Transform.Parent!);
        // The heights 28 and -34 repeat those of the two rate lines, so a gain appears level with
        // the rate it belongs to; move them together.
        view.AddGoldAni = RateUp(row, new Vector2(30, 28), out view.AddGoldText);
        view.AddExpAni = RateUp(row, new Vector2(30, -34), out view.AddExpText);

        var box = KitLayout.Node("RewardBox", row, 200, 130).Pin(0.5f, 0.5f, 200, 0);
        view.GuideTarget1 = box.GameObject;
        // Two chests share one spot, told apart by tier, and the second has the red dot as its
        // child so the dot appears and disappears with it. The guide target is the box around
        // them, so it holds whichever chest is shown.
        view.RewardButton = Box(box, "RewardButton", 2);
        view.CanRewardButton = Box(box, "CanRewardButton", 4);
        Kit.Kit.RedDot(view.CanRewardButton.Rect(), 24).Rect().Pin(1, 1, -8, -8);
        // The animator sits on the box, so both chests and the time chip swell together to 1.18
        // and settle back at 1, leaving no scale behind after a run.
        var bounce = box.Add<UiAnimator>();
        bounce.AddClip(
            new UiClip("box_01").Scale(0, 1f).Scale(0.12f, 1.18f, Ease.OutQuad).Scale(0.35f, 1f, Ease.OutBack)
        );
        view.m_FlyGoldAnimation = bounce;
        var time = Kit.Kit.Picture(box, "chip", 170, 36, name: "TimeChip").Rect().Pin(0.5f, 0, 0, 14);
        view.FangZhiTotalTime = Kit.Kit.Label(
            time,
            "",
            21,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            160,
            32,
            bold: true
        );
        view.FangZhiTotalTime.Rect().Fill();
    }

    private static Button Box(RectTransform box, string name, int tier)
    {
        var frame = Kit.Kit.IconFrame(box, "chest", tier, 96);
        frame.Pin(0.5f, 1, 0, -2);
        frame.GameObject.Name = name;
        var button = frame.Add<Button>();
        // Reuses the plate that IconFrame made as the target graphic, so no extra Image is needed
        // for the button.
        button.TargetGraphic = frame.GetComponent<Image>();
        frame.GameObject.AddComponent<Cinderwake.UI.PlayButtonSound>();
        return button;
    }

    private static UiAnimator Pulse(Transform chip)
    {
        var animator = ((RectTransform)chip).Add<UiAnimator>();
        animator.AddClip(UiClip.Pulse());
        // The name is read from a freshly made pulse clip, so the default still matches the added
        // clip if its name ever changes.
        animator.DefaultClip = UiClip.Pulse().Name;
        return animator;
    }

    /// <summary>A green "+N an hour" that rises beside a rate after a boosted level-up.</summary>
    private static GameObject RateUp(RectTransform row, Vector2 at, out Text text)
    {
        var node = KitLayout.Node("RateUp", row, 170, 40);
        node.AnchoredPosition = at;
        text = Kit.Kit.Title(node, "", 24, KitPalette.Green, 170, 40);
        text.Rect().Fill();
        var rise = node.Add<UiAnimator>();
        rise.AddClip(
            new UiClip("Rise")
                .Offset(0, Vector2.Zero)
                .Offset(0.8f, new Vector2(0, 26), Ease.OutQuad)
                .Alpha(0, 1)
                .Alpha(1f, 0)
        );
        // Enabling the node replays the rise, so the text should be set before it is activated. It
        // starts inactive so that no empty gain plays while the tab opens.
        rise.PlayOnEnable = true;
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static void Actions(RectTransform page, HallMiniView view)
    {
        var row = KitLayout.Node("Actions", page, 620, 100).Pin(0.5f, 1, 0, -940);
        var size = new Vector2(250, Ui.ButtonHeight);
        // The challenge button, the level-up button and the challenging plate share this place and
        // size as alternative states of one action, and the view decides which is visible.
        var left = new Vector2(-150, 0);
        view.m_ChallengeButton = Ui.Button(
            row.GameObject,
            Ui.T("MiniChallenge"),
            ButtonStyle.Ember,
            size,
            left,
            "ChallengeButton"
        ).Button;
        view.m_LevelUpButton = Ui.Button(
            row.GameObject,
            Ui.T("MiniLevelUp"),
            ButtonStyle.Gold,
            size,
            left,
            "LevelUpButton"
        ).Button;
        // The dot is a child of the button, so it needs no switching of its own and shows whenever
        // the button does.
        Kit.Kit.RedDot(view.m_LevelUpButton.Rect(), 24).Rect().Pin(1, 1, -10, -10);
        // Wider than the buttons it replaces, to fit the condition's text, but with the same left
        // edge: -110 - 165 and -150 - 125 both give -275.
        var cant = IdleUi.Inset(row, new Vector2(330, Ui.ButtonHeight), new Vector2(-110, 0), "CantChallengeRoot");
        Kit.Kit.Icon(cant, "lock", 40).Rect().Pin(0, 0.5f, 16);
        // The Chinese condition fits on one line rather than leaving its last character alone on a second.
        view.m_CantText = Kit.Kit.Label(cant, "", 19, KitPalette.Dim, TextAnchor.MiddleLeft, 258, 70);
        view.m_CantText.Wrap = true;
        view.m_CantText.Rect().Pin(0, 0.5f, 62);
        view.m_CantChallengeRoot = cant.GameObject;
        var challenging = IdleUi.Inset(row, size, left, "ChallengingRoot");
        Kit.Kit.Title(challenging, Ui.T("MiniChallenging"), 28, KitPalette.Red, 230, 50).Rect().Pin(0.5f, 0.5f);
        view.m_ChallengingRoot = challenging.GameObject;

        view.AddBattleSpeedButton = Ui.Button(
            row.GameObject,
            Ui.T("MiniSpeedUp"),
            ButtonStyle.Green,
            new Vector2(150, Ui.ButtonHeight),
            new Vector2(60, 0),
            "AddBattleSpeedButton",
            "video"
        ).Button;
        view.EndAddBattleSpeedText = Kit.Kit.Title(row, "", 26, KitPalette.Green, 380, 50);
        view.EndAddBattleSpeedText.Rect().Pin(0.5f, 0.5f, -90, 0);
        // The remaining-boost text lies over the left-hand controls' area, so it stays hidden
        // until the view has something to show.
        view.EndAddBattleSpeedText.GameObject.SetActive(false);

        // The node groups the button, its waiting face and the red dot, so the guide can point at
        // the place whichever face is up.
        var quick = KitLayout.Node("QuickReward", row, 160, Ui.ButtonHeight).Pin(0.5f, 0.5f, 225, 0);
        view.GuideTarget3 = quick.GameObject;
        var quickButton = Ui.Button(
            quick.GameObject,
            Ui.T("MiniQuick"),
            ButtonStyle.Cyan,
            new Vector2(160, Ui.ButtonHeight),
            Vector2.Zero,
            "QuicklyRewardButton",
            "video"
        );
        // Its two words run wider than the room beside the mark, so the mark stands over them.
        StackIcon(quickButton.Button, quickButton.Label);
        quickButton.Label.FontSize = 20;
        view.QuicklyRewardButton = quickButton.Button;
        view.GuideTarget3Button = quickButton.Button;
        // Matches the button's size and is added after it, so while active it covers the button
        // completely. The caption above centre leaves the lower half for the waiting text.
        var waiting = IdleUi.Inset(quick, new Vector2(160, Ui.ButtonHeight), Vector2.Zero, "DisableRoot1");
        Kit.Kit.Label(waiting, Ui.T("MiniQuick"), 19, KitPalette.Dim, TextAnchor.MiddleCenter, 150, 26)
            .Rect()
            .Pin(0.5f, 0.5f, 0, 16);
        view.DisableRoot1Text = Kit.Kit.Label(
            waiting,
            "",
            21,
            KitPalette.Cyan,
            TextAnchor.MiddleCenter,
            150,
            30,
            bold: true
        );
        view.DisableRoot1Text.Rect().Pin(0.5f, 0.5f, 0, -16);
        view.DisableRoot1 = waiting.GameObject;
        // The dot comes last, over whichever face the button shows.
        var dot = Kit.Kit.RedDot(quick, 24);
        dot.Rect().Pin(1, 1, -6, -6);
        view.RedPointTiShi = dot.GameObject;
    }

    /// <summary>
    /// The height StackIcon reserves for the label when it limits the size of the mark.
    /// </summary>
    private const float LabelLine = 30;

    /// <summary>A square button is too narrow for its mark beside the label, so the mark sits above it.</summary>
    private static void StackIcon(Button button, Text label)
    {
        // A button without a "face" child keeps its normal layout, since the mark and label are
        // arranged within that child.
        if (button.Transform.Find("face") is not RectTransform face)
            return;
        face.Fill(8, 8, Kit.Kit.ButtonLip + 6, 6);
        // The mark is recognised by its sprite's name, and a button without the video icon yields
        // null. The label is still moved down in that case, using 44 as the assumed mark size.
        var mark = face.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.Sprite?.Name == Ui.VideoIcon);
        // The label keeps a line's height under the mark; a low button's mark shrinks for it.
        var faceHeight = ((RectTransform)button.Transform).SizeDelta.Y - Kit.Kit.ButtonLip - 12;
        // Takes the mark's own height unless the face is too low. For a 96 high button the face is
        // 84 less the lip, and taking off the label's 30 and a gap of 2 limits the mark to 52 less
        // the lip.
        var markSize = MathF.Min(mark?.Rect().SizeDelta.Y ?? 44, faceHeight - LabelLine - 2);
        if (mark is not null)
        {
            mark.Rect().SizeDelta = new Vector2(markSize, markSize);
            mark.Rect().Pin(0.5f, 1, 0, -2);
        }
        // Keeps the mark's height plus its 2 unit offset free at the top, so the text is centred
        // in what remains and cannot run under the mark.
        label.Rect().Fill(0, 0, 0, markSize + 2);
    }
}
