using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>
/// The hall lessons a new player's first levels do not reach, followed as a player does: each step's hand is
/// pressed where it points, through the pointer, and the step moves on with its effect; a talk is tapped away.
/// </summary>
public sealed class LessonPressTests : ScreenTest
{
    private const int MaxSteps = 30;

    private readonly HallWin _hall;

    public LessonPressTests()
    {
        _hall = ShowHall();
        Frames(5);
    }

    private static PlayerGuideProxy Guide => GameDB.Instance.PlayerGuideProxy;

    private static GuideWin Lesson => Panels.GetWindow<GuideWin>()!;

    /// <summary>
    /// Follows the lesson to its end; gives each step with the widget its press reached (null for a talk). A step
    /// that <paramref name="effectOf"/> names an effect for must show it after its press, not only move on.
    /// </summary>
    private List<(int Step, string? Pressed)> Follow(
        GuideType type,
        Func<int, (string What, Func<bool> Seen)?>? effectOf = null
    )
    {
        var followed = new List<(int, string?)>();
        for (var i = 0; i < MaxSteps && Guide.CurGuideType == (int)type && !Guide.IsFinish(); i++)
        {
            for (var f = 0; f < 240 && !(Lesson.IsActive && Guide.IsInGuide); f++)
            {
                TakeReward();
                Frames(1);
            }
            Assert.True(
                Lesson.IsActive,
                $"the {type} lesson waits at step {Guide.CurGuideStep} and shows nothing, after {string.Join(", ", followed)}"
            );
            var step = Lesson.Step;
            Seconds(0.3f);
            var effect = effectOf?.Invoke(step);
            if (Lesson.Overlay!.HandBox.GameObject.ActiveInHierarchy)
                followed.Add((step, PressUnderTheHand().Name));
            else
            {
                followed.Add((step, null));
                TapTheVeil();
            }
            Seconds(0.6f);
            Assert.False(Guide.IsCurrentStep(type, step), $"the {type} lesson's step {step} did not move on");
            if (effect is { } shown)
                Assert.True(shown.Seen(), $"the {type} lesson's step {step} moved on without {shown.What}");
        }
        return followed;
    }

    /// <summary>A newly completed skin is shown on its reward card before its window opens: the player takes it.</summary>
    private void TakeReward()
    {
        var reward = Panels.GetWindow<CommonRewardNewWin>()!;
        if (reward.mUIRes?.GetButton is { } take && take.GameObject.ActiveInHierarchy)
            TapAt(Middle(ScreenRect(take.Transform)));
    }

    private static Vector2 Middle(Engine.Rendering.RectF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

    private void TapTheVeil()
    {
        var input = Engine.Input.InputSystem.Current;
        TapAt(new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.3f));
    }

    /// <summary>The skin each wearing step of the skin lesson puts on: the emoji, the face mask, the trousers.</summary>
    private static readonly Dictionary<int, int> WornAtStep = new()
    {
        [4] = 10000205,
        [9] = 7000205,
        [14] = 9000205,
    };

    private static HallEquipView EquipTab =>
        (HallEquipView)Panels.GetWindow<HallWin>()!.GetChildView(HallChildViewType.Equip)!;

    /// <summary>What each hand step of the skin lesson does besides moving on, read before its press.</summary>
    private (string What, Func<bool> Seen)? SkinEffect(int step) =>
        step switch
        {
            1 or 5 or 10 => ("the equipment tab open", () => _hall.CurChildViewType == HallChildViewType.Equip),
            2 or 6 or 11 => ("the skins shown", () => EquipTab.IsSkinShown),
            // A skin completed since the bag was last seen is revealed on its reward card before its window opens.
            3 or 8 or 13 => (
                "the skin's card or window open",
                () =>
                    Panels.GetWindow<CommonRewardNewWin>() is { IsActive: true }
                    || Panels.GetWindow<Cinderwake.Equipment.Skins.EquipSkinDetailWin>()
                        is { IsActive: true, Item: not null }
            ),
            7 => (
                "the face mask bag shown",
                () => EquipTab.EquipBagView.BagViewItemType == EquipBagViewItemType.FaceMask
            ),
            12 => ("the trousers bag shown", () => EquipTab.EquipBagView.BagViewItemType == EquipBagViewItemType.Pants),
            _ when WornAtStep.TryGetValue(step, out var skin) => (
                $"skin {skin} worn",
                () =>
                    GameDB.Instance.PlayerEquipProxy.GetCurrentEquipByType(LogicUtil.GetEquipType(skin))?.mEquipId
                    == skin
            ),
            _ => null,
        };

