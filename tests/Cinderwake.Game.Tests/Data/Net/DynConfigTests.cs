/*
 * Loads the tuning file through DynConfig.Load from a loopback server and checks what it changes
 * in the static fields of DynConfigData and AppConst. A test prepares the answer in Server, calls
 * LoadTuning, which pumps until the callback comes, and then compares fields, request counts and
 * log lines. The callback's value tells whether loading may go on, not whether the file was
 * applied: an unreadable body or a refused member still gives true. Refusal works on two levels,
 * one member at a time for bad values and the whole body for broken JSON.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data.Net;

public sealed class DynConfigTests : OnlineFixture
{
    /// <summary>
    /// The callback comes only after network traffic, so the result stays null until then and
    /// serves as the signal to stop pumping.
    /// </summary>
    private bool? LoadTuning()
    {
        bool? result = null;
        DynConfig.Load(ok => result = ok);
        PumpUntil(() => result != null);
        return result;
    }

    [Fact]
    public void FourFailedAttemptsReportFalse()
    {
        // The server fails each request, and the load gives up after the fourth.
        Server.Behaviour = LoopbackServer.Mode.Error500;
        Assert.False(LoadTuning());
        Assert.Equal(4, Server.TuningRequests);
    }

    [Fact]
    public void TheFileSwitchesAdsAndOverridesConstantsByName()
    {
        // Only a real JSON false switches a flag: the text "false" leaves the roulette on.
        // NoSuchField does not stop the members after it, "letters" cannot become a number, and
        // HidePayment stays true although the file says false.
        Server.TuningFile = JObject.Parse(
            """{"enableAd":false,"enableRoulette":"false","AppConst":{"MaxEnergy":30,"NoSuchField":1,"HidePayment":false,"ChapterCostEnergy":"letters","DefaultEquips":[1,2,3]}}"""
        );
        Assert.True(LoadTuning());
        Assert.Equal(1, Server.TuningRequests);
        Assert.False(DynConfigData.IsAdEnable);
        Assert.True(DynConfigData.IsRouletteEnable);
        Assert.Equal(30, AppConst.MaxEnergy);
        Assert.Equal(5, AppConst.ChapterCostEnergy);
        Assert.Equal([1, 2, 3], AppConst.DefaultEquips);
        Assert.True(AppConst.HidePayment);
        // New player data takes its energy from the overridden constant, so the tuning must be
        // loaded before the data is created.
        Assert.Equal(30, PlayerSimpleData.CreateNew().Energy);
    }

    [Fact]
    public void AFailureThenTheFile_OrABodyThatIsNoObject_StillGoesOn()
    {
        Server.TuningFile = JObject.Parse("""{"enableAd":false}""");
        // One failed request is followed by a second that brings the file, which makes two
        // requests in all.
        Server.TuningFailures = 1;
        Assert.True(LoadTuning());
        Assert.Equal(2, Server.TuningRequests);
        Assert.False(DynConfigData.IsAdEnable);
        Assert.Equal("/web/config/android-" + Cinderwake.Sdk.NativeUtil.GetVersion() + ".json", Server.LastTuningPath);

        // The load above turned ads off. Setting the flag back shows that the unreadable body
        // leaves it as it was.
        DynConfigData.IsAdEnable = true;
        Server.TuningText = "<html>not json</html>";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        // Only one request was added: a body that arrived but cannot be read is not asked for
        // again.
        Assert.Equal(3, Server.TuningRequests);
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.True(DynConfigData.IsAdEnable);
    }

    [Fact]
    public void AnEmptyConfigRootLoadsNothing()
    {
        // With no root there is nothing to ask, so the callback runs before Load returns and no
        // pumping is needed.
        ServerDef.Configure(ServerDef.ServerType.Dis, Server.ServerUrl, "");
        var result = (bool?)null;
        DynConfig.Load(ok => result = ok);
        Assert.True(result);
        Assert.Equal(0, Server.TuningRequests);
    }

    /// <summary>
    /// Reads a public static field by name, since the test rows name constants of different types.
    /// A wrong name fails with a null reference.
    /// </summary>
    private static object? ValueOf(string name) => typeof(AppConst).GetField(name)!.GetValue(null);

    /// <summary>
    /// Values a tuning file may carry that no constant can take: each keeps the built-in value and logs one line,
    /// and the rest of the file still applies. Bare NaN or 1e400 make the whole file unreadable; as texts they
    /// convert, so they come as texts here.
    /// </summary>
    [Theory]
    [InlineData("MaxStageDropNum", "-1")]
    [InlineData("ChapterCostEnergy", "-5")]
    [InlineData("DailyOnlineMaxTime", "-2")]
    [InlineData("EnergyRecoverInterval", "-1200")]
    [InlineData("LegendSupplyBoxPriceRatio", "-3")]
    [InlineData("DesignWidth", "0")]
    [InlineData("MaxDailyEnergyNum", "[5, -1, 2]")]
    [InlineData("FangZhiGoldMaxTime", "\"NaN\"")]
    [InlineData("ReceiveCountDown", "\"-Infinity\"")]
    [InlineData("ReceiveCountDown", "\"1e400\"")]
    [InlineData("DefaultHP", "\"Infinity\"")]
    [InlineData("DefaultHP", "\"1e39\"")]
    [InlineData("DefaultHP", "-100")]
    [InlineData("MagicRateJudge", "[0.25, \"NaN\"]")]
    [InlineData("QualityColors", "[{\"r\": \"NaN\", \"g\": 0, \"b\": 0}]")]
    [InlineData("GoldId", "1e10")]
    [InlineData("MaxCurrentEnergy", "\"30\"")]
    [InlineData("DesignWidth", "640.5")]
    [InlineData("DesignHeight", "1e9")]
    [InlineData("MaxCurrentEnergy", "2000000000")]
    [InlineData("GoldId", "-2000000000")]
    [InlineData("StandaloneUid", "4000000000")]
    [InlineData("MailValidTime", "2147483647")]
    [InlineData("ChunJieBeginTime", "253402300799")]
    [InlineData("ChunJieEndTime", "-1")]
    [InlineData("EnableAntiAddiction", "\"false\"")]
    [InlineData("VideoHideIcon", "1")]
    [InlineData("FilterWordPath", "\"../../../etc/passwd\"")]
    [InlineData("SkinGuideNoticeImagePath", "\"/etc/hostname\"")]
    [InlineData("QualityColorsStr", "[\"#33e749\", 5]")]
    [InlineData("QualityColorsStr", "[[[[\"#33e749\"]]]]")]
    [InlineData("DefaultEquips", "[1010101, null]")]
    [InlineData("DefaultEquips", "{\"0\": 1010101}")]
    [InlineData("QualityColors", "[{\"r\": 2, \"g\": 0, \"b\": 0}]")]
    [InlineData("QualityColors", "[{\"r\": 1, \"g\": 0}]")]
    public void AnOutOfRangeOrNonFiniteValueKeepsTheBuiltInOne(string name, string json)
    {
        // The value is taken before the load, so the rows need not repeat the built-in values.
        var before = ValueOf(name);
        // The row's JSON is pasted in raw, which lets it be a number, text, list or object.
        // MaxEnergy comes after the refused member to show that reading goes on. A single bad
        // element refuses its whole list, as in [5, -1, 2].
        Server.TuningText = "{\"AppConst\": {\"" + name + "\": " + json + ", \"MaxEnergy\": 30}}";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        Assert.Equal(before, ValueOf(name));
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.Equal(30, AppConst.MaxEnergy);
    }

    /// <summary>The edges of the sane ranges still apply, and constants whose range their use does not fix are free.</summary>
    [Theory]
    [InlineData("MaxStageDropNum", "0", 0)]
    [InlineData("DailyOnlineMaxTime", "-1", -1)]
    [InlineData("ReceiveCountDown", "0", 0.0)]
    [InlineData("UIAdjustY", "-40", -40)]
    [InlineData("GoldId", "-7", -7)]
    [InlineData("ShopGuideLevel", "-1", -1)]
    [InlineData("MaxEnergy", "1000000000", 1_000_000_000)]
    [InlineData("ChunJieEndTime", "2114380800", 2_114_380_800.0)]
    [InlineData("FilterWordPath", "\"words/cn\"", "words/cn")]
    public void AValueAtTheEdgeOrOfAFreeConstantApplies(string name, string json, object expected)
    {
        // These rows are neighbours of refused ones: DailyOnlineMaxTime takes -1 but not -2, and
        // GoldId takes -7 but not -2000000000, so even a free constant has outer limits.
        Server.TuningText = "{\"AppConst\": {\"" + name + "\": " + json + "}}";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        Assert.Equal(expected, ValueOf(name));
        // An accepted value logs no error, so the count must not move.
        Assert.Equal(errors, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
    }

    /// <summary>A list or text longer than any constant needs is refused whole, and none of it reaches the log.</summary>
    [Fact]
    public void AnOversizedOrMistypedMemberIsRefusedWithoutItsContentInTheLog()
    {
        var lines = new List<string>();
        // Lines of every level are collected, not just errors, so that content leaking into a
        // lesser message is caught too.
        void Sink(Cinderwake.Engine.Scene.LogLevel level, string line) => lines.Add(line);
        Cinderwake.Engine.Scene.EngineLog.AddSink(Sink);
        try
        {
            // The list has 257 entries and the text further down 257 characters; both are too
            // long.
            var equips = string.Join(",", Enumerable.Repeat("1010101", 257));
            Server.TuningText =
                "{\"AppConst\": {\"DefaultEquips\": ["
                + equips
                + "], \"SkinGuideNoticeImagePath\": \""
                + new string('x', 257)
                + "\", \"ChapterCostEnergy\": \"secret-XYZ\", \"QualityColorsStr\": [{\"secret-XYZ\": 1}]}}";
            // Keeping the reference lets Assert.Same show that the list was neither replaced nor
            // cut to a shorter copy.
            var defaults = AppConst.DefaultEquips;
            Assert.True(LoadTuning());
            Assert.Same(defaults, AppConst.DefaultEquips);
            Assert.Equal("image/gonggao1", AppConst.SkinGuideNoticeImagePath);
            var refused = lines
                .Where(l => l.Contains("load AppConst dyn property[", StringComparison.Ordinal))
                .ToList();
            // There is one line for each of the four refused members, and the length check below
            // keeps a long value from swelling it.
            Assert.Equal(4, refused.Count);
            Assert.All(lines, l => Assert.DoesNotContain("secret-XYZ", l, StringComparison.Ordinal));
            Assert.All(lines, l => Assert.DoesNotContain("1010101", l, StringComparison.Ordinal));
            Assert.All(refused, l => Assert.True(l.Length < 200, l));
        }
        finally
        {
            Cinderwake.Engine.Scene.EngineLog.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// A body that names a member twice, or breaks off inside one, is refused whole (every reply and file is read
    /// the same way), and the error line says where, not what stood there.
    /// </summary>
    [Theory]
    [InlineData("""{"AppConst": {"MaxEnergy": 30, "MaxEnergy": 90}}""")]
    [InlineData("""{"AppConst": {"MaxEnergy": 30}, "AppConst": {"MaxEnergy": 90}}""")]
    [InlineData("""{"AppConst": {"MaxEnergy": 30, "secret-XYZ": tru}}""")]
    [InlineData(
        """{"AppConst": {"MaxEnergy": 30, "secret-XYZ": """
            + "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}"
    )]
    public void ABodyWithATwiceNamedOrBrokenMemberIsRefusedWhole(string body)
    {
        var lines = new List<string>();
        void Sink(Cinderwake.Engine.Scene.LogLevel level, string line) => lines.Add(line);
        Cinderwake.Engine.Scene.EngineLog.AddSink(Sink);
        try
        {
            // In the third body MaxEnergy is complete before the break at "tru", yet it must not
            // apply. For a member named twice neither 30 nor 90 wins, and the built-in 25 stays.
            Server.TuningText = body;
            Assert.True(LoadTuning());
            Assert.Equal(25, AppConst.MaxEnergy);
            Assert.Single(lines, l => l.Contains("load config error: ", StringComparison.Ordinal));
            Assert.All(lines, l => Assert.DoesNotContain("secret-XYZ", l, StringComparison.Ordinal));
            // Not even the name of the enclosing member may appear, so the error line cannot carry
            // the JSON path.
            Assert.All(lines, l => Assert.DoesNotContain("AppConst", l, StringComparison.Ordinal));
        }
        finally
        {
            Cinderwake.Engine.Scene.EngineLog.RemoveSink(Sink);
        }
    }
}
