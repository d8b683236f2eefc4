using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Bench;

/// <summary>Battle after battle with a return to the hall between them: the managed heap must stop growing.</summary>
internal static class BenchReturns
{
    private const int SettledReturn = 5;

    public sealed record Result(double ResidentMegabytes, double HeapGrowthPercent);

    public static Result Run(int returns)
    {
        using var session = BenchSession.Start("bench-returns");
        var play = session.Driver;
        BenchFight.StartData(play);
        var arrivals = 0;
        EventManger.Instance.Register(EventName.EVENT_GO_TO_HALL_FROM_GAME, _ => arrivals++);
        long settled = 0;
        long last = 0;
        for (var i = 1; i <= returns; i++)
        {
            Game.LoadGameByChapterStep(1001, 1, false);
            EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
            play.WaitUntil("the fight begins", () => Game.Level.GamePlay is { IsBegin: true }, 40);
            play.Seconds(3f);
            Game.GotoHall(null);
            play.WaitUntil(
                "the hall",
                () => arrivals == i && PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true },
                40
            );
            play.Seconds(1f);
            if (i != SettledReturn && i != returns)
                continue;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var heap = GC.GetTotalMemory(true);
            if (i == SettledReturn)
                settled = heap;
            last = heap;
        }
        var resident = System.Diagnostics.Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
        var growth = settled == 0 ? 0 : (last - settled) * 100.0 / settled;
        return new Result(resident, growth);
    }
}
