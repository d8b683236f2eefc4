using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class WorkerCrewTests
{
    [Fact]
    public void Every_item_of_every_job_runs_once()
    {
        using var crew = new WorkerCrew(3);
        foreach (var count in new[] { 0, 1, 2, 7, 100, 1000, 3 })
        {
            var runs = new int[count];
            crew.Run(count, i => Interlocked.Increment(ref runs[i]));
            Assert.All(runs, r => Assert.Equal(1, r));
        }
    }

    [Fact]
    public void Helpers_that_wake_late_run_only_items_of_the_job_they_join()
    {
        // Short jobs back to back: most end before every helper has woken, and a late helper must neither run an
        // item twice nor run one of a job that is over, nor let a job return before all of its items have run.
        using var crew = new WorkerCrew(7);
        var random = new Random(5);
        for (var job = 0; job < 3000; job++)
        {
            var count = random.Next(0, 6);
            var runs = new int[count];
            var open = 1;
            crew.Run(
                count,
                i =>
                {
                    Assert.Equal(1, Volatile.Read(ref open));
                    Interlocked.Increment(ref runs[i]);
                }
            );
            Volatile.Write(ref open, 0);
            Assert.All(runs, r => Assert.Equal(1, r));
        }
    }

    [Fact]
    public void A_failing_item_is_thrown_to_the_caller_after_the_rest_have_run()
    {
        using var crew = new WorkerCrew(2);
        var ran = 0;
        var error = Assert.Throws<InvalidOperationException>(() =>
            crew.Run(
                50,
                i =>
                {
                    Interlocked.Increment(ref ran);
                    if (i == 10)
                        throw new InvalidOperationException("item 10");
                }
            )
        );
        Assert.Equal("item 10", error.Message);
        Assert.Equal(50, ran);
        var after = 0;
        crew.Run(5, _ => Interlocked.Increment(ref after));
        Assert.Equal(5, after);
    }
}
