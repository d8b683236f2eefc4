using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void WarmingEveryMethodOfTheGameFinishesOnceWithoutBringingTheProcessDown()
    {
        CodeWarmer.Start();
        CodeWarmer.Start();
        var deadline = DateTime.UtcNow.AddMinutes(2);
        if (OperatingSystem.IsLinux())
        {
            // The system runs the compiling thread at its lowest priority, and only that thread (the test's own may
            // have been lowered somewhat from outside).
            while (CodeWarmer.ThreadId == 0 && !CodeWarmer.Done && DateTime.UtcNow < deadline)
                Thread.Sleep(1);
            Assert.NotEqual(0, CodeWarmer.ThreadId);
            Assert.Equal(ThreadNice.Lowest, ThreadNice.Of(CodeWarmer.ThreadId));
            Assert.InRange(ThreadNice.Of(ThreadNice.CurrentId()!.Value)!.Value, -20, ThreadNice.Lowest - 1);
        }
        while (!CodeWarmer.Done && DateTime.UtcNow < deadline)
            Thread.Sleep(50);
        Assert.True(CodeWarmer.Done);
        var compiled = CodeWarmer.Methods;
        // The engine, rules, content and desktop hold thousands of methods between them.
        Assert.True(compiled > 5000, $"{compiled} methods compiled");
        CodeWarmer.Start();
        Thread.Sleep(200);
        Assert.Equal(compiled, CodeWarmer.Methods);
    }
}
