/*
 * Checks the file a battle is resumed from: when it is written, which contents are refused, and
 * what a resumed battle gets back. Most tests let a real battle write the file through SavedStep,
 * alter its JSON, save it with Write, and load it again with GamePlaySerializer or
 * Game.RestoreGame. Refusal shows as Load returning false, and the log lines collected in _errors
 * tell whether it was silent.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Battle;

public sealed class ResumeFileTests : BattleFixture
{
    private readonly List<string> _errors = [];

    /// <summary>
    /// The base constructor has already run by now, so only errors logged after it are collected,
    /// and xUnit's new instance for each test starts with an empty list.
    /// </summary>
    public ResumeFileTests() => Engine.Scene.EngineLog.AddSink((level, line) => CollectError(level, line));

    private void CollectError(Engine.Scene.LogLevel level, string line)
    {
        // Errors that mention MaxEnemyCount are left out because they have nothing to do with the
        // file; the rest are kept for the tests to search.
        if (level == Engine.Scene.LogLevel.Error && !line.Contains("MaxEnemyCount", StringComparison.Ordinal))
            _errors.Add(line);
    }

    /// <summary>
    /// Starting chapter 1001 and reaching cover makes the game write its own file, so tests begin
    /// from valid contents and change only the field they are about.
    /// </summary>
    private JObject SavedStep()
    {
        StartChapter(1001);
        ReachCover();
        return JObject.Parse(StorageUtil.Load(GamePlaySerializer.FileName)!);
    }

    private static void Write(JObject file) => StorageUtil.Save(GamePlaySerializer.FileName, file.ToString());

    [Fact]
    public void AStageLoadWritesTheStep_AndItReadsBack()
    {
        var file = SavedStep();
        Assert.Equal(["version", "data"], file.Properties().Select(p => p.Name));
        var serializer = new GamePlaySerializer();
        Assert.True(serializer.Load());
        Assert.Equal((1001, 1, 1), (serializer.ChapterId, serializer.StepId, serializer.SceneId));
        Assert.Equal(Soldier.MaxHp, serializer.ReadCurHp());
        Assert.Equal(1010101, serializer.ReadInputProperty().WeaponList[0].ItemId);
    }

    [Fact]
    public void NoFileIsQuiet_AndANumberedVersionIsRefusedQuietly()
    {
        Assert.False(new GamePlaySerializer().Load());
        var file = SavedStep();
        // A plain number is not the form of version that the loader accepts. The file is turned
        // down without an error in the log, unlike one with damaged contents.
        file["version"] = 3;
        Write(file);
        Assert.False(new GamePlaySerializer().Load());
        Assert.DoesNotContain(_errors, e => e.Contains("battle.data", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("CurHp", 0)]
    [InlineData("ChapterId", 4242)]
    [InlineData("StepId", 9)]
    [InlineData("SceneId", 77)]
    public void ADamagedStepIsRefused(string key, int value)
    {
        var file = SavedStep();
        // The value has the right type but cannot be right: no hit points left, or a chapter, step
        // or scene that does not exist.
        file["data"]![key] = value;
        Write(file);
        Assert.False(new GamePlaySerializer().Load());
    }

    // Values a lenient reading converted: a number as text, as a fraction or as a flag, a float past its range, an
    // amount that is no number. The file is refused whole, and the log names the field, never its content.
    public static TheoryData<string, JToken> MistypedValues =>
        new()
        {
            { "CurHp", "37" },
            { "CurHp", 37.5 },
            { "ChapterId", true },
            { "SceneId", 1e12 },
            { "InputProperty.Power", "NaN" },
            { "InputProperty.Hp", 1e39 },
            { "DropList", new JArray(new JObject { ["id"] = 1, ["value"] = "秘密" }) },
            { "DropList", new JArray(new JObject { ["id"] = 1, ["value"] = "-5" }) },
        };

    [Theory]
    [MemberData(nameof(MistypedValues))]
    public void AMistypedValueRefusesTheFile(string path, JToken value)
    {
        var file = SavedStep();
        // A dotted path leads into nested objects: InputProperty.Power descends into InputProperty
        // and replaces Power there, while a path without a dot replaces a field of data itself.
        var parts = path.Split('.');
        var holder = (JObject)file["data"]!;
        for (var i = 0; i < parts.Length - 1; i++)
            holder = (JObject)holder[parts[i]]!;
        holder[parts[^1]] = value;
        Write(file);
        Assert.False(new GamePlaySerializer().Load());
        var error = Assert.Single(_errors, e => e.Contains("load battle.data error: ", StringComparison.Ordinal));
        // For a drop list the faulty field is the amount inside the entry, so the log has to name
        // value and not DropList.
        Assert.Contains(parts[^1] == "DropList" ? "value" : parts[^1], error, StringComparison.Ordinal);
        Assert.DoesNotContain("秘密", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingListIsLoggedAndRefused()
    {
        var file = SavedStep();
        ((JObject)file["data"]!).Remove("SkillIdList");
        Write(file);
        Assert.False(new GamePlaySerializer().Load());
        Assert.Contains(_errors, e => e.Contains("load battle.data error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void LootOfNoKnownKindOrNoAmountIsLeftOut_AndBuffIdsBelowOneAreNoReason()
    {
        var file = SavedStep();
        // Only the first entry survives: the second has an amount of zero and the third an unknown
        // id. Bad loot is dropped by itself, whereas a mistyped field refuses the whole file.
        file["data"]!["DropList"] = new JArray(
            new BaseItem(AppConst.GoldId, 120).ToJObject(),
            new BaseItem(AppConst.GoldId, 0).ToJObject(),
            new BaseItem(-7, 5).ToJObject()
        );
        // Buff ids of 0 and -1 are tolerated, so the load below still succeeds.
        file["data"]!["InputProperty"]!["BuffList"] = new JArray(0, -1);
        Write(file);
        var serializer = new GamePlaySerializer();
        Assert.True(serializer.Load());
        var drop = Assert.Single(serializer.ReadDropList());
        Assert.Equal(120m, drop.value);
    }

    [Fact]
    public void ResumingRestartsTheSavedStepWithItsHitPoints_AndDecliningDeletesTheFile()
    {
        var file = SavedStep();
        // 37 differs from the full hit points a fresh start would give, so finding it later proves
        // that the file was used.
        file["data"]!["CurHp"] = 37;
        Write(file);
        Game.ExitGame();
        var offered = false;
        Game.RestoreGame(
            (has, chapter, step, decide) =>
            {
                // The offer is recorded before deciding, because the decision starts the battle
                // from inside this callback.
                offered = has && chapter == 1001 && step == 1;
                decide(true);
            }
        );
        Assert.True(offered);
        ReachCover();
        Assert.Equal(37, Soldier.CurHp);

        Game.ExitGame();
        // Declining must remove the file, or the same battle would be offered again.
        Game.RestoreGame((_, _, _, decide) => decide(false));
        Assert.Null(StorageUtil.Load(GamePlaySerializer.FileName));
    }

    [Fact]
    public void AResumedStepGivesBackTheChosenSkillsWithTheirBuffs_ThenItsHitPoints()
    {
        var tables = GameConfigManager.Instance;
        // Each skill is tied to a buff of its own, 3 to 903 and 7 to 907, so finding both buffs
        // shows that both skills were applied again.
        foreach (var (skill, buff) in new[] { (3, 903), (7, 907) })
        {
            var key = buff.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tables.CfgBuff.Dic[key] = new BuffData
            {
                id = buff,
                effectType = 1,
                effectDuration = -1f,
            };
            tables.CfgSkill.Dic[skill.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new SkillData
            {
                id = skill,
                relateBuffId = buff,
            };
        }
        var file = SavedStep();
        file["data"]!["SkillIdList"] = new JArray(3, 7);
        file["data"]!["CurHp"] = 60;
        Write(file);
        Game.ExitGame();
        Game.RestoreGame((_, _, _, decide) => decide(true));
        ReachCover();

        Assert.Equal([3, 7], GameDB.Instance.PlayerBattleSkillProxy!.SkillSelectIdList);
        var buffs = Soldier.BuffContainer!.BuffDic;
        Assert.Contains(BuffItem.MakeUniqueId(BuffType.PickupBuff, 903), buffs.Keys);
        Assert.Contains(BuffItem.MakeUniqueId(BuffType.PickupBuff, 907), buffs.Keys);
        // Checked after the skills have been given back: the saved 60 must be what remains once
        // they and their buffs are in place.
        Assert.Equal(60, Soldier.CurHp);
    }

    [Fact]
    public void ActivityChaptersWriteNoFile()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        Assert.Null(StorageUtil.Load(GamePlaySerializer.FileName));
    }

    /// <summary>
    /// A battle begun at a later step is resumable only once the skipped steps' rewards and skills are settled:
    /// a file written at the end of loading would resume without them.
    /// </summary>
    [Fact]
    public void ABattleBegunAtALaterStepWritesItsFileAfterTheSkippedStepsAreSettled()
    {
        // Null means the event was not raised. Assert.False fails on null as well, so the check
        // cannot pass merely because the handler never ran.
        bool? writtenWhenLoaded = null;
        EventManger.Instance.Register(
            EventName.EVENT_LOADING_FINISH,
            _ => writtenWhenLoaded = StorageUtil.Load(GamePlaySerializer.FileName) is not null
        );
        StartChapter(1001, 2);
        ReachCover();
        // No file existed when loading finished, yet one loads below, so it was written between
        // that event and the soldier reaching cover.
        Assert.False(writtenWhenLoaded);
        var serializer = new GamePlaySerializer();
        Assert.True(serializer.Load());
        Assert.Equal((1001, 2), (serializer.ChapterId, serializer.StepId));
    }
}
