/*
 * Checks which skills a battle offers, how the draw weighs them, and what taking one changes. A
 * test puts its skill rows in place before Begin, usually leaves the scripted first chapter, and
 * then starts a battle through BeginBattle, so the proxy works on tables and a stage the test
 * chose. Picks, type weights and owed rounds live in the proxy between calls, so the order of
 * offers and picks matters. Drawn offers are random: such tests either repeat many rounds or make
 * the outcome certain through weights and limits.
 */
using Cinderwake.Core;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.PlayerData;

public sealed class SkillOfferTests : PlayerDataFixture
{
    /// <summary>
    /// Stands in for the running battle: tests set its stage, power and round count, and read back
    /// from Calls what the proxy asked of it, such as "buff 104".
    /// </summary>
    private readonly FakeBattle mBattle = new();

    private PlayerBattleSkillProxy Skills => Db.PlayerBattleSkillProxy;

    /// <summary>
    /// One number serves as both radomRate and togetherRate, so a skill weighs the same however
    /// often its type is drawn; a test that needs them to differ writes its rows out. The buff id
    /// is 100 + id, which is how skill 4 shows up as "buff 104" in the battle's calls.
    /// </summary>
    private static object Skill(int id, int score, int[] types, int rate = 50, int combat = 0, int limit = 9) =>
        new
        {
            id,
            scoreNum = score,
            skillClassify = types,
            relateBuffId = 100 + id,
            radomRate = rate,
            togetherRate = rate,
            combatRate = combat,
            limit,
        };

    private void UseSkills(params object[] rows) => UseTable("CfgSkill", Table(rows));

    /// <summary>
    /// The fake battle and its stage must be in place before the event, because handlers of the
    /// begin event may read them. Stage ids are chapter * 1000 + step, so chapter 1002 at step 3 is
    /// 1002003.
    /// </summary>
    private void BeginBattle(int chapter, int step = 1)
    {
        BattleRunHost.Current = mBattle;
        mBattle.CurStageId = chapter * 1000 + step;
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
    }

    /// <summary>
    /// Moves progress off chapter 1001, whose offers come from CfgGuideSkillSelect, so that the
    /// tests calling this get weighted draws.
    /// </summary>
    private void PastTheFirstChapter()
    {
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
    }

    /// <summary>
    /// The edges matter here: 299 is still Purple and 301 already Orange, while exactly 300 reads
    /// as Blue, just like 100.
    /// </summary>
    [Theory]
    [InlineData(100, SkillQuality.Blue)]
    [InlineData(200, SkillQuality.Purple)]
    [InlineData(299, SkillQuality.Purple)]
    [InlineData(300, SkillQuality.Blue)]
    [InlineData(301, SkillQuality.Orange)]
    public void QualityFollowsTheScore(int score, SkillQuality quality)
    {
        Begin();
        Assert.Equal(quality, Skills.GetSkillQualityByScoreNum(score));
    }

    [Fact]
    public void TrainingOffersFixedLists_AndTakesDoublesWithoutAVideo()
    {
        // Only skills 4 and 1 have rows, yet 15, 41, 24 and 8 are expected too: the training lists
        // are not filtered by the skill table, and their order is kept.
        UseSkills(Skill(4, 100, [1]), Skill(1, 100, [1]));
        Begin();
        BeginBattle(1999, 2);
        Assert.Equal([4, 15, 41], Skills.GetSkillIdList(false));
        // The stage changes without a new begin event, so the second list shows that the step is
        // read at the moment of the offer.
        mBattle.CurStageId = 1999003;
        Assert.Equal([1, 24, 8], Skills.GetSkillIdList(false));
        var done = false;
        // The callback has run by the time the call returns. A double counts as two picks and
        // applies the buff twice.
        Skills.SelectDoubleSkill(4, () => done = true);
        Assert.True(done);
        Assert.Equal([4, 4], Skills.SkillSelectIdList);
        Assert.Equal(["buff 104", "buff 104"], mBattle.Calls);
    }

    [Fact]
    public void ADoubleElsewhereNeedsAWatchedVideo()
    {
        UseSkills(Skill(4, 100, [1]));
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        // A failed video must leave no pick behind; otherwise the count of 2 after the successful
        // one would be wrong. The default limit of 9 less the two picks leaves 7.
        VideosEndWith(VideoResult.Error);
        Skills.SelectDoubleSkill(4, () => { });
        Assert.Empty(Skills.SkillSelectIdList);
        VideosEndWith(VideoResult.Success);
        Skills.SelectDoubleSkill(4, () => { });
        Assert.Equal(2, Skills.SkillSelectIdList.Count);
        Assert.Equal(7, Skills.GetSkillLeftCanGetTimes(4));
    }

