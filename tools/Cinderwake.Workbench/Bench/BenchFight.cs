using System.Diagnostics;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The fight with the most enemies a wave that the campaign holds, played by a thumb that holds the screen and
/// drags onto the nearest enemy, the soldier kept alive so that the fight stays busy; every frame is timed.
/// </summary>
internal sealed class BenchFight
{
    private const float WarmUpSeconds = 5f;
    private const float AimGain = 0.12f;

    public int Stage { get; private set; }

    public int Enemies { get; private set; }

    public sealed record Result(
        double Median,
        double P99,
        double Mean,
        double AllocationMedian,
        int FullCollections,
        double MeanAlive,
        int Frames,
        double Worst
    );

    /// <summary>Finds the busiest stage in the shipped tables.</summary>
    public static BenchFight Busiest()
    {
        using var session = BenchSession.Start("bench-tables");
        StartData(session.Driver);
        var fight = new BenchFight();
        var tables = GameConfigManager.Instance;
        foreach (var stage in tables.CfgChapterStage.Dic.Values)
        {
            var count = WaveSize(tables, stage.enemyLibId);
            if (count > fight.Enemies || count == fight.Enemies && stage.id > fight.Stage)
                (fight.Stage, fight.Enemies) = (stage.id, count);
        }
        return fight;
    }

    /// <summary>
    /// Times the fight frame by frame; with <paramref name="worst"/> the frames from the stage's first frame count
    /// (no warm-up), so that the first use of each enemy, effect and window shows in the worst frame.
    /// </summary>
    public Result Measure(
        ScenarioDriver play,
        int enemyFactor,
        int seconds,
        AllocationSampler? sampler = null,
        bool worst = false
    )
    {
        StartData(play);
        if (enemyFactor != 1)
            Multiply(GameConfigManager.Instance, Stage, enemyFactor);
        Game.LoadGameByChapterStep(Stage / 1000, Stage % 1000, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, Stage / 1000);
        play.WaitUntil("the fight begins", () => Game.Level.GamePlay is { IsBegin: true }, 40);
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var pointer = centre;
        var warmUp = worst ? 0 : (int)(WarmUpSeconds * 60);
        var frames = seconds * 60;
        var times = new List<double>(frames);
        var allocations = new List<double>(frames);
        var fullBefore = 0;
        var alive = 0L;
        for (var f = 0; f < warmUp + frames; f++)
        {
            if (f == warmUp)
            {
                fullBefore = GC.CollectionCount(2);
                sampler?.Start();
            }
            foreach (var player in Game.Level.GetActors<Player>())
                player._noHurt = true;
            if (ScreenAim.NearestEnemy(centre, 1.1f) is { } offset)
                pointer = Vector2.Clamp(
                    pointer + offset * AimGain,
                    Vector2.One,
                    new Vector2(input.ScreenWidth - 1, input.ScreenHeight - 1)
                );
            input.SetPointer(pointer, true);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            play.Frames(1);
            if (f < warmUp)
                continue;
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            alive += Game.Level.GamePlay?.GetAliveEnemyCount() ?? 0;
            if (Game.Level.GamePlay is not { IsBegin: true })
                break;
        }
        sampler?.Stop();
        times.Sort();
        allocations.Sort();
        return new Result(
            Percentile(times, 0.5),
            Percentile(times, 0.99),
            times.Average(),
            Percentile(allocations, 0.5),
            GC.CollectionCount(2) - fullBefore,
            times.Count == 0 ? 0 : (double)alive / times.Count,
            times.Count,
            times.Count == 0 ? 0 : times[^1]
        );
    }

    /// <summary>A player who has done the training, on the shipped tables, without the story before battles.</summary>
    public static void StartData(ScenarioDriver play) => FightData.Start(play, "bench-device");

    private static int WaveSize(GameConfigManager tables, int lib)
    {
        var most = 0;
        foreach (var group in Groups(tables, lib))
        {
            var count = 0;
            foreach (var text in new[] { group.enemyListFixedTime, group.enemyList1 })
            foreach (var (_, n) in Lint.TableLint.Pairs(text ?? ""))
                count += n;
            most = Math.Max(most, count);
        }
        return most;
    }

    private static IEnumerable<Data.Configs.EnemyGroupData> Groups(GameConfigManager tables, int lib)
    {
        if (tables.CfgEnemyLib.Get(lib) is not { } row)
            yield break;
        foreach (var id in Lint.TableLint.Ids(row.enemyGroupList ?? ""))
            if (tables.CfgEnemyGroup.Get(id) is { } group)
                yield return group;
    }

    /// <summary>Every count of the stage's groups times the factor.</summary>
    private static void Multiply(GameConfigManager tables, int stage, int factor)
    {
        var lib = tables.CfgChapterStage.Get(stage)!.enemyLibId;
        foreach (var group in Groups(tables, lib))
        {
            group.enemyListFixedTime = Times(group.enemyListFixedTime, factor);
            group.enemyList1 = Times(group.enemyList1, factor);
        }
    }

    private static string Times(string? text, int factor) =>
        string.Concat(Lint.TableLint.Pairs(text ?? "").Select(p => $"{{{p.Id},{p.Count * factor}}}"));

    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0
            ? double.NaN
            : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
