using System.Numerics;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>
/// Fingers that go down at any moment of the slot machine, while it opens, while its reels spin and while a re-roll
/// deals the cards again, and lift at any moment after: a card is taken only by a press that began once the card had
/// stopped on the skill it shows, and then it is that skill; a press on a settled card is always taken.
/// </summary>
public sealed class SkillPressMomentTests : ScreenTest
{
    private const int Trials = 24;

    // Presses land from the show (or the re-roll) until a while after the last reel has stopped.
    private const int LatestPressFrame = 110;
    private const int LongestHold = 40;

    // A settled card must take a press once it has been in sight a moment; a frame's leeway either side.
    private static readonly int SightFrames = (int)MathF.Ceiling(PressGate.SightSeconds * 60f) + 1;

    private readonly SkillSelectWin _window;
    private int _videos;

    public SkillPressMomentTests()
    {
        var skills = GameDB.Instance.PlayerBattleSkillProxy;
        skills.isInTest = true;
        skills.InitData();
        _window = Panels.GetWindow<SkillSelectWin>()!;
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private SkillSelectBhvr View => (SkillSelectBhvr)_window.Behavior!;

    private static List<int> Taken => GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList;

    private enum Target
    {
        Take,
        Card,
        ReRoll,
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoPressTakesACardBeforeItSettles_NorAnotherThanTheOneItShows_AndASettledPressTakesIt(int seed)
    {
        var random = new GameRandom(seed);
        var faults = new List<string>();
        for (var trial = 0; trial < Trials; trial++)
        {
            var afterReRoll = random.Range(0, 3) == 0;
            var slot = random.Range(0, 3);
            var target = (Target)random.Range(0, 3);
            var pressFrame = random.Range(0, LatestPressFrame);
            var hold = random.Range(1, LongestHold);
            var what =
                $"trial {trial}: {target} of card {slot + 1} at frame {pressFrame} for {hold}"
                + (afterReRoll ? " after a re-roll" : "");
            faults.AddRange(PressOnce(afterReRoll, slot, target, pressFrame, hold).Select(f => what + ": " + f));
        }
        Assert.Empty(faults);
        Assert.Empty(Errors);
    }

    private List<string> PressOnce(bool afterReRoll, int slotIndex, Target target, int pressFrame, int hold)
    {
        var faults = new List<string>();
        Open();
        if (afterReRoll)
        {
            SettleFully();
            View.ChangeButton.Press();
        }
        var watch = new FaceWatch(View, slotIndex, target);
        for (var frame = 0; frame < pressFrame; frame++)
            watch.Step(World);
        var slot = View.SkillItems[slotIndex];
        var widget = watch.Widget;
        var shownName = slot.TitleText.Value;
        var settledFor = watch.SettledFrames;
        var takenBefore = Taken.Count;
        var videosBefore = _videos;
        var point = Centre(widget);
        var input = InputSystem.Current;
        input.SetPointer(point, true);
        watch.Step(World);
        for (var frame = 1; frame < hold; frame++)
            watch.Step(World);
        input.SetPointer(point, false);
        Seconds(0.8f);

        var tookCard = Taken.Count > takenBefore;
        var tookVideo = _videos > videosBefore;
        var tookAny = target == Target.ReRoll ? tookVideo : tookCard;
        if (tookAny && settledFor < 0)
            faults.Add("taken though the press began while the cards were still changing");
        if (tookCard && target != Target.ReRoll && Taken[^1] != slot.Id)
            faults.Add($"took skill {Taken[^1]}, not the card's {slot.Id}");
        if (tookCard && target != Target.ReRoll && NameOf(Taken[^1]) != shownName)
            faults.Add($"took \"{NameOf(Taken[^1])}\" while \"{shownName}\" was shown under the finger");
        if (!tookAny && settledFor > SightFrames && watch.StayedSettled)
            faults.Add($"a press {settledFor} frames after the face settled was not taken");
        Close();
        return faults;
    }

    private static string NameOf(int id) => LanguageUtil.GetLanguage(SkillLook.Row(id)!.skillName);

    private void Open()
    {
        _window.Show();
        for (var i = 0; i < 10 && !_window.IsActive; i++)
            Frames(1);
        Assert.True(_window.IsActive);
    }

    private void SettleFully()
    {
        Seconds(1.6f);
        Assert.Equal(0, _window.TouchLockNum);
    }

    private void Close()
    {
        _window.Hide();
        for (var i = 0; i < 60 && _window.IsActive; i++)
            Frames(1);
        Assert.False(_window.IsActive);
        Frames(2);
    }

    private Vector2 Centre(Component widget)
    {
        var box = ScreenRect(widget.Transform);
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>
    /// Watches the pressed widget frame by frame as the player sees it: how many frames it has been settled (shown,
    /// under the finger, its card stopped and the window's clip over), or minus how many it still had to go.
    /// </summary>
    private sealed class FaceWatch(SkillSelectBhvr view, int slot, Target target)
    {
        private int _settledSince = -1;
        private int _frame;
        private bool _wasSettled;

        public Button Widget { get; } =
            target switch
            {
                Target.Take => view.SkillItems[slot].SelectButton,
                Target.Card => view.SkillItems[slot].IconSelectButton,
                _ => view.ChangeButton,
            };

        /// <summary>Frames the face has been settled for; -1 while it is still changing.</summary>
        public int SettledFrames => _settledSince < 0 ? -1 : _frame - _settledSince;

        /// <summary>False once the face changed again after it had settled (a re-roll under the held finger).</summary>
        public bool StayedSettled { get; private set; } = true;

        public void Step(World world)
        {
            world.Frame();
            _frame++;
            var settled = IsSettled(world);
            if (settled && _settledSince < 0)
                _settledSince = _frame;
            if (!settled && _wasSettled)
                StayedSettled = false;
            if (!settled)
                _settledSince = -1;
            _wasSettled = settled;
        }

        private bool IsSettled(World world)
        {
            if (!Widget.GameObject.ActiveInHierarchy || view.Ani.IsPlaying)
                return false;
            // Picks wait for the last reel: until then the row of cards is still being dealt.
            if (view.SkillItems.Any(s => s.SkillCanvasGroup.Alpha > 0 && (!s.IsStopped || s.IsDealing)))
                return false;
            var box = ScreenBox(world, Widget.Transform);
            var hit = UiSystem.Of(world).Raycast(box);
            return hit is not null && hit.Transform.IsChildOf(Widget.Transform);
        }

        private static Vector2 ScreenBox(World world, Transform transform)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            ((RectTransform)transform).GetWorldCorners(corners);
            return UiSystem.Of(world).WorldToScreen((corners[0] + corners[2]) / 2);
        }
    }
}
