using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// Each lesson step's talk box sits clear of its own hand and, in the hall, of the battle button's energy cost
/// and the gear tab's power.
/// </summary>
public sealed class LessonTalkTests : ScreenTest
{
    private const int BobFrames = 45;
    private const int NewWeapon = 1010401;

    private static PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    private void AtStep(GuideType type, int step)
    {
        Guide.CurGuideType = (int)type;
        Guide.CurGuideStep = step;
    }

    private HallWin ShowHallSettled()
    {
        var hall = ShowHall();
        Frames(5);
        return hall;
    }

    private void OpenInTheHall(GuideType type, int step)
    {
        var hall = ShowHallSettled();
        AtStep(type, step);
        Assert.True(hall.CheckGuide());
    }

    private void OpenTheSupplyBoxStep()
    {
        var hall = ShowHallSettled();
        AtStep(GuideType.Shop, 2);
        hall.ShowShopPage(ShopType.Supply);
    }

    private void OpenAWeaponStep(int step)
    {
        var hud = BattleWin.Instance;
        hud.Show();
        Frames(3);
        hud.ShowGunUI();
        AtStep(GuideType.Train, step);
        Action offer = step switch
        {
            2 => hud.CheckTrainGuide2,
            5 => hud.CheckTrainGuide5,
            6 => hud.CheckTrainGuide6,
            _ => hud.CheckTrainGuide7,
        };
        offer();
    }

