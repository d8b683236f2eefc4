/*
 * Fixes the dispatch rules of the event bus: who is called, in what order, and what happens when
 * handlers change the list, raise other events or throw. Handlers append to _calls, so a test
 * reads the order of calls straight from that list. Most handlers are named methods, because
 * Unregister has to be given a handler equal to the registered one.
 */
using System.Reflection;
using Cinderwake.Core;

namespace Cinderwake.Tests.Core;

public sealed class EventMangerTests : FreshGameTest
{
    private readonly List<string> _calls = [];

    private void First(object[] args) => _calls.Add("first");

    private void Second(object[] args) => _calls.Add("second");

    [Fact]
    public void DispatchWalksASnapshot()
    {
        var bus = EventManger.Instance;
        bus.Register(
            "E",
            args =>
            {
                _calls.Add("remover");
                // Both changes are made during the dispatch: Second still runs this time although
                // it was just removed, and First waits for the next Trigger. On that next Trigger
                // First is added once more, yet it runs only once.
                bus.Unregister("E", Second);
                bus.Register("E", First);
            }
        );
        bus.Register("E", Second);
        bus.Trigger("E");
        Assert.Equal(["remover", "second"], _calls);

        _calls.Clear();
        bus.Trigger("E");
        Assert.Equal(["remover", "first"], _calls);
    }

    [Fact]
    public void TwiceRegisteredRunsTwice_AndTheLastUnregisterDropsTheName()
    {
        var bus = EventManger.Instance;
        bus.Register("E", First);
        bus.Register("E", First);
        bus.Trigger("E");
        // Unregister takes away one registration, not both, so the calls add up to 2 + 1 = 3.
        bus.Unregister("E", First);
        bus.Trigger("E");
        Assert.Equal(["first", "first", "first"], _calls);
        bus.Unregister("E", First);
        Assert.False(bus.HasListeners("E"));
    }

    [Fact]
    public void UninitForgetsEveryHandler_AndAFreshGameForgetsTheBus()
    {
        var bus = EventManger.Instance;
        bus.Register("E", First);
        bus.Uninit();
        bus.Trigger("E");
        Assert.Empty(_calls);
        bus.Register("E", First);
        // Starting a fresh game replaces the instance, so a reference to the bus kept from before
        // no longer reaches the current one.
        FreshGame.Start();
        Assert.NotSame(bus, EventManger.Instance);
        Assert.False(EventManger.Instance.HasListeners("E"));
    }

    [Fact]
    public void EveryEventNameEqualsItsIdentifier()
    {
        var fields = typeof(EventName).GetFields(BindingFlags.Public | BindingFlags.Static);
        // The count is fixed, so adding or removing an event name means changing this number as
        // well.
        Assert.Equal(220, fields.Length);
        Assert.All(fields, f => Assert.Equal(f.Name, f.GetValue(null)));
    }

    [Fact]
    public void HandlersShareThePayload_ANestedRaiseFinishesFirst_AndAnErrorEndsTheDispatch()
    {
        var bus = EventManger.Instance;
        bus.Register(
            "E",
            args =>
            {
                _calls.Add("outer " + args[0]);
                // Handlers get the same array, so the later one reads "changed" instead of "sent".
                args[0] = "changed";
                bus.Trigger("Inner");
            }
        );
        bus.Register("Inner", _ => _calls.Add("inner"));
        bus.Register("E", args => _calls.Add("later " + args[0]));
        bus.Trigger("E", "sent");
        Assert.Equal(["outer sent", "inner", "later changed"], _calls);

        _calls.Clear();
        bus.Register("Bad", First);
        bus.Register("Bad", _ => throw new InvalidOperationException("boom"));
        bus.Register("Bad", Second);
        // The exception reaches the caller of Trigger and Second is not run, but the three
        // registrations remain.
        Assert.Throws<InvalidOperationException>(() => bus.Trigger("Bad"));
        Assert.Equal(["first"], _calls);
        Assert.Equal(3, bus.CountListeners("Bad"));
    }
}
