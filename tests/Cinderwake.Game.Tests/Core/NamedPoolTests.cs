/*
 * Exercises object pools that are looked up by name: handing out, returning, running dry and being
 * asked under a wrong name. Failures show up as null results and log lines, so a sink gathers the
 * log and Logged searches it. Template makes the object that a pool copies. The last test covers
 * copies that return by themselves through LaterClear.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class NamedPoolTests : FreshGameTest, IDisposable
{
    private readonly List<(LogLevel Level, string Text)> mLines = [];
    /// <summary>
    /// The lambda is kept in a field so that Dispose can remove the very delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> mSink;

    public NamedPoolTests()
    {
        mSink = (level, text) => mLines.Add((level, text));
        EngineLog.AddSink(mSink);
    }

    public void Dispose() => EngineLog.RemoveSink(mSink);

    private static GameObject Template()
    {
        // The object is created inside a template scope, which ends when the method returns.
        using var scope = World.Current.BeginTemplate();
        return new GameObject("HpBar");
    }

    private bool Logged(LogLevel level, string text) => mLines.Exists(l => l.Level == level && l.Text.Contains(text));

    [Fact]
    public void AFixedPoolHandsOutItsCopiesLastReturnedFirst_AndNothingOnceEmpty()
    {
        var pools = ObjectPoolManager.Live;
        pools.CreatePool("bars", 3, 10, Template());
        var copies = Enumerable.Range(0, 3).Select(_ => pools.Get("bars")).ToList();
        Assert.All(copies, c => Assert.True(c!.ActiveSelf));
        Assert.Equal(3, copies.Distinct().Count());

        // Three copies are all there are: the 10 passed to CreatePool does not let the pool grow,
        // so the fourth request gets null and two warnings.
        Assert.Null(pools.Get("bars"));
        Assert.True(Logged(LogLevel.Warning, "No object available & cannot grow pool: bars"));
        Assert.True(
            Logged(LogLevel.Warning, "No object available in pool. Consider setting fixedSize to false.: bars")
        );

        // Copies 0 and 1 go back in that order and come out as 1, then 0. A returned copy is
        // inactive and sits under the pool root.
        pools.Release("bars", copies[0]!);
        pools.Release("bars", copies[1]!);
        Assert.False(copies[1]!.ActiveSelf);
        Assert.Same(pools.PoolRootObject, copies[1]!.Transform.Parent);
        Assert.Same(copies[1], pools.Get("bars"));
        Assert.Same(copies[0], pools.Get("bars"));
    }

    [Fact]
    public void WrongOrUnknownPoolNamesLeaveTheObjectAlone()
    {
        var pools = ObjectPoolManager.Live;
        var first = pools.CreatePool("bars", 1, 1, Template());
        // Creating a pool under a name already taken replaces the one that GetPool finds.
        var second = pools.CreatePool("bars", 1, 1, Template());
        Assert.Same(second, pools.GetPool("bars"));
        Assert.NotSame(first, second);

        var copy = pools.Get("bars")!;
        // The name must match the pool's own; otherwise an error is logged and the copy stays
        // active and outside the pool.
        second.ReturnObjectToPool("icons", copy);
        Assert.True(copy.ActiveSelf);
        Assert.True(Logged(LogLevel.Error, "Trying to add object to incorrect pool bars "));

        pools.Release("icons", copy);
        Assert.True(Logged(LogLevel.Warning, "No pool available with name: icons"));
        Assert.Null(pools.Get("icons"));
        Assert.True(Logged(LogLevel.Error, "Invalid pool name specified: icons"));
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void ACopyWithLaterClearGoesBackToThePoolNamedBeforeItsBracket120FramesAfterShowing()
    {
        var pools = ObjectPoolManager.Live;
        var template = Template();
        template.AddComponent<LaterClear>();
        // "HpBar(Clone)" names the pool "HpBa": the character before the bracket is dropped.
        pools.CreatePool("HpBa", 1, 1, template);
        var copy = pools.Get("HpBa")!;
        // After 119 frames the copy is still shown, and the 120th hides it. The pool holds a
        // single copy, so getting the same one again proves it was returned and not just switched
        // off.
        for (var i = 0; i < 119; i++)
            World.Frame();
        Assert.True(copy.ActiveSelf);
        World.Frame();
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy, pools.Get("HpBa"));
    }
}
