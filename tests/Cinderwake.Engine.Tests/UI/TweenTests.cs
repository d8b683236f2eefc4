/*
 * Checks tween playback by stepping a world by hand and comparing values and callback logs with
 * what the elapsed time predicts. Tests start tweens through the static Tweens calls, then advance
 * them through _world, so nothing moves between frames. The frame counts suit a default step of
 * 1/60 s; one test passes its own step to end several tweens together. The easing theory stands
 * apart and needs no frames.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.Tests.UI;

public sealed class TweenTests
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so tweens left over from one test do not
    /// run in the next one's world.
    /// </summary>
    private readonly World _world = World.Start();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _world.Frame();
    }

    [Fact]
    public void AMoveStartsFromTheCurrentValueAndEndsExactlyWithItsCallback()
    {
        var go = new GameObject("a");
        go.Transform.Position = new Vector3(1, 0, 0);
        var log = new List<string>();
        Tweens.Move(go.Transform, new Vector3(3, 0, 0), 0.5f).SetEase(Ease.OutQuart).OnComplete(() => log.Add("done"));

        // 15 frames are 0.25 s, half the tween. OutQuart is fast at first, so x is already near 3
        // although the callback has not run; 16 more frames pass the 0.5 s end.
        Frames(15);
        Assert.InRange(go.Transform.Position.X, 2.5f, 3f);
        Assert.Empty(log);
        Frames(16);
        Assert.Equal(3f, go.Transform.Position.X);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void KillByTargetWithAndWithoutCompleting()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var log = new List<string>();
        Tweens.Scale(a.Transform, 2f, 1f).OnComplete(() => log.Add("a"));
        Tweens.Scale(b.Transform, 2f, 1f).OnComplete(() => log.Add("b"));
        Frames(3);

        // Kill returns how many tweens it ended. Without completing, a keeps its scale from three
        // frames in and logs nothing; with it, b jumps to 2 and runs its callback.
        Assert.Equal(1, Tweens.Kill(a.Transform));
        Assert.Equal(1, Tweens.Kill(b.Transform, complete: true));
        Frames(60);

        Assert.Equal(["b"], log);
        Assert.True(a.Transform.LocalScale.X is > 1f and < 1.5f);
        Assert.Equal(2f, b.Transform.LocalScale.X);
    }

    [Fact]
    public void ATweenOnADestroyedTargetEndsSilently()
    {
        var go = new GameObject("a");
        var calls = 0;
        // The two callbacks add different amounts, so the total tells them apart: two updates give
        // 2, while a completion after the destroy would add 100.
        Tweens.LocalMove(go.Transform, Vector3.One, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        Frames(2);
        EngineObject.DestroyImmediate(go);
        Frames(70);
        Assert.Equal(2, calls);
        Assert.Equal(0, TweenSystem.Of(_world).Count);
    }

    [Fact]
    public void ZeroLengthCompletes_AndTweensEndingInOneFrameFinishInCreationOrder()
    {
        var log = new List<string>();
        Tweens.Float(0, 1, 0.2f, _ => { }).OnComplete(() => log.Add("first"));
        Tweens.Float(0, 1, 0.1f, _ => { }).OnComplete(() => log.Add("second"));
        Tweens.Float(0, 1, 0, _ => { }).OnComplete(() => log.Add("zero"));
        // One step of 0.5 s outlasts all three tweens, so the log shows creation order; by length,
        // zero would come first.
        _world.Frame(0.5f);
        Assert.Equal(["first", "second", "zero"], log);
    }

    [Fact]
    public void GameTimeTweensWaitAtScaleZero_RealTimeOnesRun()
    {
        var game = 0f;
        var real = 0f;
        Tweens.Float(0, 1, 0.5f, v => game = v).SetEase(Ease.Linear);
        Tweens.Float(0, 1, 0.5f, v => real = v).SetEase(Ease.Linear).SetRealTime();
        _world.Time.TimeScale = 0;
        Frames(15);
        Assert.Equal(0f, game);
        // 15 frames are 0.25 s of real time, half of a linear 0.5 s tween, even though the time
        // scale is 0.
        Assert.Equal(0.5f, real, 2);
    }

    [Fact]
    public void ADelayPostponesTheStartValue_AndSequencesRunInOrder()
    {
        var go = new GameObject("a");
        Tweens.LocalMoveX(go.Transform, 10, 0.1f).SetDelay(0.5f);
        Frames(10);
        go.Transform.LocalPosition = new Vector3(5, 0, 0);
        // Together with the 10 frames before, this is 40 frames or 0.67 s, past the 0.5 s delay
        // plus the 0.1 s move. The position changes while the delay still runs.
        Frames(30);
        Assert.Equal(10f, go.Transform.LocalPosition.X);

        var log = new List<string>();
        Tweens
            .Sequence()
            .Append(Tweens.Float(0, 1, 0.1f, _ => { }).OnComplete(() => log.Add("a")))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("b"));
        // The tween takes about 6 frames and the interval 6 more: after 8 frames only the first
        // callback is due, after 16 both are.
        Frames(8);
        Assert.Equal(["a"], log);
        Frames(8);
        Assert.Equal(["a", "b"], log);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InCirc)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.Default)]
    public void EasesRunFromZeroToOne(Ease ease)
    {
        // Only the ends are compared, since a curve such as OutBack goes above 1 on its way.
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }
}
