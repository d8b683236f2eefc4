/*
 * Checks the lucky wheel: how its eight positions are filled, how pity counters force a prize, and
 * how many draws a day allows. Wheel lists and draws carry row ids, which ClassOf turns into the
 * class a test reasons about. Tests plant counters or a stored wheel in the record and then call
 * Reload or Restart, since the proxy takes them up only when it loads. DoDraw goes through the
 * video and the daily limit, while GetRandomDrawId makes a bare draw.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class LuckyWheelTests : PlayerDataFixture
{
    private PlayerLuckDrawProxy Wheel => Db.PlayerLuckDrawProxy;

    public LuckyWheelTests() => UseTable("CfgLuckyDraw", Table(Rows(1001, classSixBottom: 0)));

    /// <summary>One row per class for a chapter (two of class 3); class 8 is gold with a pity of 10.</summary>
    private static IEnumerable<object> Rows(int chapter, int classSixBottom, int classes = 8)
    {
        // For chapter 1001 the ids start at 10010. Class 3 takes 10012 and 10013, which shifts the
        // later classes by one, so class 8 is 10018. That makes nine rows for eight positions, and
        // only one row of class 3 can be on a wheel.
        var id = chapter * 10;
        for (var order = 1; order <= classes; order++)
        {
            yield return Row(
                id++,
                chapter,
                order,
                order == 8 ? 1001 : 1004,
                order == 8 ? 10
                    : order == 6 ? classSixBottom
                    : 0
            );
            if (order == 3)
                yield return Row(id++, chapter, order, 1004, 0);
        }
    }

    /// <summary>
    /// All rows have the same weight of 10, so only a pity sets one class ahead of another.
    /// </summary>
    private static object Row(int id, int chapter, int order, int item, int bottom) =>
        new
        {
            id,
            chapterID = chapter,
            order,
            rewards = item,
            itemIcon = "",
            num = 60,
            random = 10,
            bottom,
        };

    private int ClassOf(int drawId) => Cinderwake.Data.GameConfigManager.Instance.CfgLuckyDraw.Get(drawId)!.order;

    /// <summary>
    /// Names the chapter the player is already in: the event still builds a new wheel and reads the
    /// counters from the record again.
    /// </summary>
    private void Reload() => EventManger.Instance.Trigger(EventName.EVENT_STAGE_CHANGE, 1001);

    /// <summary>
    /// One walk over the shuffled wheel puts class 4 at position 4 and the gold prize at 0, except when the gold
    /// stood at 4 and class 4 came before it: the swap sends the gold back behind the walk, where it stays.
    /// </summary>
    [Fact]
    public void EveryWheelHoldsEachClassOnce_WithClassFourAtFourAndTheGoldPrizeAtZeroUnlessSwappedBehindTheWalk()
    {
        Begin();
        Assert.Equal(string.Join('|', Enumerable.Repeat("0", 8)), Record.LuckDrawBottomIndexNumList);
        var goldElsewhere = 0;
        for (var i = 0; i < 300; i++)
        {
            Reload();
            var wheel = Wheel.LuckDarwItemList;
            Assert.Equal(8, wheel.Select(ClassOf).Distinct().Count());
            Assert.Equal(4, ClassOf(wheel[4]));
            var gold = wheel.Select(ClassOf).ToList().IndexOf(8);
            Assert.InRange(gold, 0, 3);
            if (gold != 0)
                goldElsewhere++;
        }
        // With an even shuffle the gold stands at 4 in 1 of 8 wheels and class 4 comes before it
        // in 4 of 7 of those, which is 1 in 14, or about 21 of 300. The range is wide enough that
        // chance hardly ever fails it.
        Assert.InRange(goldElsewhere, 1, 60);
        Assert.Equal(string.Join('|', Wheel.LuckDarwItemList), Record.DailyLuckDrawItemIdList);
    }

    [Fact]
    public void TheNinthDrawWithoutGoldForcesIt_AndTheCountersSurviveAReload()
    {
        Begin();
        // Slot i counts for class i + 1, so the 9 belongs to the gold prize. With its pity of 10,
        // one draw is left.
        Record.LuckDrawBottomIndexNumList = "0|0|0|0|0|0|0|9";
        Reload();
        Assert.Equal(1, Wheel.GetLeftDrawNumToGetGoldReward());
        var drawn = Wheel.GetRandomDrawId();
        Assert.Equal(8, ClassOf(drawn));
        // The draw raises the other seven counters by one and sets the gold counter back to 0.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 0], Wheel.BottomList);
        Reload();
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 0], Wheel.BottomList);
    }

    [Fact]
    public void TheDrawLogNamesTheDrawnItemByItsNameKey()
    {
        UseTable(
            "CfgItemBase",
            Table([new { id = 1001, nameKey = "Gold_Name" }, new { id = 1004, nameKey = "Energy_Name" }])
        );
        UseTable(
            "CfgLanguage",
            Table([
                new
                {
                    id = "Gold_Name",
                    Chinese = "金币",
                    English = "Gold",
                },
                new
                {
                    id = "Energy_Name",
                    Chinese = "体力",
                    English = "Energy",
                },
            ])
        );
        Begin();
        var lines = new List<string>();
        void Sink(Engine.Scene.LogLevel level, string line)
        {
            // A List cannot take additions from several threads at once, so the sink guards it in
            // case lines are logged from elsewhere.
            lock (lines)
                lines.Add(line);
        }
        Engine.Scene.EngineLog.AddSink(Sink);
        int drawn;
        try
        {
            drawn = Wheel.GetRandomDrawId();
        }
        finally
        {
            // Takes the sink out even when the draw throws; otherwise it would stay registered and
            // collect the lines of later tests.
            Engine.Scene.EngineLog.RemoveSink(Sink);
        }
        var item = Wheel.GetDrawItemByDrawId(drawn).id;
        var key = item == 1001 ? "Gold_Name" : "Energy_Name";
        // The line must end with the key itself, such as Gold_Name, and not with its translation.
        Assert.Contains(lines, line => line.EndsWith("name is " + key, StringComparison.Ordinal));
    }

    [Fact]
    public void APityRowOfAnotherClassIsForcedOnEveryDrawOnceReached_SinceItsCounterNeverStartsAgain()
    {
        UseTable("CfgLuckyDraw", Table(Rows(1001, classSixBottom: 3)));
        Begin();
        // Class 6 stands at 2 with a pity of 3, so the next draw is already due.
        Record.LuckDrawBottomIndexNumList = "0|0|0|0|0|2|0|0";
        Reload();
        Assert.Equal(6, ClassOf(Wheel.GetRandomDrawId()));
        // Unlike the gold counter, this one goes on from 2 to 3 and then 4 although its prize was
        // drawn, which keeps it at or above the pity.
        Assert.Equal(3, Wheel.BottomList[5]);
        Assert.Equal(6, ClassOf(Wheel.GetRandomDrawId()));
        Assert.Equal(4, Wheel.BottomList[5]);
    }

    [Fact]
    public void TenPaidDrawsADay_AFailedVideoCountsNone_AndTheGoldPrizeIsIdleSeconds()
    {
        Begin();
        var failed = 0;
        VideosEndWith(VideoResult.Error);
        Wheel.DoDraw(null, () => failed++);
        Assert.Equal(1, failed);
        Assert.Equal(10, Wheel.GetLeftDrawNum());

        VideosEndWith(VideoResult.Success);
        var paid = 0;
        // Eleven attempts against a limit of ten: the last one must not call the paid callback.
        for (var i = 0; i < 11; i++)
            Wheel.DoDraw(() => paid++, null);
        Assert.Equal(10, paid);
        Assert.Equal(0, Wheel.GetLeftDrawNum());
        Assert.False(Wheel.CanLuckDrawShow());

        var gold = Wheel.LuckDarwItemList.First(id => ClassOf(id) == 8);
        // The row's num of 60 is taken as seconds of idle income, not as an amount of gold.
        Assert.Equal(Db.PlayerShopCurrencyProxy.GetGoldNumBySecond(60), Wheel.GetDrawItemByDrawId(gold).value);
        Restart(Start.AddDays(1));
        Assert.Equal(10, Wheel.GetLeftDrawNum());
    }

    [Fact]
    public void ChancesAddUpAndAreListedByClass()
    {
        Begin();
        var sum = Enumerable
            .Range(0, 8)
            .Sum(i => Wheel.GetDrawItemProbabilityById(Wheel.GetProbabilityDrawIdByIndex(i)));
        Assert.Equal(1.0, sum, 3);
        // The index used here runs in class order, independent of where the shuffle put each prize
        // on the wheel.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8],
            Enumerable.Range(0, 8).Select(i => ClassOf(Wheel.GetProbabilityDrawIdByIndex(i)))
        );
    }

    [Fact]
    public void AChapterMissingAClassOffersNoWheel_AndAnUnreadableStoredWheelIsDrawnAnew()
    {
        // Leaves out class 8, so one of the eight positions cannot be filled.
        UseTable("CfgLuckyDraw", Table(Rows(1001, 0, classes: 7)));
        Begin();
        Assert.False(Wheel.HasWheel);
        Assert.Equal(0, Wheel.GetLeftDrawNum());
        Assert.False(Wheel.CanLuckDrawShow());

        UseTable("CfgLuckyDraw", Table(Rows(1001, 0)));
        // The stored text has a part that is no number and too few entries, so with the full table
        // back the restart must build a fresh wheel.
        Record.DailyLuckDrawItemIdList = "5|x|9";
        Restart(Start.AddMinutes(5));
        Assert.True(Wheel.HasWheel);
        Assert.Equal(8, Wheel.LuckDarwItemList.Select(ClassOf).Distinct().Count());
    }
}