    /// <summary>
    /// From the mail's skins, and from where a restart puts a half-done lesson back (the equipment tab steps that a
    /// lesson run straight through passes over): each skin is worn by the buttons under the hand.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 7, 8, 9, 12, 13, 14 })]
    [InlineData(5, new[] { 5, 6, 7, 8, 9, 12, 13, 14 })]
    [InlineData(10, new[] { 10, 11, 12, 13, 14 })]
    public void TheSkinLessonWearsEachSkinByTheButtonsUnderItsHand(int from, int[] pressed)
    {
        var skins = AppConst.SkinGuideRewards.Select(id => new BaseItem(id, 1)).ToList();
        foreach (var skin in skins)
            LogicUtil.AddItem(skin.id, 1, TDStatistics.ResouceChangeReason.Mail);
        Guide.TryUnlockSkinGuide(skins);
        Guide.CurGuideStep = from;
        Assert.True(_hall.CheckGuide());

        var followed = Follow(GuideType.Skin, SkinEffect);

        Assert.True(Guide.IsFinish(), $"the lesson ended at step {Guide.CurGuideStep}: {string.Join(", ", followed)}");
        Assert.Equal(pressed, followed.Where(f => f.Pressed is not null).Select(f => f.Step));
        var equip = GameDB.Instance.PlayerEquipProxy;
        foreach (var (step, skin) in WornAtStep.Where(w => pressed.Contains(w.Key)))
            Assert.True(
                equip.GetCurrentEquipByType(LogicUtil.GetEquipType(skin))?.mEquipId == skin,
                $"skin {skin} is not worn at step {step} after {string.Join(", ", followed)}"
            );
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheGetStrongerLessonPressesItsButton_AndTheDifficultyLessonSwitchesToTheHardChapters()
    {
        Guide.UnlockGuide(GuideType.GetStrong);
        Assert.True(_hall.CheckGuide());
        var strong = Follow(GuideType.GetStrong);
        Assert.Equal([(1, "GetStrongButton")], strong);
        Assert.True(Panels.GetWindow<GetStrongWin>()!.IsActive, "the get-stronger window did not open");
        Panels.GetWindow<GetStrongWin>()!.Hide();
        Seconds(0.5f);

        Guide.UnlockGuide(GuideType.DifficultyChapter);
        Assert.True(_hall.CheckGuide());
        var hard = Follow(GuideType.DifficultyChapter);
        Assert.Equal([(1, "HardToggle")], hard);
        Assert.True(((HallChapterView)_hall.GetChildView(HallChildViewType.Chapter)!).HardToggle.IsOn);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheTrialWeaponLessonPressesTheTryButton_AndTheWeaponIsLentForTheBattle()
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        var trial = GameDB.Instance.PlayerTryWeaponProxy;
        trial.RandomWeaponId();
        Assert.NotNull(trial.CurTryWeaponItem);
        Guide.UnlockGuide(GuideType.Equip);
        Guide.CurGuideStep = 2;
        bool? answer = null;
        Cinderwake.Equipment.Trial.TryFreeWeaponWin.ShowWin(taken => answer = taken);
        Seconds(1.5f);

        Assert.Equal("TryButton", PressUnderTheHand().Name);
        Seconds(1f);

        Assert.True(Guide.IsCurrentStep(GuideType.Equip, 3));
        Assert.True(answer);
        Assert.True(trial.IsCurUseTryWeapon);
        Assert.Empty(Errors);
    }
}
