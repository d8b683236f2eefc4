/*
 * Plays the story dialogue from the chapter plot table and checks what is shown and when the
 * battle is released. mTalkGuideShow takes a group of lines and a flag for a first play. The
 * window then opens some frames later, and taps on one button carry it through the lines. The end
 * is announced by an event, which the constructor counts in _finishes, so a test can tell both
 * that it came and that it came once.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The story dialogue before a chapter's battle, tapped through as the player taps it.</summary>
public sealed class StoryDialogueTests : ScreenTest
{
    private static EachTakingWin Story => Panels.GetWindow<EachTakingWin>()!;

    private static EachTakingBhvr View => (EachTakingBhvr)Story.Behavior!;

    private int _finishes;

    public StoryDialogueTests() =>
        EventManger.Instance.Register(EventName.EVENT_GAME_BEGIN_GUIDE_FINISH, _ => _finishes++);

    private static List<Data.Configs.ChapterPlotData> Lines(int group) =>
        [.. GameConfigManager.Instance.CfgChapterPlot.Dic.Values.Where(row => row.groupId == group)];

    [Fact]
    public void ATapFinishesTheTypingAndTheNextGoesOn_TheSpeakerSwitchesSides_AndTheLastLineLetsTheBattleGo()
    {
        const int group = 1;
        var lines = Lines(group);
        // The walk below needs a group whose speaker changes side and back; this fails early if
        // the table no longer has one.
        Assert.Equal([1, 2, 1], lines.Select(line => line.location));
        Story.mTalkGuideShow(group, true);
        // Waits for the window to open, but at most 30 frames, so a dialogue that never opens
        // fails the test and does not hang it.
        for (var i = 0; i < 30 && !Story.IsActive; i++)
            Frames(1);

        foreach (var line in lines)
        {
            // A few letters in.
            Frames(6);
            // Location 1 puts the speaker on the left, in GOA; any other value uses GOB on the
            // right.
            var left = line.location == 1;
            Assert.Equal(left, View.GOA.ActiveSelf);
            Assert.Equal(!left, View.GOB.ActiveSelf);
            var talk = left ? View.TalkAText : View.TalkBText;
            var full = LanguageUtil.GetLanguage(line.txtKey);
            Assert.True(talk.Value.Length < full.Length, "the line is still being typed");
            Assert.Equal(LanguageUtil.GetLanguage(line.nameKey), (left ? View.PersonAText : View.PersonBText).Value);

            // The first tap only completes the text, and the second moves on. The finish count is
            // read between them, so even on the last line it must still be 0.
            TapOn(View.ClickButton);
            Assert.Equal(full, talk.Value);
            Assert.Equal(0, _finishes);
            TapOn(View.ClickButton);
        }
        Frames(3);
        Assert.False(Story.IsActive);
        Assert.Equal(1, _finishes);
        Assert.Empty(Errors);
    }

    /// <summary>The recruit, who speaks on the right, shows a soldier's portrait: the one his lines name as his icon.</summary>
    [Fact]
    public void TheRightSpeakersPortraitIsTheRecruits()
    {
        var recruit = Lines(1).First(line => line.location != 1);
        Story.mTalkGuideShow(1, true);
        for (var i = 0; i < 30 && !Story.IsActive; i++)
            Frames(1);
        // Inactive children are searched as well, and exactly one image named "icon" is expected,
        // so the sprite check cannot pick the wrong picture.
        var portraits = View
            .GOB.GetComponentsInChildren<Engine.UI.Image>(true)
            .Where(image => image.GameObject.Name == "icon")
            .ToList();
        var expected = Engine.Resources.Assets.Load<Engine.UI.Sprite>(recruit.icon);
        Assert.Single(portraits);
        Assert.Same(expected, portraits[0].Sprite);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGroupWithoutLinesLetsTheBattleGoAtOnce_AndOnlyAFirstPlayOpensTheDialogue()
    {
        // Not a first play: the dialogue stays shut and no finish is announced.
        Story.mTalkGuideShow(1, false);
        Frames(3);
        Assert.False(Story.IsActive);
        Assert.Equal(0, _finishes);

        Assert.Empty(Lines(999));
        // With no lines to show, the finish must come at once, or the battle would wait for a
        // dialogue that never opens.
        Story.mTalkGuideShow(999, true);
        Frames(3);
        Assert.False(Story.IsActive);
        Assert.Equal(1, _finishes);
    }
}
