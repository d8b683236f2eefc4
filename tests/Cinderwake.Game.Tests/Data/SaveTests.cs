/*
 * Checks that the player's save survives what can go wrong on disk: failed or cut-off writes,
 * damaged or locked files, foreign cultures and obstacles at the file's name. StorageUtil
 * scrambles and writes the text, ClientDataManager turns it into the record, and the tests drive
 * both, often through StartPlayer. Faults are injected through StorageUtil.StepHook, which is
 * called with the name of the step and may throw; it stays set until it is cleared. To prove what
 * is on disk, tests set SimpleData to null and load again, or read the raw bytes of PlayerFile.
 */
using System.Globalization;
using System.Text;
using Cinderwake.Data;

namespace Cinderwake.Tests.Data;

public sealed class SaveTests : GameFixture
{
    private string PlayerFile => Path.Combine(DataDir, ClientDataManager.FileName);

    [Fact]
    public void ScramblingRoundTripsEveryText_AndIsItsOwnInverse()
    {
        // Covers the empty text, text beyond ASCII, a surrogate pair and a line break. An empty
        // save comes back as "", while a file that was never written gives null, so callers can
        // tell the two apart.
        var texts = new[] { "", "玩家12345 {\"a\":1}", "qvlnk", "\uD83D\uDE00 emoji", "line\nbreak" };
        foreach (var text in texts)
        {
            StorageUtil.Save("t.data", text);
            Assert.Equal(text, StorageUtil.Load("t.data"));
            var scrambled = StorageUtil.Encrypt(text, "abcde");
            Assert.Equal(text, StorageUtil.Decrypt(scrambled, scrambled.Length, "abcde"));
        }
        Assert.Null(StorageUtil.Load("never.data"));
    }

    /// <summary>
    /// The refused keys break the rule in length (0, 4 and 6 characters), in case, with a digit,
    /// and with five characters outside a to z.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abcd")]
    [InlineData("abcdef")]
    [InlineData("ABCDE")]
    [InlineData("ab1de")]
    [InlineData("\u9000\u9000\u9000\u9000\u9000")]
    public void OnlyFiveLowercaseLettersScrambleTheSaves(string key)
    {
        Assert.Throws<ArgumentException>(() => StorageUtil.UseSecretKey(key));
        // The refused key leaves the one in use: a Chinese name still comes back whole.
        StorageUtil.Save("t.data", "玩家名字");
        Assert.Equal("玩家名字", StorageUtil.Load("t.data"));
        // A valid key takes effect at once. The file is saved again before it is loaded, so both
        // steps use the new key.
        StorageUtil.UseSecretKey("mfrwq");
        StorageUtil.Save("t.data", "玩家名字");
        Assert.Equal("玩家名字", StorageUtil.Load("t.data"));
    }

    [Fact]
    public void ALongFileIsReadWhole()
    {
        // A reader that stopped at a fixed buffer size would return fewer characters than were
        // saved.
        var text = new string('x', 3_500_000);
        StorageUtil.Save("long.data", text);
        Assert.Equal(text.Length, StorageUtil.Load("long.data")!.Length);
    }

    /// <summary>
    /// The record's own file is replaced only at the move, after the temporary file has been
    /// written and flushed, so a fault at any of the three steps leaves the earlier save in place.
    /// </summary>
    [Theory]
    [InlineData("write")]
    [InlineData("flush")]
    [InlineData("move")]
    public void ASaveThatFailsAtAnyStepLeavesTheOldRecordWhole(string step)
    {
        StartPlayer();
        var record = ClientDataManager.Instance.SimpleData!;
        record.CharName = "老记录";
        ClientDataManager.Instance.SaveClientData();
        record.CharName = "新记录";
        StorageUtil.StepHook = at =>
        {
            if (at == step)
                throw new IOException("disk full at " + at);
        };
        // The injected IOException does not escape from here: a failed save must not stop the
        // game.
        ClientDataManager.Instance.SaveClientData();
        StorageUtil.StepHook = null;
        // The failed save takes its temporary file with it, before any later start could clear it.
        Assert.False(File.Exists(PlayerFile + ".tmp"), $"a save failed at {step} left its temporary file");

        // Drops the record in memory, which already has the new name, so that the name checked
        // below can only come from the file.
        ClientDataManager.Instance.SimpleData = null;
        ClientDataManager.Instance.LoadClientData();
        Assert.Equal("老记录", ClientDataManager.Instance.SimpleData!.CharName);
        Assert.False(File.Exists(PlayerFile + ".tmp"));
    }

