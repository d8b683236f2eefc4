/*
 * Raises the hall's entry events by hand and checks what follows from them. The constructor clears
 * any resume file and records three events in the order they fire; the helper then shows the hall,
 * with or without training done, and empties that record. A test therefore sees only what its own
 * trigger caused. The runner builds a new instance for each test and disposes it afterwards, so
 * the record is not shared.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>What the hall does on entry: the training stage first, then a lesson, then the hall is announced ready.</summary>
public sealed class HallEntryTests : ScreenTest, IDisposable
{
    /// <summary>
    /// Order matters here: the tests compare the whole list, so an extra, missing or swapped event
    /// fails them.
    /// </summary>
    private readonly List<string> _raised = [];

    public HallEntryTests()
    {
        // No battle was cut off: the entry has no resume offer to make.
        GamePlaySerializer.Clear();
        foreach (
            var name in new[]
            {
                EventName.EVENT_GAME_HALL_READY,
                EventName.EVENT_CREATE_3D_ROLE,
                EventName.EVENT_BATTLE_BEGIN,
            }
        )
            EventManger.Instance.Register(name, _ => _raised.Add(name));
    }

    /// <summary>The training stage started here leaves its resume file; no later test inherits it.</summary>
    public void Dispose() => GamePlaySerializer.Clear();

    private HallWin OpenHall(bool trained)
    {
        if (trained)
            GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        var hall = ShowHall();
        Frames(5);
        // Showing the hall may raise events of its own during the five frames, and these must not
        // count.
        _raised.Clear();
        return hall;
    }

    [Fact]
    public void AnUntrainedPlayerIsSentIntoTheTrainingStage_AndTheHallIsNotAnnounced()
    {
        var hall = OpenHall(trained: false);

        EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
        Frames(3);

        Assert.Equal(AppConst.TrainChapterId, Game.CurGameParam?.ChapterId);
        Assert.Equal(1, Game.CurGameParam?.StepId);
        // The training stage takes the place of the hall, which is why the ready event must be
        // absent.
        Assert.False(hall.IsActive);
        Assert.Contains(EventName.EVENT_BATTLE_BEGIN, _raised);
        Assert.DoesNotContain(EventName.EVENT_GAME_HALL_READY, _raised);
    }

    [Fact]
    public void ALessonDueComesUpOnEntry_AndTheHallIsAnnouncedWithItsCharacter()
    {
        OpenHall(trained: true);
        // Makes a lesson due before entry; the guide window below has to come from the entry
        // check, as nothing else here opens it.
        GameDB.Instance.PlayerGuideProxy.UnlockGuide(GuideType.Perks);

        EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
        Frames(3);

        Assert.True(GameDB.Instance.PlayerGuideProxy.IsInGuide);
        Assert.True(Panels.GetWindow<GuideWin>()!.IsActive);
        Assert.Null(Game.CurGameParam);
        // The exact list also rules out a battle start: ready comes first, then the character, and
        // nothing else.
        Assert.Equal([EventName.EVENT_GAME_HALL_READY, EventName.EVENT_CREATE_3D_ROLE], _raised);
    }

    [Fact]
    public void TheHallIsAnnouncedOnlyWhileItsChapterTabIsShown()
    {
        var hall = OpenHall(trained: true);
        TapOn(hall.mUIRes!.EquipToggle);
        Frames(3);
        // Dropped again after the tab change, so the empty check below speaks for the trigger
        // alone.
        _raised.Clear();
        Assert.Equal(HallChildViewType.Equip, hall.CurChildViewType);

        EventManger.Instance.Trigger(EventName.EVENT_CHECK_TRAIN_OR_GUIDE);
        Frames(3);
        Assert.Empty(_raised);

        // Back on the chapter tab the same event now announces the hall, so the tab is the only
        // thing that differs between the two outcomes.
        TapOn(hall.mUIRes.ChatperToggle);
        EventManger.Instance.Trigger(EventName.EVENT_CHECK_TRAIN_OR_GUIDE);
        Frames(3);
        Assert.Equal([EventName.EVENT_GAME_HALL_READY, EventName.EVENT_CREATE_3D_ROLE], _raised);
    }
}
