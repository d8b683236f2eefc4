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