    [Fact]
    public void AProcessCutOffDuringTheWriteLeavesTheOldRecordWhole()
    {
        StartPlayer();
        ClientDataManager.Instance.SimpleData!.CharName = "老记录";
        ClientDataManager.Instance.SaveClientData();
        ClientDataManager.Instance.SimpleData!.CharName = "新记录";
        StorageUtil.StepHook = at =>
        {
            if (at == "write")
                throw new OperationCanceledException("power cut");
        };
        ClientDataManager.Instance.SaveClientData();
        StorageUtil.StepHook = null;
        // Puts half a record at the temporary name by hand, as a process that died while writing
        // would leave it. Loading must take the full file and clear this one away.
        File.WriteAllBytes(PlayerFile + ".tmp", Encoding.UTF8.GetBytes("{\"PlayerData\":{\"CharNa"));
        ClientDataManager.Instance.SimpleData = null;
        ClientDataManager.Instance.LoadClientData();
        Assert.Equal("老记录", ClientDataManager.Instance.SimpleData!.CharName);
        // The cut-off write's temporary file does not outlive the next start.
        Assert.False(File.Exists(PlayerFile + ".tmp"));
    }

    /// <summary>
    /// Names each kind of damage with the bytes of the file. The later cases are valid JSON, so
    /// loading has to check more than syntax: GoldStr must be a text holding an amount (both
    /// "34a237" and the bare number 34237 are refused), Gem must be a number, and Energy must be
    /// whole. The texts nested inside fields are checked too: a bag piece whose "e" is "x", a worn
    /// list of "1|two", and a store that is an array instead of an object.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles =>
        new()
        {
            { "empty", [] },
            { "truncated", Scrambled("{\"PlayerData\":{\"Uid\":10000,\"CharNa") },
            { "zero-filled", new byte[4096] },
            { "wrong-typed", Scrambled("{\"PlayerData\":{\"CharLevel\":\"high\"}}") },
            { "no record", Scrambled("{\"Other\":1}") },
            { "gold no amount", Scrambled("{\"PlayerData\":{\"CharLevel\":2,\"GoldStr\":\"34a237\"}}") },
            { "gold a number", Scrambled("{\"PlayerData\":{\"CharLevel\":2,\"GoldStr\":34237}}") },
            { "gems a text", Scrambled("{\"PlayerData\":{\"CharLevel\":2,\"Gem\":\"12\"}}") },
            { "energy a fraction", Scrambled("{\"PlayerData\":{\"CharLevel\":2,\"Energy\":1.5}}") },
            {
                "piece damaged",
                Scrambled("{\"PlayerData\":{\"EquipBagListStr\":\"{\\\"u\\\":1,\\\"e\\\":\\\"x\\\"}\"}}")
            },
            { "worn list damaged", Scrambled("{\"PlayerData\":{\"CurrentEquipUidListStr\":\"1|two\"}}") },
            { "store not an object", Scrambled("{\"PlayerData\":{\"KV\":\"[]\"}}") },
        };

