/*
 * Fights the same stage again and again, going back to the hall after each battle, and reports how
 * far memory grew between an early return and the last. One overload opens a headless session and
 * hands its driver to the other, which does the measuring. Every round samples resident memory for
 * the peak, but only the settled and last rounds collect garbage and record figures to compare.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Desktop.Host;
using Cinderwake.Hall;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Battle after battle with a return to the hall between them: the process's resident memory and the managed heap
/// must stop growing.
/// </summary>
internal static class BenchReturns
{
    /// <summary>
    /// Baseline round for both growth figures; with five returns or fewer no later round exists, so
    /// heap growth comes out as 0.
    /// </summary>
    private const int SettledReturn = 5;

    public sealed record Result(
        double ResidentMegabytes,
        double PeakMegabytes,
        double ResidentGrowthPercent,
        double HeapGrowthPercent,
        string Split
    );

    /// <summary>Headless, on a session of its own.</summary>
    public static Result Run(int returns)
    {
        using var session = BenchSession.Start("bench-returns");
        return Run(session.Driver, returns);
    }

    public static Result Run(ScenarioDriver play, int returns, GameWindow? window = null)
    {
        BenchFight.StartData(play);
        var arrivals = 0;
        EventManger.EventFunc arrived = _ => arrivals++;
        EventManger.Instance.Register(EventName.EVENT_GO_TO_HALL_FROM_GAME, arrived);
        long settledHeap = 0,
            lastHeap = 0;
        double settledResident = 0,
            lastResident = 0,
            peak = 0;
        for (var i = 1; i <= returns; i++)
        {
            BenchFight.Enter(1001, 1);
            play.WaitUntil("the fight begins", () => Game.Level.GamePlay is { IsBegin: true }, 40);
            play.Seconds(3f);
            Game.GotoHall(null);
            // The count must equal the round number, so each return has to raise the event exactly
            // once or the wait cannot end.
            play.WaitUntil(
                "the hall",
                () => arrivals == i && PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true },
                40
            );
            play.Seconds(1f);
            // Sampled before this round's collection, so the peak may include garbage.
            peak = Math.Max(peak, Resident());
            if (i != SettledReturn && i != returns)
                continue;
            // Objects with finalizers outlive the first collection; the second frees them once
            // their finalizers have run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var heap = GC.GetTotalMemory(true);
            if (i == SettledReturn)
                (settledHeap, settledResident) = (heap, Resident());
            (lastHeap, lastResident) = (heap, Resident());
        }
        EventManger.Instance.Unregister(EventName.EVENT_GO_TO_HALL_FROM_GAME, arrived);
        var split = MemorySplit.Describe(window);
        // A settled 400 MB and a last 420 MB give 20 * 100 / 400 = 5 percent; shrinking gives a
        // negative figure.
        return new Result(
            lastResident,
            peak,
            settledResident == 0 ? 0 : (lastResident - settledResident) * 100 / settledResident,
            settledHeap == 0 ? 0 : (lastHeap - settledHeap) * 100.0 / settledHeap,
            split
        );
    }

    private static double Resident()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
