/*
 * Checks the small helpers that the rest of the game leans on: number and date texts, tolerant
 * parsing, item texts and JSON, the word filter, fields read by name, paths, and random picks.
 * Most tests are tables of an input and its exact result, so they fix rounding and fallback
 * behaviour that callers can depend on. Some helpers read shared state, such as the current
 * culture, the filter list, the client's language, the game clock or the world's seed; those tests
 * set that state before calling.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Core;

public sealed class UtilityTests : FreshGameTest
{
    /// <summary>
    /// Short forms start at 10,000. Below that the number is rounded and grouped, so 9999.5 becomes
    /// 10,000 without a suffix. Above it one decimal is kept by cutting, not rounding: 12050 is
    /// 12.05K and shows as 12K, and 9999999 stays 9999.9K instead of becoming 10M. Negative numbers
    /// are grouped but not shortened.
    /// </summary>
    [Theory]
    [InlineData("9999", "9,999")]
    [InlineData("9999.5", "10,000")]
    [InlineData("10000", "10K")]
    [InlineData("12345", "12.3K")]
    [InlineData("12050", "12K")]
    [InlineData("1234000", "1,234K")]
    [InlineData("9999999", "9999.9K")]
    [InlineData("10000000", "10M")]
    [InlineData("15000000000000000", "15AA")]
    [InlineData("-50000", "-50,000")]
    public void LargeCountsGetTheirShortForm(string n, string text) =>
        Assert.Equal(
            text,
            StringUtil.FormatNumberToString(decimal.Parse(n, System.Globalization.CultureInfo.InvariantCulture))
        );

    [Fact]
    public void AOnceCallbackRunsOnlyTheFirstTime()
    {
        var runs = 0;
        var once = OnceAction.Of(() => runs++);
        once();
        once();
        Assert.Equal(1, runs);
        // A null action gives back a callable that does nothing, so callers need no null check.
        OnceAction.Of(null)();
    }

    /// <summary>
    /// Surrounding spaces are allowed. A fraction is refused, not cut, and 99999999999 is beyond
    /// the int limit of 2147483647, so both give the fallback.
    /// </summary>
    [Theory]
    [InlineData("", 7, 7)]
    [InlineData(" 12 ", 7, 12)]
    [InlineData("1.5", 7, 7)]
    [InlineData("99999999999", 7, 7)]
    public void TolerantParsersFallBackToTheDefault(string text, int fallback, int value) =>
        Assert.Equal(value, CastUtil.ParseInt(text, fallback));

    /// <summary>
    /// Group commas and exponents are read together: -1,234.5e2 is -1234.5 times 100. Infinity and
    /// NaN count as bad input even though both types can hold them.
    /// </summary>
    [Theory]
    [InlineData(" -1,234.5e2 ", -123450.0)]
    [InlineData("1e39", 7.0)]
    [InlineData("Infinity", 7.0)]
    [InlineData("NaN", 7.0)]
    [InlineData("1.5.0", 7.0)]
    public void FloatParsersTakeGroupsAndExponentsAndFallBackBeyondTheRange(string text, double value)
    {
        Assert.Equal((float)value, CastUtil.ParseFloat(text, 7f));
        // 1e39 is above the float limit of about 3.4e38 but well within a double, so here the
        // double parser returns the value and not the fallback.
        Assert.Equal(text == "1e39" ? 1e39 : value, CastUtil.ParseDouble(text, 7));
    }

    /// <summary>
    /// The last row has 32 digits, more than a decimal can hold (about 7.9e28), so it falls back
    /// instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("12-", -12.0)]
    [InlineData("1,000.25", 1000.25)]
    [InlineData("1e5", 7.0)]
    [InlineData("99999999999999999999999999999999", 7.0)]
    public void DecimalParserTakesATrailingSignButNoExponent(string text, double value) =>
        Assert.Equal((decimal)value, CastUtil.ParseDecimal(text, 7m));

    /// <summary>
    /// The symbols are base 32 digits, highest first. 33 is 1 * 32 + 1, so X stands for 1 and the
    /// code is XX; 18 * 32 + 24 gives W for 18 and Y for 24.
    /// </summary>
    [Theory]
    [InlineData(0L, "Z")]
    [InlineData(33L, "XX")]
    [InlineData(18L * 32 + 24, "WY")]
    public void PlayerCodesAvoidConfusableSymbolsAndReadBack(long id, string code)
    {
        Assert.Equal(code, CastUtil.ConvertBase32Cid(id));
        // Reading back ignores case. W is valid in a player code but BaseToLong refuses it, so the
        // two readers are not interchangeable.
        Assert.Equal(id, CastUtil.ConvertCid(code.ToLowerInvariant()));
        Assert.Throws<FormatException>(() => CastUtil.BaseToLong("W"));
    }

    /// <summary>
    /// The texts for view cut the value (12.7 shows as 12), and large values take the short form.
    /// The ability values round instead, at a precision that depends on the property: Attack goes
    /// to a whole number, NormalHurt to two places, and Accuracy is left as it is. The halves go up
    /// here, 12.5 to 13, where rounding to even would give 12.
    /// </summary>
    [Fact]
    public void EquipmentValuesForTheScreens()
    {
        Assert.Equal(
            "1.50",
            StringUtil.FormatEquipPropertyValueForView(Cinderwake.Equipment.EquipProperty.RecoveryTime, 1.5f)
        );
        Assert.Equal(
            "12",
            StringUtil.FormatEquipPropertyValueForView(Cinderwake.Equipment.EquipProperty.Attack, 12.7f)
        );
        Assert.Equal(
            "12.3K",
            StringUtil.FormatEquipPropertyValueForView(Cinderwake.Equipment.EquipProperty.Attack, 12399.9f)
        );
        Assert.Equal(
            13f,
            StringUtil.FormatEquipPropertyValueForAbility(Cinderwake.Equipment.EquipProperty.Attack, 12.5f)
        );
        Assert.Equal(
            0.13f,
            StringUtil.FormatEquipPropertyValueForAbility(Cinderwake.Equipment.EquipProperty.NormalHurt, 0.125f)
        );
        Assert.Equal(
            0.125f,
            StringUtil.FormatEquipPropertyValueForAbility(Cinderwake.Equipment.EquipProperty.Accuracy, 0.125f)
        );
    }

    [Fact]
    public void DecimalsKeepTheirPlacesUnderEveryCulture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a comma for the decimal point and a dot for groups. Parsing with the
            // current culture would read 2.50 as 250, and writing with it would put a second comma
            // into the item text.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(2.50m, CastUtil.ParseDecimal("2.50", 0));
            Assert.Equal("2.50", new BaseItem("1002,2.50").ToString().Split(',')[1]);
            Assert.Equal("12.3K", StringUtil.FormatNumberToString(12345));
            var item = new BaseItem();
            item.FromJObject(JsonText.ParseObject("{\"id\":1001,\"value\":1.5}"));
            Assert.Equal(1.5m, item.value);
            // The value is written as a JSON string although it was read from a JSON number; the
            // reader takes both forms.
            Assert.Equal("{\"id\":1001,\"value\":\"1.5\"}", JsonText.Compact(item.ToJObject()));
        }
        finally
        {
            // Restored even when an assertion fails, so that the German culture does not leak into
            // later work on this thread.
            System.Globalization.CultureInfo.CurrentCulture = old;
        }
    }

    /// <summary>
    /// The value is a decimal, which remembers trailing zeros, so 2.50 is written back as 2.50.
    /// Pieces after the second are dropped, and spaces around the id are not kept.
    /// </summary>
    [Theory]
    [InlineData("1001,500", 1001, "500", "1001,500")]
    [InlineData("1002,2.50", 1002, "2.50", "1002,2.50")]
    [InlineData("1001,500,7", 1001, "500", "1001,500")]
    [InlineData("1001,-3", 1001, "-3", "1001,-3")]
    [InlineData(" 7 ,0.125", 7, "0.125", "7,0.125")]
    public void ItemTextsReadAndWriteBack(string text, int id, string value, string written)
    {
        var item = new BaseItem(text);
        Assert.Equal(id, item.id);
        Assert.Equal(value, item.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(written, item.ToString());
    }

    /// <summary>
    /// The four rows are a missing value, a wrong separator, a bad id and a bad value. Unlike the
    /// JSON reader, the text reader does not turn a bad value into 0.
    /// </summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1001;5")]
    [InlineData("x,5")]
    [InlineData("1001,five")]
    public void AnItemTextWithoutBothPiecesIsAFormatError(string text) =>
        Assert.Throws<FormatException>(() => new BaseItem(text));

    [Theory]
    [InlineData("{\"id\":1001,\"value\":\"abc\"}", 0)]
    [InlineData("{\"id\":1001}", 0)]
    [InlineData("{\"id\":1001,\"value\":\"\"}", 0)]
    [InlineData("{\"id\":1001,\"value\":\"2.50\"}", 2.50)]
    public void AnItemObjectWithABadValueCountsNothing(string json, double value)
    {
        // Starting from 5 and 9 shows that a missing or unreadable value is overwritten with 0 and
        // does not keep the old count. The read still reports success.
        var item = new BaseItem(5, 9);
        Assert.True(item.FromJObject(JsonText.ParseObject(json)));
        Assert.Equal((1001, (decimal)value), (item.id, item.value));
    }

    /// <summary>
    /// The id is strict where the value is lenient: leaving it out, or quoting it as a string,
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("{\"value\":\"5\"}")]
    [InlineData("{\"id\":\"1001\",\"value\":\"5\"}")]
    public void AnItemObjectWithoutAnIntegerIdIsAFormatError(string json) =>
        Assert.Throws<FormatException>(() => new BaseItem().FromJObject(JsonText.ParseObject(json)));

    /// <summary>
    /// The list holds one word per line, and matching ignores case and full-width forms. A listed
    /// word is left alone when another letter follows it (hell in Hello), but a letter before it
    /// does not protect it (ahell). When one listed word begins another, the longer match is
    /// masked. The mask has one star per character, so the length is kept.
    /// </summary>
    [Theory]
    [InlineData("hello", "Hello", "*****")]
    [InlineData("hello", "ＨＥＬＬＯ", "*****")]
    [InlineData("hell", "Hello", "Hello")]
    [InlineData("hell", "hell!", "****!")]
    [InlineData("hell", "ahell", "a****")]
    [InlineData("ab\nabc", "abc", "***")]
    [InlineData("坏\n坏蛋", "坏蛋", "**")]
    [InlineData("x", "\uffffx", "\uffff*")]
    public void TheWordFilterMasksListedWords(string words, string input, string output)
    {
        FilterWordUtil.filterWord.AllFilterWord = words;
        Assert.Equal(output, FilterWordUtil.Filter(input));
        Assert.False(FilterWordUtil.IsInvaild(""));
    }

    [Fact]
    public void StoringTheListAfterAFilteringRebuildsTheTable()
    {
        // This first call makes the filter build its table from a list without the word. If
        // storing a new list did not discard that table, the last assertion would fail.
        Assert.False(FilterWordUtil.IsInvaild("坏蛋"));
        FilterWordUtil.filterWord.AllFilterWord = "坏蛋";
        Assert.True(FilterWordUtil.IsInvaild("坏蛋"));
    }

    [Fact]
    public void EnumDescriptionsAndTheirErrors()
    {
        Assert.Equal("sounds/UI/Button", EnumDescribe<E_SoundType>.GetEnumDesc(E_SoundType.Button));
        Assert.Equal("升级奖励翻倍", EnumDescribe<EPopAdsType>.GetEnumDesc(EPopAdsType.LevelUpRewardDouble));
        // The error count runs on across calls, so the test compares with the count taken before.
        // A member without a description gives its name, an undefined number gives its digits, and
        // each of the two lookups logs one error.
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.Equal("Invalid", EnumDescribe<E_SoundType>.GetEnumDesc(E_SoundType.Invalid));
        Assert.Equal("7", EnumDescribe<E_SoundType>.GetEnumDesc((E_SoundType)7));
        Assert.Equal(errors + 2, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
    }

    /// <summary>
    /// The helpers find these fields by their name as a string, so renaming one here means changing
    /// the strings in the test below.
    /// </summary>
    private sealed class Row
    {
        public float a = 2.5f;
        public float b = 3.5f;
        public string s = "x";
    }

    [Fact]
    public void FieldsByNameConvertWithBankersRounding()
    {
        var row = new Row();
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Cutting would give 3 for
        // the second, and rounding up would give 3 for the first.
        Assert.Equal((2, 4), (FieldsOpUtil.GetFieldInt(row, "a"), FieldsOpUtil.GetFieldInt(row, "b")));
        Assert.Equal("", FieldsOpUtil.GetFieldString(null, "s"));
        FieldsOpUtil.AddToFieldFloat(row, "a", 1);
        Assert.Equal(3.5f, row.a);
    }

    /// <summary>
    /// Backslashes become slashes, and doubled separators at a joint collapse into one. An empty
    /// first piece does not make the path absolute, so the slash of /a is lost, while a first piece
    /// of / is kept as the root.
    /// </summary>
    [Theory]
    [InlineData(new[] { "dir\\", "file" }, "dir/file")]
    [InlineData(new[] { "root", "/a", "\\b" }, "root/a/b")]
    [InlineData(new[] { "", "/a" }, "a")]
    [InlineData(new[] { "/", "x" }, "/x")]
    public void PathsJoinWithSingleSlashes(string[] pieces, string path) =>
        Assert.Equal(path, PathUtil.JoinPath(pieces));

    [Fact]
    public void DatesAndCountdowns()
    {
        // Reading a timestamp cuts the fraction (59.9 gives second 59), but converting back rounds
        // it (1.5 gives 2), so the two are not exact inverses.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 59), DateTimeUtil.GetDateTime(59.9));
        Assert.Equal(2, DateTimeUtil.ConvertToDouble(new DateTime(1970, 1, 1, 0, 0, 1, 500)));
        Assert.Equal(
            "1:01:00:00",
            DateTimeUtil.SecondToString(90000u, DateTimeUtil.TimeLanguage.Symbol, DateTimeUtil.TimePrecision.Second)
        );
        // Exactly 86400 seconds still shows as 24 hours. The day part is there for 90000, which is
        // one day and one hour.
        Assert.Equal(
            "24:00:00",
            DateTimeUtil.SecondToString(86400u, DateTimeUtil.TimeLanguage.Symbol, DateTimeUtil.TimePrecision.Second)
        );
        // Negative spans show as zero, and the hour part is left out when it is empty.
        Assert.Equal(
            "00:00",
            DateTimeUtil.SecondToString(-5, DateTimeUtil.TimeLanguage.Symbol, DateTimeUtil.TimePrecision.Second)
        );
        // Without a day part the hours run past 24: 90061 is 25 * 3600 + 61.
        Assert.Equal(
            "25:01:01",
            DateTimeUtil.SecondToStringNoDay(
                90061u,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Second
            )
        );
        // Thirty seconds shows as one minute, so a running countdown does not read zero minutes
        // here.
        Assert.Equal("1分钟", DateTimeUtil.SecondToStringNoSecond(30));
        Assert.Equal("60分", DateTimeUtil.SecondToStringNoDayNoHour(3600));
        // The cast makes a language value outside the handled ones; the result is an empty text,
        // not an exception.
        Assert.Equal(
            "",
            DateTimeUtil.SecondToString(1u, (DateTimeUtil.TimeLanguage)2, DateTimeUtil.TimePrecision.Second)
        );
        // Sunday counts as 7, not as the 0 of .NET's DayOfWeek; the following Monday is 1.
        Assert.Equal(7, DateTimeUtil.GetWeekDay(new DateTime(2026, 12, 27)));
    }

    // The clock counts the wall-clock seconds it was set from: one second before midnight, tomorrow's midnight is one
    // second away and a stamp of that second is not today once the clock has run past midnight.
    [Fact]
    public void TheGameClockChangesDayAtItsOwnMidnight()
    {
        var lastSecond = DateTimeUtil.GetUnixTimestampByDateTime(new DateTime(2026, 3, 14, 23, 59, 59));
        DateTimeUtil.SetGameBeginRealTime(lastSecond);
        var midnight = DateTimeUtil.GetTomorrowZeroTime();
        Assert.Equal(new DateTime(2026, 3, 15), midnight);
        // The result is the clock minus the given time, so a moment still ahead is negative.
        Assert.Equal(-1, DateTimeUtil.GetTimeFix(midnight), 3);
        // Noon of the 14th has passed, so the next midday is on the 15th. After midnight the
        // argument 0 still gives the 15th, because that noon is now ahead, and 2 adds two days to
        // it.
        Assert.Equal(new DateTime(2026, 3, 15, 12, 0, 0), DateTimeUtil.GetNextMiddayTime(0));
        Assert.True(DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(lastSecond)));

        // Moves the clock from 23:59:59 to half a second past midnight.
        World.Frame(1.5f);
        Assert.False(DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(lastSecond)));
        Assert.Equal(new DateTime(2026, 3, 15, 12, 0, 0), DateTimeUtil.GetNextMiddayTime(0));
        Assert.Equal(new DateTime(2026, 3, 17, 12, 0, 0), DateTimeUtil.GetNextMiddayTime(2));
        Assert.Equal(1, DateTimeUtil.GetWeekDay(new DateTime(2026, 12, 28)));
    }

    /// <summary>
    /// 90061 seconds is one day, one hour, one minute and one second, so each unit shows up once.
    /// The full form lists every unit unpadded, while the day form stops after two units and pads
    /// the smaller one, as in 1d 01h.
    /// </summary>
    [Theory]
    [InlineData(1, 90061u, "1天1小时1分钟1秒", "1小时1分钟", "1天 01小时", "01秒")]
    [InlineData(2, 90061u, "1d 1h 1m 1s", "1h 1m", "1d 01h", "01s")]
    [InlineData(2, 61u, "1m 1s", "1m", "01m 01s", "01s")]
    public void SpelledOutSpansFollowTheLanguage(
        int language,
        uint seconds,
        string full,
        string noDayMinutes,
        string forDay,
        string chestSeconds
    )
    {
        // The client data has to be created first, because the language that the formatter reads
        // is stored in it.
        ClientDataManager.Instance.CreateClientData();
        ClientDataManager.Instance.SimpleData!.Language = language;
        var character = DateTimeUtil.TimeLanguage.Character;
        Assert.Equal(full, DateTimeUtil.SecondToString(seconds, character, DateTimeUtil.TimePrecision.Second));
        // The remainder drops the day: 90061 % 86400 is 3661, or 1h 1m 1s, and minute precision
        // then leaves out the second.
        Assert.Equal(
            noDayMinutes,
            DateTimeUtil.SecondToStringNoDay(seconds % 86400, character, DateTimeUtil.TimePrecision.Minute)
        );
        Assert.Equal(forDay, DateTimeUtil.SecondToStringForDay(seconds));
        Assert.Equal(chestSeconds, DateTimeUtil.SecondToStringForTreasureChests(seconds % 60));
    }

    /// <summary>
    /// A slot must be more than two minutes away: at 20:57 the 21:00 slot is still used, at 20:58
    /// the list starts at 8:00 the next day. In that row the last argument, 8, is a marker for the
    /// next day and not a number of days.
    /// </summary>
    [Theory]
    [InlineData(20, 58, 12, 8)]
    [InlineData(20, 57, 21, 0)]
    [InlineData(6, 59, 8, 0)]
    public void NotificationTimesStartAtTheNextSlot(int hour, int minute, int firstHour, int firstDayOffset)
    {
        var local = new DateTime(2026, 6, 1, hour, minute, 0);
        // The clock takes UTC and an offset, so the local time is moved back by eight hours to
        // make the game see it as given.
        World.Clock = new Cinderwake.Engine.Timing.ManualClock(local.AddHours(-8), TimeSpan.FromHours(8));
        var times = DateTimeUtil.GetNextTimed();
        Assert.Equal(35, times.Length);
        var first = times[0];
        var expected = firstDayOffset == 8 ? local.Date.AddDays(1).AddHours(8) : local.Date.AddHours(firstHour);
        Assert.Equal(expected, first);
    }

    [Fact]
    public void PickingByWeightNeverGivesTheFirstPairAnExtraChance()
    {
        var picks = new int[2];
        for (var i = 0; i < 2000; i++)
        {
            // The first pair has weight 0. A draw that let its lower bound count as a hit would
            // pick it now and then, and 2000 tries make that likely to show.
            Assert.True(RandomUtil.RandomOne([("a", 0), ("b", 1)], out var key));
            picks[key == "a" ? 0 : 1]++;
        }
        Assert.Equal(0, picks[0]);
        // Exact results that differ from common expectations: a half goes to 2 and not 3, Low
        // takes -1.7 towards zero and not to -2, and FloatToFloorInt lifts a value just under a
        // whole number, so 2.99995 gives 3.
        Assert.Equal(2, RandomUtil.MakeDecimalPlace(2.5f, 0, RandomUtil.MakeDecimalPlaceType.HalfAdjusting));
        Assert.Equal(-1, RandomUtil.MakeDecimalPlace(-1.7f, 0, RandomUtil.MakeDecimalPlaceType.Low));
        Assert.Equal(["b", "a"], MathUtil.SortRandom(new List<string> { "a", "b" }));
        Assert.Equal(3, MathUtil.FloatToFloorInt(2.99995f));
    }

    [Theory]
    [InlineData(0.1f, 0.014745835f)]
    [InlineData(0.5f, 0.30210307f)]
    [InlineData(0f, 0f)]
    public async Task AGrowingChanceIsFoundForItsAverageAndAZeroOneEnds(float average, float growth)
    {
        // The search runs on another task with a time limit, so one that did not end for an
        // average of 0 would fail the test instead of hanging the run.
        var found = await Task.Run(() => RandomUtil.CfromP(average)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(growth, found);
        // Feeding the growth back must return the average it was found for, within 0.001.
        Assert.Equal(average, RandomUtil.PfromC(found), 0.001f);
    }

    /// <summary>
    /// Fifty rounds show that these outcomes are not luck. With two entries the pick is the first
    /// and the shuffle is a swap. With three, the possible orders are bca and cab, the two in which
    /// no entry keeps its place.
    /// </summary>
    [Fact]
    public void ShufflesAndPicksThatCannotReachTheirLastPlace()
    {
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal("a", RandomUtil.RandomIntList(["a", "b"]));
            Assert.Equal(["b", "a"], RandomUtil.RandomList(new List<string> { "a", "b" }));
            var three = string.Concat(MathUtil.SortRandom(new List<string> { "a", "b", "c" }));
            Assert.Contains(three, new[] { "bca", "cab" });
            Assert.InRange(RandomUtil.RandomDiceValue(), 1, 6);
        }
        var once = new List<string> { "x" };
        // A list of one comes back as the same object, unchanged.
        Assert.Same(once, RandomUtil.RandomList(once));
        Assert.Equal(["x"], once);
    }

    [Fact]
    public void WeightedSubsetsAndDrawsWithoutReplacement()
    {
        var list = new List<string> { "a", "b", "c" };
        // Asking for the whole list returns the caller's own list and not a copy, so changing the
        // result changes the source.
        Assert.Same(list, MathUtil.GetRandomList(list, 3, _ => 1));
        Assert.Null(MathUtil.GetRandomList<string>(null, 1, _ => 1));
        // Asking for more than there are returns every key, including the one with weight 0.
        Assert.Equal(["a", "b"], RandomUtil.RandomByCount([("a", 0), ("b", 5)], 3));
        Assert.Empty(RandomUtil.RandomByCount([("a", 1)], 0));
        // Only the weighted pair can be drawn; a pair of weight 0 is never chosen while weight is left.
        Assert.Equal(["b"], RandomUtil.RandomByCount([("a", 0), ("b", 5), ("c", 0)], 1));
        var picked = RandomUtil.RandomByCount(new[] { 1, 2, 3, 4, 5 }, 3);
        Assert.Equal(3, picked.Distinct().Count());
        // Up is not a plain ceiling: 1.0 becomes 2 while 2.0 stays 2.
        Assert.Equal(2f, RandomUtil.MakeDecimalPlace(1.0f, 0, RandomUtil.MakeDecimalPlaceType.Up));
        Assert.Equal(2f, RandomUtil.MakeDecimalPlace(2.0f, 0, RandomUtil.MakeDecimalPlaceType.Up));
        Assert.Equal(1.24f, RandomUtil.MakeDecimalPlace(1.2449f, 2, RandomUtil.MakeDecimalPlaceType.HalfAdjusting));
        // A negative fraction goes to 0, where a mathematical floor would give -1.
        Assert.Equal(0, MathUtil.FloatToFloorInt(-0.5f));
        Assert.Equal(2, RandomUtil.ParseDecimalPlace("1.25"));
        Assert.Equal(5f, RandomUtil.Normal_rand("5", "0", "1"));
        // The z values 9 and -2 are ignored; x and y alone give the 3-4-5 triangle.
        Assert.Equal(5f, MathUtil.DistanceXY(new(3, 4, 9), new(0, 0, -2)));
    }

    /// <summary>
    /// These names choose the branch in Draws. A new name without its own branch there would fall
    /// through to the weighted subsets.
    /// </summary>
    public static TheoryData<string> RandomSources => ["battle draws", "normal samples", "weighted subsets"];

    /// <summary>Ten draws from one of the game's random sources, in a world started on the seed.</summary>
    private static string Draws(string source, long seed)
    {
        // Starting a new world for every call resets the random state, so a second call repeats
        // the sequence and does not continue it.
        FreshGame.Start(new Cinderwake.Engine.Scene.WorldOptions { Seed = seed });
        var items = Enumerable.Range(0, 40).ToList();
        var draws = Enumerable
            .Range(0, 10)
            .Select(_ =>
                source switch
                {
                    "battle draws" => Cinderwake.Combat.Utils.RandomRange(0, 1_000_000).ToString(),
                    "normal samples" => RandomUtil.Normal_rand(0, 1, 3, 4).ToString("R"),
                    _ => string.Join(".", MathUtil.GetRandomList(items, 5, _ => 1)!),
                }
            );
        // The draws are lazy and happen while this line joins them, still within the world started
        // above.
        return string.Join(" ", draws);
    }

    [Theory]
    [MemberData(nameof(RandomSources))]
    public void TheWorldsSeedDecidesEveryRandomSource(string source)
    {
        Assert.Equal(Draws(source, 3), Draws(source, 3));
        // Guards against a source that ignores the seed and returns a constant sequence, which the
        // equality above would accept.
        Assert.NotEqual(Draws(source, 1), Draws(source, 3));
    }
}