    private void OpenTheSkillStep(int step)
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        AtStep(GuideType.Train, step);
        Panels.GetWindow<SkillSelectWin>()!.Show();
        Seconds(2.5f);
    }

    /// <summary>The gear tab's steps: a new weapon waits in the bag for the step that picks it.</summary>
    private void OpenAGearStep(GuideType type, int step)
    {
        GameDB.Instance.PlayerEquipProxy.PushEquip(NewWeapon, 1, null);
        var hall = ShowHallSettled();
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Seconds(1f);
        AtStep(type, step);
        var gear = (HallEquipView)hall.GetChildView(HallChildViewType.Equip)!;
        Action offer = (type, step) switch
        {
            (GuideType.Shop, 4) => gear.CheckToSelectFirstWeaponGuide,
            (GuideType.Shop, 7) => gear.CheckSelectToStrengthen,
            (GuideType.Equip, 6) => gear.CheckSelectUAVToggle,
            (GuideType.Equip, 10) => gear.CheckSelectDefenseToggle,
            _ => gear.CheckSelectAccessoryToggle,
        };
        offer();
    }

    /// <summary>The gear window's steps, over a new weapon from the bag.</summary>
    private void OpenADetailStep(GuideType type, int step)
    {
        var equip = GameDB.Instance.PlayerEquipProxy;
        equip.PushEquip(NewWeapon, 1, null);
        var uid = equip
            .GetAllHaveEquipDic()
            .Values.First(i => i.mEquipId == NewWeapon && !equip.IsCurEquip(i.mUid))
            .mUid;
        ShowHallSettled();
        AtStep(type, step);
        EquipDetailWin.ShowByData(uid, () => { });
        Seconds(1f);
    }

    /// <summary>The idle tab's first step, as the tab offers it on a first visit.</summary>
    private void OpenTheIdleStep()
    {
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "");
        var hall = ShowHallSettled();
        hall.SwitchChildView(HallChildViewType.Task, true);
        Seconds(1f);
        ((HallMiniView)hall.GetChildView(HallChildViewType.Task)!).CheckFangzhiGuide();
    }

    /// <summary>Opens the step as the game reaches it; true when it is shown over the hall itself.</summary>
    private bool Open(GuideType type, int step)
    {
        switch (type, step)
        {
            case (GuideType.Shop, 5) or (GuideType.Equip, 8 or 12 or 16 or 20):
                OpenADetailStep(type, step);
                return false;
            case (GuideType.Shop, 4 or 7) or (GuideType.Equip, 6 or 10 or 18):
                OpenAGearStep(type, step);
                return true;
            case (GuideType.Train, 2 or 5 or 6 or 7):
                OpenAWeaponStep(step);
                return false;
            case (GuideType.Train, 3):
                OpenTheSkillStep(step);
                return false;
            case (GuideType.Shop, 2):
                OpenTheSupplyBoxStep();
                return true;
            case (GuideType.FangZhi, 1):
                OpenTheIdleStep();
                return true;
            default:
                OpenInTheHall(type, step);
                return true;
        }
    }

    /// <summary>
    /// Everything the talk box must leave in sight: the hand through a whole bob and the spot it points at, the
    /// battle button's energy cost and the gear tab's power.
    /// </summary>
    private List<(string What, RectF Box)> KeptInSight(GuideBhvr overlay, bool inTheHall)
    {
        var kept = new List<(string, RectF)>();
        if (inTheHall)
        {
            var hall = Panels.GetWindow<HallWin>()!;
            var chapter = (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!;
            var gear = (HallEquipView)hall.GetChildView(HallChildViewType.Equip)!;
            foreach (
                var (what, text) in new[]
                {
                    ("the energy cost", chapter.PowerText),
                    ("the power", gear.AbilityValueText),
                }
            )
                if (text.GameObject.ActiveInHierarchy)
                    kept.Add((what, GlyphRect(text)));
        }
        kept.Add(("the spot the hand points at", ScreenRect(overlay.HandBox)));
        var finger = overlay.HandBox.GetChild(0);
        for (var frame = 0; frame < BobFrames; frame++)
        {
            Frames(1);
            kept.Add(($"the hand on frame {frame}", ScreenRect(finger)));
        }
        return kept;
    }

    /// <summary>Every step with a hand and a talk box that can be opened on its own.</summary>
    private static readonly (GuideType Type, int Step)[] Steps =
    [
        (GuideType.Train, 2),
        (GuideType.Train, 3),
        (GuideType.Train, 5),
        (GuideType.Train, 6),
        (GuideType.Train, 7),
        (GuideType.Shop, 1),
        (GuideType.Shop, 2),
        (GuideType.Shop, 3),
        (GuideType.Shop, 4),
        (GuideType.Shop, 5),
        (GuideType.Shop, 6),
        (GuideType.Shop, 7),
        (GuideType.Shop, 10),
        (GuideType.Shop, 11),
        (GuideType.Equip, 1),
        (GuideType.Equip, 5),
        (GuideType.Equip, 6),
        (GuideType.Equip, 8),
        (GuideType.Equip, 9),
        (GuideType.Equip, 10),
        (GuideType.Equip, 12),
        (GuideType.Equip, 13),
        (GuideType.Equip, 16),
        (GuideType.Equip, 17),
        (GuideType.Equip, 18),
        (GuideType.Equip, 20),
        (GuideType.GetStrong, 1),
        (GuideType.DifficultyChapter, 1),
        (GuideType.Perks, 1),
    ];

    private static readonly (int Width, int Height)[] Screens = [(540, 960), (720, 1080)];

    public static TheoryData<GuideType, int, int, int> StepsOnScreens() => OnScreens(Steps);

    private static TheoryData<GuideType, int, int, int> OnScreens((GuideType Type, int Step)[] steps)
    {
        var data = new TheoryData<GuideType, int, int, int>();
        foreach (var (type, step) in steps)
        foreach (var (width, height) in Screens)
            data.Add(type, step, width, height);
        return data;
    }

    /// <summary>The talk box hides the line whole or leaves it whole, never cut through its letters.</summary>
    private static bool CutsThrough(RectF talk, RectF line)
    {
        var whole = line.X >= talk.X && line.XMax <= talk.XMax && line.Y >= talk.Y && line.YMax <= talk.YMax;
        return !whole && Overlap(talk, line);
    }

    [Theory]
    [MemberData(nameof(StepsOnScreens))]
    public void TheTalkBoxLeavesTheHandAndTheHallsNumbersInSight(GuideType type, int step, int width, int height)
    {
        AtScreen(width, height);
        var inTheHall = Open(type, step);
        Frames(3);
        var lesson = Panels.GetWindow<GuideWin>()!;
        Assert.True(lesson.IsActive && lesson.Type == type && lesson.Step == step, $"{type} {step} is not shown");
        var overlay = lesson.Overlay!;
        Assert.True(overlay.TalkRoot.GameObject.ActiveInHierarchy, $"{type} {step} shows no talk");
        Assert.True(overlay.HandBox.GameObject.ActiveInHierarchy, $"{type} {step} shows no hand");

        var talk = ScreenRect(overlay.TalkRoot);
        foreach (var (what, box) in KeptInSight(overlay, inTheHall))
            Assert.False(Overlap(talk, box), $"{type} {step}: the talk box {talk} covers {what} {box}");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The box step's talk box lies over the shop's first row of boxes: it hides their titles whole or leaves them
    /// whole, never a title cut through its letters.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheBoxStepsTalkCutsNoBoxTitleInHalf(int width, int height)
    {
        AtScreen(width, height);
        OpenTheSupplyBoxStep();
        Seconds(0.5f);
        var lesson = Panels.GetWindow<GuideWin>()!;
        Assert.True(lesson.IsActive && lesson.Step == 2, "the box step is not shown");
        var talk = ScreenRect(lesson.Overlay!.TalkRoot);
        var hall = Panels.GetWindow<HallWin>()!;
        var boxes = hall.GetChildView(HallChildViewType.Shop)!
            .GameObject.GetComponentsInChildren<Cinderwake.Shop.ShopSupplyView>()
            .Single();
        foreach (
            var box in new[]
            {
                boxes.FreeSupplyView!,
                boxes.AgentSupplyView!,
                boxes.SuperSupplyView!,
                boxes.LegendSupplyView!,
            }
        )
        {
            var title = GlyphRect(box.SupplyTitleText!);
            Assert.False(
                CutsThrough(talk, title),
                $"the talk box {talk} cuts the title {box.SupplyTitleText!.Value} {title}"
            );
        }
        Assert.Empty(Errors);
    }

    /// <summary>The steps over the battle tab, as the game shows them, the gear tab's own steps and the idle tab's first.</summary>
    private static readonly (GuideType Type, int Step)[] HallTabSteps =
    [
        (GuideType.Shop, 1),
        (GuideType.Shop, 11),
        (GuideType.Equip, 1),
        (GuideType.Equip, 5),
        (GuideType.GetStrong, 1),
        (GuideType.Perks, 1),
        (GuideType.DifficultyChapter, 1),
        (GuideType.Shop, 4),
        (GuideType.Shop, 7),
        (GuideType.Equip, 6),
        (GuideType.Equip, 10),
        (GuideType.Equip, 18),
        (GuideType.FangZhi, 1),
    ];

    public static TheoryData<GuideType, int, int, int> HallTabStepsOnScreens() => OnScreens(HallTabSteps);

    /// <summary>
    /// Over the hall's tabs the talk box hides a line of the screen whole or leaves it whole: the difficulty buttons,
    /// the chapter's name and best stage and the tab's labels never show cut through their letters.
    /// </summary>
    [Theory]
    [MemberData(nameof(HallTabStepsOnScreens))]
    public void TheTalkBoxCutsNoLineOfTheHallInHalf(GuideType type, int step, int width, int height)
    {
        AtScreen(width, height);
        Open(type, step);
        Frames(3);
        var lesson = Panels.GetWindow<GuideWin>()!;
        Assert.True(lesson.IsActive && lesson.Type == type && lesson.Step == step, $"{type} {step} is not shown");
        var talk = ScreenRect(lesson.Overlay!.TalkRoot);
        var hall = Panels.GetWindow<HallWin>()!;
        foreach (var text in hall.Behavior!.GameObject.GetComponentsInChildren<Text>())
        {
            if (!text.GameObject.ActiveInHierarchy || text.Value.Length == 0)
                continue;
            var centred = text.Alignment is TextAnchor.MiddleCenter or TextAnchor.UpperCenter or TextAnchor.LowerCenter;
            var line = centred ? GlyphRect(text) : ScreenRect(text.Transform);
            Assert.False(CutsThrough(talk, line), $"{type} {step}: the talk box {talk} cuts '{text.Value}' {line}");
        }
        Assert.Empty(Errors);
    }
}