    /// <summary>
    /// Builds the bytes of a save without going through StorageUtil.Save, so a test can place any
    /// content in the file. It matches what loading expects only while the default key is in use.
    /// </summary>
    private static byte[] Scrambled(string text) =>
        Encoding.UTF8.GetBytes(StorageUtil.Encrypt(text, StorageUtil.DefaultSecretKey));

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedSaveIsKeptAsideAndTheGameStartsWithANewPlayer(string kind, byte[] content)
    {
        // The file has to be in place before the start, which is when it is read. The copy set
        // aside must equal it byte for byte, and the player's file exists again because the new
        // player is written at the start.
        File.WriteAllBytes(PlayerFile, content);
        StartPlayer();
        Assert.True(ClientDataManager.Instance.LoadFailed, kind);
        Assert.Equal(1u, ClientDataManager.Instance.SimpleData!.CharLevel);
        var aside = Directory.GetFiles(DataDir, ClientDataManager.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        Assert.True(File.Exists(PlayerFile));
    }

    [Fact]
    public void AnOldRecordLoads_ItsEmptyStoreBecomesAnObject_AndUnknownMembersGoAtTheNextSave()
    {
        // Level 4 is present and stays, the absent energy is filled with 25, and the empty KV must
        // still accept an entry.
        StorageUtil.Save(
            ClientDataManager.FileName,
            """{"PlayerData":{"Uid":10000,"CharLevel":4,"KV":"","RetiredField":"x"}}"""
        );
        StartPlayer();
        var record = ClientDataManager.Instance.SimpleData!;
        Assert.Equal((4u, 25), (record.CharLevel, record.Energy));

        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.NextRecoverEnergyTime, "1780000000.5");
        var store = Cinderwake.Core.JsonText.ParseObject(record.KV!);
        Assert.Equal("1780000000.5", (string?)store["NRET"]);
        Assert.Equal(Cinderwake.Core.JsonText.Compact(store), record.KV);

        Assert.True(ClientDataManager.Instance.SaveClientData());
        var saved = StorageUtil.Load(ClientDataManager.FileName)!;
        Assert.DoesNotContain("RetiredField", saved, StringComparison.Ordinal);
        // The store is a JSON text inside a JSON text, so its quotes appear in the file with a
        // backslash in front.
        Assert.Contains("\\\"NRET\\\":\\\"1780000000.5\\\"", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecordThatCannotBeReadIsKeptAsideBeforeANewPlayerIsWritten()
    {
        StartPlayer();
        ClientDataManager.Instance.SimpleData!.CharName = "老玩家";
        ClientDataManager.Instance.SaveClientData();
        var saved = File.ReadAllBytes(PlayerFile);
        GameDB.Instance.Uninit();
        ClientDataManager.Instance.SimpleData = null;
        // Fails only the reading, so the file itself is intact. It has to be copied aside before
        // CreateClientData replaces it, or a good record would be lost to a passing lock.
        StorageUtil.StepHook = at =>
        {
            if (at == "read")
                throw new IOException("the file is locked by another program");
        };
        ClientDataManager.Instance.LoadClientData();
        StorageUtil.StepHook = null;
        Assert.True(ClientDataManager.Instance.LoadFailed);
        Assert.False(ClientDataManager.Instance.IsDataValid());
        ClientDataManager.Instance.CreateClientData();
        var aside = Directory.GetFiles(DataDir, ClientDataManager.FileName + ".unreadable-*");
        Assert.Single(aside);
        Assert.Equal(saved, File.ReadAllBytes(aside[0]));
    }

    /// <summary>
    /// With false there is no player file at all, and with true there is one cut off in the middle.
    /// Both starts create a new player, so the stored battle belongs to nobody and must be gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerIsOfferedNoBattleOfTheRecordItReplaces(bool damaged)
    {
        StorageUtil.Save(
            Cinderwake.Battle.GamePlaySerializer.FileName,
            "{\"version\":\"1.0.27\",\"data\":{\"ChapterId\":1005}}"
        );
        if (damaged)
            File.WriteAllBytes(PlayerFile, Scrambled("{\"PlayerData\":{\"Uid\":10000,\"CharNa"));
        StartPlayer();
        Assert.Null(StorageUtil.Load(Cinderwake.Battle.GamePlaySerializer.FileName));

        // A player who has a record keeps the battle left to resume.
        StorageUtil.Save(Cinderwake.Battle.GamePlaySerializer.FileName, "{}");
        // The first start left a valid record behind, so this second start finds an existing
        // player and has to leave the battle file alone.
        GameDB.Instance.Uninit();
        StartPlayer();
        Assert.Equal("{}", StorageUtil.Load(Cinderwake.Battle.GamePlaySerializer.FileName));
    }

    /// <summary>
    /// German writes a decimal comma and Turkish has its own rules for the letter i, so formatting
    /// or casing by the current culture would change the saved bytes.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void SavedBytesAreTheSameUnderOtherCultures(string culture)
    {
        StartPlayer();
        var record = ClientDataManager.Instance.SimpleData!;
        // A decimal keeps its trailing zero, so the text is 1234567.50 and must come back with
        // both decimals.
        record.GoldStr = 1234567.50m.ToString(CultureInfo.InvariantCulture);
        record.PrevPickFangZhiReward = 1234.5;
        record.AutoSkillEndTime = 2_000_000_000.25;
        record.CharName = "Iİıi";
        ClientDataManager.Instance.SaveClientData();
        var invariant = File.ReadAllBytes(PlayerFile);
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            ClientDataManager.Instance.SaveClientData();
            Assert.Equal(invariant, File.ReadAllBytes(PlayerFile));
            ClientDataManager.Instance.SimpleData = null;
            ClientDataManager.Instance.LoadClientData();
            Assert.Equal("1234567.50", ClientDataManager.Instance.SimpleData!.GoldStr);
            Assert.Equal(1234.5, ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward);
        }
        finally
        {
            // Restored even when a check fails, so that later code on this thread does not run
            // under the foreign culture.
            CultureInfo.CurrentCulture = old;
        }
    }

    [Fact]
    public void AFailedSaveIsDueAgain_SoTheNextSavePointWritesWhatWasPlayed()
    {
        StartPlayer();
        var record = ClientDataManager.Instance.SimpleData!;
        record.CharName = "老记录";
        Assert.True(ClientDataManager.Instance.SaveClientData());
        record.CharName = "新记录";
        StorageUtil.StepHook = _ => throw new IOException("No space left on device");
        // The hook throws at every step, so nothing new reaches the disk. The proxy must stay due
        // afterwards; otherwise the TriggerSave below would have nothing to write and the new name
        // would be lost.
        GameDB.Instance.PlayerSaveClientDataProxy.DoSave();
        StorageUtil.StepHook = null;
        var proxy = GameDB.Instance.PlayerSaveClientDataProxy;
        Assert.True(proxy.IsSaveDue);

        proxy.TriggerSave();
        Assert.False(proxy.IsSaveDue);
        ClientDataManager.Instance.SimpleData = null;
        ClientDataManager.Instance.LoadClientData();
        Assert.Equal("新记录", ClientDataManager.Instance.SimpleData!.CharName);
        // Unix file modes cannot be read on Windows, so the check for the private mode is left out
        // there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(PlayerFile));
    }

    /// <summary>
    /// A disk that stays full fails every save point alike: the fault is logged once, how often it came back is
    /// said when a save goes through, and a fault after that is logged again.
    /// </summary>
    [Fact]
    public void ASaveThatFailsAlikeAtEverySavePointIsLoggedOnce()
    {
        using var log = new LogLines();
        StorageUtil.StepHook = _ => throw new IOException("No space left on device");
        // Five equal faults give one line and four that are only counted. The flush fault has
        // another message and is logged at once, the successful save then reports the 4, and the
        // same disk fault after it counts as new.
        for (var i = 0; i < 5; i++)
            Assert.False(StorageUtil.Save("t.data", "a"));
        StorageUtil.StepHook = step =>
        {
            if (step == "flush")
                throw new IOException("Input/output error");
        };
        Assert.False(StorageUtil.Save("t.data", "a"));
        StorageUtil.StepHook = null;
        Assert.True(StorageUtil.Save("t.data", "b"));
        StorageUtil.StepHook = _ => throw new IOException("No space left on device");
        Assert.False(StorageUtil.Save("t.data", "c"));
        StorageUtil.StepHook = null;

        // Cuts each line behind the first "] " found from character 22 on, so that only the
        // message is compared and not what the log puts in front of it.
        Assert.Equal(
            [
                "save t.data failed: No space left on device",
                "save t.data failed: Input/output error",
                "saving t.data: 4 more of the same faults; saved now",
                "save t.data failed: No space left on device",
            ],
            log.With("t.data").Select(line => line[(line.IndexOf("] ", 22, StringComparison.Ordinal) + 2)..])
        );
    }

    [Fact]
    public void ARecordThatFailsToParseIsLoggedBySizeAndPlace_NeverByContent()
    {
        // Valid JSON with a text where a number belongs. The log may give the length of the text
        // and the name of the field, but neither value, nor the raw fragment that would show up if
        // a piece of the file were quoted.
        var text = "{\"PlayerData\":{\"CharName\":\"张秘密\",\"CharLevel\":\"high\"}}";
        File.WriteAllBytes(PlayerFile, Scrambled(text));
        var log = LogOfStart();
        Assert.Contains(
            text.Length.ToString(CultureInfo.InvariantCulture) + " characters",
            log,
            StringComparison.Ordinal
        );
        Assert.Contains("CharLevel", log, StringComparison.Ordinal);
        foreach (var secret in new[] { "张秘密", "high", "PlayerData\":{" })
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
    }

    // A damaged field's content (a name, an amount) never reaches the log: only the field and the fault do.
    [Theory]
    [InlineData("GoldStr", "\"秘密34237\"")]
    [InlineData("EquipBagListStr", "\"{\\\"u\\\":1,\\\"e\\\":\\\"秘密\\\"}\"")]
    [InlineData("TotalGoldStr", "\"-秘密\"")]
    public void ADamagedFieldIsNamedInTheLog_ItsContentNever(string field, string json)
    {
        // The json argument goes in as it is, so each case brings its own quotes and escapes.
        // Level 2 is valid, which leaves the named field as the only reason for the load to fail.
        File.WriteAllBytes(PlayerFile, Scrambled("{\"PlayerData\":{\"CharLevel\":2,\"" + field + "\":" + json + "}}"));
        var log = LogOfStart();
        Assert.Contains(field, log, StringComparison.Ordinal);
        Assert.DoesNotContain("秘密", log, StringComparison.Ordinal);
        Assert.True(ClientDataManager.Instance.LoadFailed);
        Assert.Single(Directory.GetFiles(DataDir, ClientDataManager.FileName + ".damaged-*"));
    }

    // A server that replaced the record at every start would fill the disk with copies: the latest few stay, and
    // copies made within one second keep their order.
    [Fact]
    public void OnlyTheLatestCopiesOfAReplacedRecordAreKept()
    {
        // Makes five copies more than are kept. Copies 0 to 4 must be gone, and those from 5 up to
        // CopiesKept + 4 remain.
        for (var i = 0; i < StorageUtil.CopiesKept + 5; i++)
        {
            StorageUtil.Save(ClientDataManager.FileName, "copy " + i.ToString(CultureInfo.InvariantCulture));
            StorageUtil.KeepCopy(ClientDataManager.FileName, "replaced");
        }
        // Copies are scrambled like the save itself and have to be decrypted before comparing.
        // Both sides are sorted as text because the folder listing promises no order, and as text
        // "copy 10" comes before "copy 5".
        var kept = Directory
            .GetFiles(DataDir, ClientDataManager.FileName + ".replaced-*")
            .Select(f =>
                StorageUtil.Decrypt(
                    File.ReadAllText(f).ToCharArray(),
                    File.ReadAllText(f).Length,
                    StorageUtil.DefaultSecretKey
                )
            )
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Equal(
            Enumerable
                .Range(5, StorageUtil.CopiesKept)
                .Select(i => "copy " + i.ToString(CultureInfo.InvariantCulture))
                .Order(StringComparer.Ordinal),
            kept
        );
    }

    // A long game's record is read back whole, however far its lists have grown.
    [Fact]
    public void ARecordWithALongGamesBagLoadsBack()
    {
        var record = PlayerSimpleData.CreateNew();
        // 20,000 pieces of roughly 76 characters each make a bag of about one and a half million
        // characters, before its quotes are escaped in the file.
        record.EquipBagListStr = string.Join(
            "&",
            Enumerable
                .Range(1, 20_000)
                .Select(u =>
                    "{\"u\":"
                    + u.ToString(CultureInfo.InvariantCulture)
                    + ",\"e\":1010101,\"s\":12,\"t\":\"101|102|103\",\"l\":\"0|1|0\",\"c\":3,\"d\":false}"
                )
        );
        // This is the largest value a decimal can hold, so the check of the amount must accept the
        // very end of the range.
        record.GoldStr = "79228162514264337593543950335";
        ClientDataManager.Instance.SimpleData = record;
        Assert.True(ClientDataManager.Instance.SaveClientData());
        ClientDataManager.Instance.SimpleData = null;
        ClientDataManager.Instance.LoadClientData();
        Assert.False(ClientDataManager.Instance.LoadFailed);
        Assert.Equal(record.EquipBagListStr, ClientDataManager.Instance.SimpleData!.EquipBagListStr);
    }

    /// <summary>Starts the player and returns what was logged meanwhile.</summary>
    private string LogOfStart()
    {
        var lines = new List<string>();
        void Sink(Engine.Scene.LogLevel level, string message) => lines.Add(message);
        // The log is shared by everything that runs, so the sink is taken off again even if the
        // start throws. Otherwise it would go on collecting lines.
        Engine.Scene.EngineLog.AddSink(Sink);
        try
        {
            StartPlayer();
        }
        finally
        {
            Engine.Scene.EngineLog.RemoveSink(Sink);
        }
        return string.Join("\n", lines);
    }

    // A folder or a link standing at a save's own name or at its temporary one would make every save of that file
    // fail for the rest of the game; it is moved aside (a folder keeps what it holds) and the save goes through.
    [Theory]
    [InlineData("a folder at the temporary name", ".tmp", "folder")]
    [InlineData("a folder holding a file at the temporary name", ".tmp", "full folder")]
    [InlineData("a link to a folder at the temporary name", ".tmp", "link to folder")]
    [InlineData("a link to nothing at the temporary name", ".tmp", "link to nothing")]
    [InlineData("a folder at the file's name", "", "folder")]
    [InlineData("a folder holding a file at the file's name", "", "full folder")]
    [InlineData("a link to a folder at the file's name", "", "link to folder")]
    public void ASaveGoesThroughWhateverStandsInItsWay(string what, string suffix, string kind)
    {
        // Lies outside the data folder and serves as the target of the links. That it still exists
        // at the end shows that clearing a link did not remove what it points to.
        var elsewhere = Directory.CreateTempSubdirectory("cw-elsewhere-").FullName;
        try
        {
            // An empty suffix puts the obstacle at the file's own name, and .tmp puts it at the
            // temporary one.
            var blocker = Path.Combine(DataDir, "policy" + suffix);
            switch (kind)
            {
                case "folder":
                    Directory.CreateDirectory(blocker);
                    break;
                case "full folder":
                    Directory.CreateDirectory(blocker);
                    File.WriteAllText(Path.Combine(blocker, "mine.txt"), "kept");
                    break;
                case "link to folder":
                    File.CreateSymbolicLink(blocker, elsewhere);
                    break;
                default:
                    File.CreateSymbolicLink(blocker, Path.Combine(elsewhere, "nothing"));
                    break;
            }
            Assert.True(StorageUtil.Save("policy", "1"), what);
            Assert.Equal("1", StorageUtil.Load("policy"));
            // Reading "1" back is not enough: a regular file must now stand at the name and
            // nothing may be left at the temporary one.
            Assert.True(File.Exists(Path.Combine(DataDir, "policy")), what);
            Assert.False(Path.Exists(Path.Combine(DataDir, "policy.tmp")), what);
            Assert.True(Directory.Exists(elsewhere), what);
            if (kind == "full folder")
            {
                // The pattern finds the moved folder under either name it may have had. Exactly
                // one must exist, with its file unchanged inside.
                var aside = Assert.Single(Directory.GetDirectories(DataDir, "policy*.misplaced-*"));
                Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "mine.txt")));
            }
        }
        finally
        {
            Directory.Delete(elsewhere, true);
        }
    }
}
