/*
 * Checks how particle systems, trails and lines start, run out and reach the draw list. Most
 * particle tests step an emitter by hand through Simulate, so the elapsed time is known exactly;
 * the parent and trail tests advance the whole world with Frame. Emitter supplies the burst, rate
 * and lifetime on which the expected counts rest.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class EffectTests
{
    public EffectTests() => World.Start();

    /// <summary>
    /// Makes an emitter with a burst of 5 at time 0, then 60 particles a second, each living 0.5 s.
    /// After 1/120 s only half a particle is due from the rate, so the count is exactly 5.
    /// </summary>
    private static ParticleSystem Emitter(bool loop = true)
    {
        var go = new GameObject("fx");
        var fx = go.AddComponent<ParticleSystem>();
        fx.SharedMaterial = new Material("spark", ShaderKind.Additive);
        fx.Loop = loop;
        fx.Rate = 60;
        fx.Bursts = [new ParticleBurst(0, 5)];
        fx.StartLifetime = new Vector2(0.5f, 0.5f);
        return fx;
    }

    [Fact]
    public void PlayBurstsAtOnce_StopLetsParticlesDieOut_ClearEmpties()
    {
        var fx = Emitter();
        Assert.True(fx.IsPlaying);
        fx.Simulate(1f / 120);
        Assert.Equal(5, fx.ParticleCount);
        // About 0.26 s have now passed, less than the lifetime, so the burst is still alive and
        // the rate has added to it.
        fx.Simulate(0.25f);
        var alive = fx.ParticleCount;
        Assert.True(alive > 5);

        fx.Stop();
        Assert.False(fx.IsPlaying);
        // Stop ends emission only. The youngest particles outlive this step, and the count may not
        // grow.
        fx.Simulate(0.1f);
        Assert.InRange(fx.ParticleCount, 1, alive);
        // One second is longer than any particle lives, so the system is empty and no longer
        // running.
        fx.Simulate(1f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsRunning);

        fx.Play();
        fx.Simulate(0.1f);
        // Clear is the reverse of Stop: the particles go at once, but the system keeps playing.
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void PlayAndStopReachChildSystems_AndLiveParticlesAreBillboards()
    {
        var parent = Emitter(loop: false);
        var child = Emitter();
        child.Transform.SetParent(parent.Transform);
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
        parent.Play();
        Assert.True(child.IsPlaying);
        World.Current.Frame(1f / 120);
        // Parent and child each fire their burst of 5 after the restart, and neither has yet
        // emitted from its rate.
        Assert.Equal(10, Build().Billboards.Count);
    }

    [Fact]
    public void SwitchingAnEffectOffAndOnRestartsIt()
    {
        var fx = Emitter(loop: false);
        fx.Duration = 0.2f;
        // One second in all, past the 0.2 s duration and the 0.5 s lifetime, so the effect has
        // ended by itself before it is switched off.
        for (var i = 0; i < 60; i++)
            fx.Simulate(1f / 60);
        Assert.False(fx.IsPlaying);
        fx.GameObject.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
        fx.GameObject.SetActive(true);
        Assert.True(fx.IsPlaying);
        fx.Simulate(1f / 120);
        // A count of 5 shows that time began again at zero, since the burst fires only there.
        Assert.Equal(5, fx.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoxRoundAnEffectHoldsEveryParticleAndCostsNoMemory(bool worldSpace)
    {
        var fx = Emitter();
        fx.WorldSpace = worldSpace;
        fx.Transform.Position = new Vector3(3, 1, -2);
        // With no particles the box shrinks to a point at the object.
        Assert.Equal(new Bounds(fx.Transform.Position, Vector3.Zero), fx.WorldBounds);
        fx.Simulate(0.3f);
        // Moving the object after the step separates the two cases: particles in world space stay
        // behind, while local ones travel with it, and the box must match either.
        fx.Transform.Position = new Vector3(-4, 2, 5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var box = fx.WorldBounds;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fx.ParticleCount > 5);
        foreach (var particle in fx.Particles)
        {
            var p = worldSpace ? particle.Position : fx.Transform.TransformPoint(particle.Position);
            // Centre and half size round the corners by a hair.
            var slack = new Vector3(1e-4f);
            // Min(p, corner) equals the corner only if p is not below it on any axis, so each
            // comparison tests three axes at once.
            Assert.True(
                Vector3.Min(p, box.Min - slack) == box.Min - slack
                    && Vector3.Max(p, box.Max + slack) == box.Max + slack,
                $"{p} outside {box}"
            );
        }
    }

    [Fact]
    public void AOneShotEmitterStopsAfterItsDuration()
    {
        var fx = Emitter(loop: false);
        fx.Duration = 0.5f;
        // 40 steps of 1/60 s make about 0.67 s, past the 0.5 s duration.
        for (var i = 0; i < 40; i++)
            fx.Simulate(1f / 60);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void ATrailFollowsItsObjectAndForgetsOldPoints()
    {
        var go = new GameObject("tracer");
        var trail = go.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material("tracer", ShaderKind.Additive);
        trail.Time = 0.2f;
        for (var i = 0; i < 6; i++)
        {
            go.Transform.Position = new Vector3(0, 0, i);
            World.Current.Frame();
        }
        Assert.InRange(trail.PointCount, 5, 6);
        var list = Build();
        Assert.Equal(1, list.Ribbons.Count);
        // The ribbon is drawn with one point more than the trail has stored.
        Assert.Equal(trail.PointCount + 1, list.Ribbons[0].Count);

        // The object now stands still for thirty frames, so the points of its path outlive the 0.2
        // s limit and at most one remains.
        for (var i = 0; i < 30; i++)
            World.Current.Frame();
        Assert.True(trail.PointCount <= 1);
        go.Transform.Position = new Vector3(0, 0, 50);
        World.Current.Frame();
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ALineDrawsItsPointsInWorldOrLocalSpace()
    {
        var go = new GameObject("aim");
        go.Transform.Position = new Vector3(10, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        line.SharedMaterial = new Material("aim_line", ShaderKind.Particle);
        line.SetPositions([Vector3.Zero, new Vector3(0, 0, 5)]);
        line.UseWorldSpace = false;
        var list = Build();
        Assert.Equal(2, list.Ribbons[0].Count);
        // The local point (0, 0, 5) is carried by the object at (10, 0, 0). RibbonPoints holds the
        // points themselves, and index 1 is the second point of the only ribbon.
        Assert.Equal(new Vector3(10, 0, 5), list.RibbonPoints[1].Position);
    }
}
