using System.Diagnostics;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// One stage fought by a thumb that holds the screen and drags onto the nearest enemy, the soldier kept alive so
/// that the fight stays busy; every frame is timed, and in the window its logic apart from its drawing.
/// </summary>
internal sealed class BenchFight(int stage)
{
    private const float WarmUpSeconds = 5f;
    private const float AimGain = 0.12f;
    private const int SecondChapter = 1002;

    public int Stage { get; } = stage;

    public sealed record Result(
        double Median,
        double P99,
        double Mean,
        double LogicMedian,
        double LogicP99,
        double LogicOwnMedian,
        double LogicOwnP99,
        double LogicOwnMean,
        double MachineLoad,
        double AllocationMean,
        double AllocationP99,
        int FullCollections,
        double MeanAlive,
        int PeakAlive,
        int Frames,
        double Worst,
        FrameLoad Load,
        FrameSpikes? Spikes
    );

    /// <summary>
    /// Times the fight frame by frame; with <paramref name="worst"/> the frames from the stage's first frame count
    /// (no warm-up), so that the first use of each enemy, effect and window shows in the worst frame. With a
    /// <paramref name="window"/> the logic of each frame is timed apart and the drawn load is averaged.
    /// </summary>
    public Result Measure(
        ScenarioDriver play,
        int enemyFactor,
        int seconds,
        AllocationSampler? sampler = null,
        bool worst = false,
        float warmUpSeconds = WarmUpSeconds,
        GameWindow? window = null
    )
    {
        StartData(play);
        // Every spawn of the crowded fight places that many of its enemy at its point, so that as many times the
        // enemies are really up at once (more of each wave would only queue behind the one-a-second spawns).
        Enemies.EnemyManager.SpawnCopies = enemyFactor;
        try
        {
            return Fight(play, seconds, sampler, worst, warmUpSeconds, window);
        }
        finally
        {
            Enemies.EnemyManager.SpawnCopies = 1;
        }
    }

    private Result Fight(
        ScenarioDriver play,
        int seconds,
        AllocationSampler? sampler,
        bool worst,
        float warmUpSeconds,
        GameWindow? window
    )
    {
        Enter(Stage / 1000, Stage % 1000);
        play.WaitUntil("the fight begins", () => Game.Level.GamePlay is { IsBegin: true }, 40);
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var pointer = centre;
        var warmUp = worst ? 0 : (int)(warmUpSeconds * 60);
        var frames = seconds * 60;
        var times = new List<double>(frames);
        var logic = new List<double>(frames);
        var logicOwn = new List<double>(frames);
        var loads = new List<double>();
        var allocations = new List<double>(frames);
        var spikes = worst ? new FrameSpikes($"the cold fight of stage {Stage}") : null;
        var fullBefore = 0;
        var alive = 0L;
        var peak = 0;
        long draws = 0,
            triangles = 0,
            shadowDraws = 0,
            shadowTriangles = 0;
        for (var f = 0; f < warmUp + frames; f++)
        {
            if (f == warmUp)
            {
                window?.Fragments?.Reset();
                window?.Profile?.Reset();
                fullBefore = GC.CollectionCount(2);
                loads.Add(MachineLoad.Now());
                sampler?.Start();
            }
            foreach (var player in Game.Level.ActorsOf<Player>())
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
            var own = ThreadClock.Milliseconds();
            spikes?.Begin();
            play.Frames(1);
            own = ThreadClock.Milliseconds() - own;
            spikes?.End(window);
            if (f < warmUp)
                continue;
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            times.Add(elapsed);
            logic.Add(window?.LastLogicMilliseconds ?? elapsed);
            logicOwn.Add(window?.LastLogicProcessorMilliseconds ?? own);
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            var now = Game.Level.GamePlay?.GetAliveEnemyCount() ?? 0;
            alive += now;
            peak = Math.Max(peak, now);
            if (window is not null)
            {
                var load = window.LastLoad;
                (draws, triangles) = (draws + load.Draws, triangles + load.Triangles);
                (shadowDraws, shadowTriangles) = (
                    shadowDraws + load.ShadowDraws,
                    shadowTriangles + load.ShadowTriangles
                );
            }
            if (Game.Level.GamePlay is not { IsBegin: true })
                break;
        }
        sampler?.Stop();
        loads.Add(MachineLoad.Now());
        var n = Math.Max(1, times.Count);
        var mean = new FrameLoad(
            (int)(draws / n),
            (int)(triangles / n),
            (int)(shadowDraws / n),
            (int)(shadowTriangles / n),
            window?.LastLoad.ShadowMapSize ?? 0
        )
        {
            View = window?.LastLoad.View,
        };
        var allocationMean = allocations.Count == 0 ? 0 : allocations.Average();
        var timeMean = times.Count == 0 ? 0 : times.Average();
        var ownMean = logicOwn.Count == 0 ? 0 : logicOwn.Average();
        times.Sort();
        logic.Sort();
        logicOwn.Sort();
        allocations.Sort();
        return new Result(
            Percentile(times, 0.5),
            Percentile(times, 0.99),
            timeMean,
            Percentile(logic, 0.5),
            Percentile(logic, 0.99),
            Percentile(logicOwn, 0.5),
            Percentile(logicOwn, 0.99),
            ownMean,
            loads.Average(),
            allocationMean,
            Percentile(allocations, 0.99),
            GC.CollectionCount(2) - fullBefore,
            (double)alive / n,
            peak,
            times.Count,
            times.Count == 0 ? 0 : times[^1],
            mean,
            spikes
        );
    }

    /// <summary>
    /// Starts a stage the way the hall's battle button does: the loading begins, the hall (when it is up) goes once
    /// the loading screen covers it, and the battle is announced. A hall left up would cover the whole fight and
    /// spare its drawing.
    /// </summary>
    public static void Enter(int chapter, int step)
    {
        var hall = PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true } shown ? shown : null;
        Game.LoadGameByChapterStep(chapter, step, false);
        hall?.Hide();
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
    }

    /// <summary>
    /// A player who has done the training and passed the first chapter, as anyone fighting the busiest stages has
    /// (so the fight has its pause button), on the shipped tables, without the story before battles.
    /// </summary>
    public static void StartData(ScenarioDriver play)
    {
        FightData.Start(play, "bench-device");
        GameDB.Instance.PlayerChapterProxy.UnlockChapter(SecondChapter);
        // A player this far into the campaign has every hall tab open and has had every lesson that levels open;
        // the bench's first openings are of the tabs, whatever the fought stage pays in experience.
        var player = ClientDataManager.Instance.SimpleData!;
        foreach (var tab in FirstOpenings.Tabs)
            player.CharLevel = Math.Max(player.CharLevel, (uint)HallLockView.UnlockLevel(tab));
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LevelGuidesStarted, "4");
    }

    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0
            ? double.NaN
            : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