    [Fact]
    public void TakingASkillOnTheMainLineRaisesItsTypesMoreTheLowerItsQuality()
    {
        UseSkills(Skill(1, 100, [2, 5]), Skill(2, 350, [2]), Skill(3, 100, [7]));
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        Skills.OnPopSelectSkillView();
        Skills.SelectSkill(1, true);
        // Types start at 30. Skill 1 is Blue (score 100) and adds 5 to both of its types, giving
        // 35, while type 7 stays at 30 because no skill of it was taken.
        Assert.Equal(
            (35, 35, 30),
            (Skills.GetSkillTypeRate(2), Skills.GetSkillTypeRate(5), Skills.GetSkillTypeRate(7))
        );
        // An Orange skill (score 350) adds only 3, so type 2 goes from 35 to 38. With false as the
        // second argument the weight still rises, but no "buff 102" reaches the battle.
        Skills.SelectSkill(2, false);
        Assert.Equal(38, Skills.GetSkillTypeRate(2));
        Assert.Equal(["skills", "buff 101"], mBattle.Calls);

        // Two rules meet in the expected 30: a new battle drops the 38 of the last one, and a pick
        // in chapter 1999 raises nothing.
        BeginBattle(1999);
        Skills.OnPopSelectSkillView();
        Skills.SelectSkill(1, false);
        Assert.Equal(30, Skills.GetSkillTypeRate(2));
    }

