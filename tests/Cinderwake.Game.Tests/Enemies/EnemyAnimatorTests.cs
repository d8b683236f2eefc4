using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>
/// A hit reaction always sets "stateB", which every enemy controller declares: a body with the reaction layer plays
/// it there, and one without it keeps the value for when it has one.
/// </summary>
public sealed class EnemyAnimatorTests
{
    public EnemyAnimatorTests() => World.Start();

    private static Animator Body(string name, int layers)
    {
        var controller = new AnimatorController(name).Int("state").Int("stateU").Int("stateB");
        for (var i = 0; i < layers; i++)
            controller.AddLayer("layer" + i).State("idle", new AnimationClip("idle" + i) { Length = 1 });
        controller.Layers[0].State("Behit01", new AnimationClip("Behit01") { Length = 0.4f });
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AHitReactionSetsStateBOnEveryBody_AndReturningClearsIt_Quietly(int layers)
    {
        var name = $"reacting body {layers}";
        var warnings = new List<string>();
        void Sink(LogLevel level, string line)
        {
            if (level == LogLevel.Warning && line.Contains(name, StringComparison.Ordinal))
                lock (warnings)
                    warnings.Add(line);
        }
        EngineLog.AddSink(Sink);
        try
        {
            var animator = Body(name, layers);
            var body = new EnemyAnimator(animator);
            // The reaction's length comes back on every body: the armour hit waits for it before resetting.
            Assert.Equal(0.4f, body.SetTempState(EnemyState.SquatBeHit, "Behit01"), 3);
            Assert.Equal((int)EnemyState.SquatBeHit, animator.GetInteger("stateB"));
            Assert.Equal(0, animator.GetInteger("state"));
            body.ReturnLayer2Default();
            Assert.Equal(0, animator.GetInteger("stateB"));
            body.ReturnDefault();
            Assert.Empty(warnings);
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
    }
}
