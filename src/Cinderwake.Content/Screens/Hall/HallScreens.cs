using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>Registers the hall's screen templates and the chapter pictures under their paths.</summary>
public static class HallScreens
{
    /// <summary>The chapters whose card pictures ship; a chapter's row names its picture as this prefix and its id.</summary>
    public const string ChapterIconPrefix = "Icons/Chapters/";

    /// <summary>The card of each chapter number within a difficulty (1 to 10), a painting of its own landscape.</summary>
    public static readonly string[] Cards =
    [
        "stage",
        KitArt.HarbourCard,
        KitArt.SnowCard,
        KitArt.FoundryCard,
        KitArt.ScorchedCard,
        KitArt.TidalCard,
        KitArt.GlacierCard,
        KitArt.FurnaceCard,
        KitArt.RuinsCard,
        KitArt.ThroneCard,
    ];

    public static void Register()
    {
        // The hall is all screens; its scene only has to exist for the switch from a battle.
        if (!SceneLibrary.Contains(SceneName.HallScene))
            SceneLibrary.Register(SceneName.HallScene, _ => { });
        Assets.RegisterTemplate(HallWin.Path, HallTemplate.Build);
        Assets.RegisterTemplate(TopPlayerInfoWin.Path, PlayerInfoTemplate.Build);
        Assets.RegisterTemplate(ChapterRewardShowWin.Path, ChestWindowTemplate.Build);
        Assets.RegisterTemplate(MessageContinueBattleWin.Path, ContinueBattleTemplate.Build);
        Assets.RegisterTemplate(GuideWin.Path, GuideTemplate.Build);
        Assets.RegisterTemplate(LevelUpWin.Path, LevelUpTemplate.Build);
        Assets.RegisterTemplate(LegendWin.Path, LegendTemplate.Build);
        Assets.RegisterTemplate(RoleInfoWin.Path, ProfileTemplates.BuildProfile);
        Assets.RegisterTemplate(EachTakingWin.Path, StoryTemplates.BuildStory);
        Assets.RegisterTemplate(CommentWin.Path, FeedbackTemplates.BuildPrompt);
        Assets.RegisterTemplate(FeedBackWin.Path, FeedbackTemplates.BuildFeedback);
        Assets.RegisterTemplate(GetStrongWin.Path, GetStrongTemplates.BuildList);
        Assets.RegisterTemplate(GetStrongGuideWin.Path, GetStrongTemplates.BuildFinger);
        Assets.RegisterTemplate(UnlockChapterMessageWin.Path, StoryTemplates.BuildUnlockMessage);
        Assets.RegisterTemplate(ChangeNameWin.Path, ProfileTemplates.BuildRename);
        Assets.RegisterTemplate(Cinderwake.Hall.JumpStage.JumpStageWin.Path, JumpStageTemplates.BuildOffer);
        Assets.RegisterTemplate(Cinderwake.Hall.JumpStage.JumpStageRewardWin.Path, JumpStageTemplates.BuildRewards);
        Assets.RegisterTemplate(Cinderwake.Hall.JumpStage.JumpStageSkillWin.Path, JumpStageTemplates.BuildSkills);
        // The chapter bar's track and fill, one pair for each number of markers (3 to 7).
        for (var points = 3; points <= 7; points++)
        {
            Assets.Register<Sprite>($"image/guanqia{points}bg", () => KitArt.Get("pill_track"));
            Assets.Register<Sprite>($"image/guanqia{points}", () => KitArt.Get("pill"));
        }
        Assets.Register<Sprite>("Icons/Plot/Captain", () => KitArt.Get("helmet"));
        Assets.Register<Sprite>("Icons/Plot/Recruit", () => KitArt.Get(StoryTemplates.RecruitIcon));
        for (var difficulty = 1; difficulty <= 3; difficulty++)
        for (var number = 1; number <= Cards.Length; number++)
        {
            var card = Cards[number - 1];
            Assets.Register<Sprite>(ChapterIconPrefix + (difficulty * 1000 + number), () => KitArt.Get(card));
        }
        Assets.Register<Sprite>(ChapterIconPrefix + 1999, () => KitArt.Get(KitArt.TrainingCard));
        foreach (var festival in new[] { 1997, 1998 })
            Assets.Register<Sprite>(ChapterIconPrefix + festival, () => KitArt.Get(KitArt.SnowCard));
    }
}