    [Fact]
    public void AWeightLoweredBelowZeroIsNeverDrawn_AndPullsTheLaterRangesDown()
    {
        // The player is weaker than the stage, so combatRate lowers every weight; skill 1 ends at -20. Its empty
        // range lowers the start of skill 2's, so of the draw from 0 to 80 skill 2 holds 0 to 30, skill 3 the rest.
        UseSkills(
            Skill(1, 100, [1], rate: 10, combat: 30),
            Skill(2, 100, [1], rate: 60, combat: 10),
            Skill(3, 100, [1], rate: 60, combat: 10)
        );
        Begin();
        PastTheFirstChapter();
        mBattle.CurPower = 10f;
        BeginBattle(1002);
        var counts = new Dictionary<int, int>();
        for (var round = 0; round < 2000; round++)
        {
            foreach (var id in Skills.GetSkillIdList(false))
                counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        Assert.False(counts.ContainsKey(1));
        // 2000 rounds of three slots make 6000 draws, and skill 2 should get 30 / 80 = 0.375 of
        // them, give or take 0.03. Were the negative weight counted as zero instead, its share
        // would be 50 / 100 = 0.5 and the check would fail.
        Assert.InRange(counts[2] / 6000.0, 0.345, 0.405);
    }

    [Fact]
    public void ASkillWithOnePickLeftFillsAtMostOneSlotOfAnOffer()
    {
        // The weight of 1000 against 50 and 50 gives skill 1 about 91% of a draw, so without the
        // cap nearly every offer would hold it more than once. The pick below uses one of its two
        // takes.
        UseSkills(Skill(1, 100, [1], rate: 1000, limit: 2), Skill(2, 100, [1]), Skill(3, 100, [1]));
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        Skills.SelectSkill(1, false);
        var offered = 0;
        for (var round = 0; round < 100; round++)
        {
            var times = Skills.GetSkillIdList(false).Count(id => id == 1);
            Assert.InRange(times, 0, 1);
            offered += times;
        }
        // Keeps the cap from being met by not offering the skill at all.
        Assert.True(offered > 80);
    }

    /// <summary>
    /// Skill 1 weighs only alone and skill 2 only in company: after five picks, a type drawn twice or more in one
    /// offer fills all its slots with skill 2, a type drawn once still draws skill 1.
    /// </summary>
    [Fact]
    public void AfterFivePicksATypeDrawnTwiceInAnOfferUsesItsTogetherRates()
    {
        // Skills 1 and 2 share type 1 with opposite rates, so the skill that appears reveals which
        // rate was used. Skill 3 is the only one of type 2, and its limit of 99 outlasts the five
        // picks.
        UseSkills(
            new
            {
                id = 1,
                scoreNum = 100,
                skillClassify = new[] { 1 },
                radomRate = 100,
                togetherRate = 0,
                limit = 9,
            },
            new
            {
                id = 2,
                scoreNum = 100,
                skillClassify = new[] { 1 },
                radomRate = 0,
                togetherRate = 100,
                limit = 9,
            },
            Skill(3, 100, [2], limit: 99)
        );
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        // Before the fifth pick the single rates hold even when type 1 fills several slots, so
        // skill 2, whose radomRate is 0, must not appear.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.DoesNotContain(2, Skills.GetSkillIdList(false)));
        for (var pick = 0; pick < 5; pick++)
            Skills.SelectSkill(3, false);
        var (alone, together) = (0, 0);
        for (var round = 0; round < 200; round++)
        {
            var offer = Skills.GetSkillIdList(false);
            // Whatever is not skill 3 came from type 1, so this counts how often that type was
            // drawn in the offer.
            var slots = offer.Count(id => id != 3);
            if (slots == 1)
            {
                Assert.DoesNotContain(2, offer);
                alone++;
            }
            else if (slots > 1)
            {
                Assert.DoesNotContain(1, offer);
                together++;
            }
        }
        // Both cases must have come up at least once, or the checks inside the loop would have
        // proved nothing.
        Assert.True(alone > 0 && together > 0);
    }

    [Fact]
    public void AnOfferNeverKeepsItsDrawnOrder_ItsLastSkillMovesToTheFrontOrTheMiddle()
    {
        // Each slot has a single candidate and all forty rows are alike, so the drawn order is 1,
        // 2, 3 whichever row serves a round. Any other place of skill 3 comes from the reordering.
        UseSkills(Skill(1, 100, [1]), Skill(2, 100, [1]), Skill(3, 100, [1]));
        UseTable(
            "CfgGuideSkillSelect",
            Table(
                Enumerable
                    .Range(1, 40)
                    .Select(round =>
                        (object)
                            new
                            {
                                id = round,
                                skill1 = new[] { 1 },
                                skill2 = new[] { 2 },
                                skill3 = new[] { 3 },
                            }
                    )
            )
        );
        Begin();
        BeginBattle(1001);
        var places = new HashSet<int>();
        for (var round = 0; round < 40; round++)
            places.Add(Skills.GetSkillIdList(false).IndexOf(3));
        // Index 2, the place skill 3 was drawn for, must be missing, and both others must have
        // occurred. The set has no order of its own, hence the sort.
        Assert.Equal([0, 1], places.Order());
    }

    [Fact]
    public void WhenNoTypeCanBeDrawnTheFirstKnownTypeServes()
    {
        // With a limit of 0 neither type has a skill left to give. The offer must still have three
        // entries, so skill 5 of type 3 fills them all in spite of its limit.
        UseSkills(Skill(5, 100, [3], limit: 0), Skill(6, 100, [4], limit: 0));
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        Assert.Equal([5, 5, 5], Skills.GetSkillIdList(false));
    }

    [Fact]
    public void TheReRollAimsAtABetterQualityTheTypeStillOffers()
    {
        // Skill 3 is Orange and the others Blue, so it is the only better quality a re-roll can
        // aim at. No round takes a skill, which keeps its single pick available throughout.
        UseSkills(Skill(1, 100, [1]), Skill(2, 100, [1]), Skill(3, 400, [1], limit: 1));
        Begin();
        PastTheFirstChapter();
        BeginBattle(1002);
        var checkedAllBlue = 0;
        for (var round = 0; round < 20; round++)
        {
            var offer = Skills.GetSkillIdList(false);
            Assert.Equal(3, offer.Count);
            // Only offers without skill 3 have something better to aim at. With equal weights that
            // is about 8 offers in 27, and the counter makes sure at least one was checked.
            if (offer.Contains(3))
                continue;
            checkedAllBlue++;
            Assert.Equal(SkillQuality.Orange, Skills.GetCanGetHighQualityByChange());
            Assert.Contains(3, Skills.GetSkillIdList(true));
        }
        Assert.True(checkedAllBlue > 0);
    }

    [Fact]
    public void TheScriptedFirstChapterOffersItsRounds_AndAReRollWithoutAScriptedListDrawsAFreshOne()
    {
        UseSkills(Skill(1, 100, [1]), Skill(2, 100, [1]), Skill(3, 100, [1]), Skill(4, 250, [1]));
        UseTable(
            "CfgGuideSkillSelect",
            Table([
                new
                {
                    // The repeat lists name skill 4, whose score of 250 is Purple, and 99, which
                    // has no row in CfgSkill. The scripted re-roll therefore cannot be filled as
                    // written, yet three entries without a 0 must come back.
                    id = 1,
                    skill1 = new[] { 1 },
                    skill2 = new[] { 2 },
                    skill3 = new[] { 3 },
                    RepeatSkill1 = new[] { 4 },
                    RepeatSkill2 = new[] { 99 },
                    RepeatSkill3 = new[] { 4 },
                },
            ])
        );
        Begin();
        BeginBattle(1001);
        // Sorted before comparing, because an offer is reordered after its skills are chosen.
        Assert.Equal([1, 2, 3], Skills.GetSkillIdList(false).Order());
        Assert.Equal(SkillQuality.Purple, Skills.GetCanGetHighQualityByChange());
        var reRoll = Skills.GetSkillIdList(true);
        Assert.Equal(3, reRoll.Count);
        Assert.DoesNotContain(0, reRoll);
    }

    [Fact]
    public void AWonStageOwesItsRounds_AndSkippedStepsOweTheirs()
    {
        UseSkills(Skill(1, 100, [1]));
        Begin();
        PastTheFirstChapter();
        mBattle.RandomSkillCount = 2;
        BeginBattle(1002, 3);
        Assert.Equal(2, Skills.GetCanSelectNumByJumpStage());
        Skills.OnPopSelectSkillView();
        // Two rounds are owed and each call uses one up: after the first there is still one to
        // show, after the second none.
        Skills.ShowOnceSkillView();
        Assert.True(Skills.IsShowSkillView());
        Skills.ShowOnceSkillView();
        Assert.False(Skills.IsShowSkillView());
        var go = Listen(EventName.EVENT_CONTINUE_GAME);
        Skills.ContinueGame();
        Assert.Single(go);
        // Six skills are asked for in one list, twice a normal offer. Skill 1 is the only row, so
        // it repeats, and its limit of 9 leaves room for that.
        Assert.Equal(6, Skills.GetJumpStageSkillIdListByNum(false, 6).Count);
    }
}
