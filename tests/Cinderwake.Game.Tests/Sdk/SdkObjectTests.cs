using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class SdkObjectTests : FreshGameTest
{
    // A long session makes calls without end: the record keeps the latest ones, and every call is still answered.
    [Fact]
    public void OnlyTheLatestCallsAreKept_AndEveryOneIsAnswered()
    {
        var answered = 0;
        var service = new SdkObject("test.Service", _ => ++answered, unlogged: ["Ping"]);
        var made = SdkObject.KeptCalls + 10;
        for (var i = 0; i < made; i++)
            service.Call("Ping", i);

        Assert.Equal(made, answered);
        Assert.Equal(SdkObject.KeptCalls, service.Calls.Count);
        Assert.Equal([10, made - 1], new[] { service.Calls[0], service.Calls[^1] }.Select(c => (int)c.Args[0]));
    }
}
