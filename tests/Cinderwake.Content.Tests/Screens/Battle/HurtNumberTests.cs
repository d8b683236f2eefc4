/*
 * Checks the damage numbers that HurtUICache spawns at a hit point and shows under the HUD's
 * HurtRoot: their look, their burst and fall, the columns they form, and that they keep clear of
 * the screen's edge, the reload notice and each other. The constructor prepares the HUD and a
 * shared hit point, the Spawn helpers request numbers, and Seconds or Frames let them move. Tests
 * that place hit points in the world call Eye first, since a camera is needed to turn those places
 * into HUD positions. The crowd and notice tests gather LayoutAudit faults frame by frame and
 * assert once at the end.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Hurt;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class HurtNumberTests : ScreenTest
{
    private readonly GameObject _hit;

    /// <summary>
    /// Order matters: numbers hang under the HUD, so it is shown and settled first, and Spawn
    /// refuses while IsWorking is false.
    /// </summary>
    public HurtNumberTests()
    {
        _hit = new GameObject("hit");
        BattleWin.Instance.Show();
        Frames(3);
        Assert.True(BattleWin.Instance.IsActive);
        PoolCacheManager.IsWorking = true;
    }

    private HurtUIEffect Spawn(EBehurtType type, int damage = 248)
    {
        // The number arrives through a callback, which must run before the cache's Spawn returns
        // because callers use the result at once.
        HurtUIEffect? spawned = null;
        Assert.True(HurtUICache.Instance.Spawn(_hit.Transform, damage, type, 1f, n => spawned = n));
        return spawned!;
    }

    [Theory]
    [InlineData(EBehurtType.body, "HurtBody")]
    [InlineData(EBehurtType.head, "HurtHead")]
    [InlineData(EBehurtType.burn, "HurtBurn")]
    public void EachHurtTypeUsesItsOwnLook_UnderTheHud(EBehurtType type, string look)
    {
        var number = Spawn(type, 12345);
        Assert.StartsWith(look, number.GameObject.Name);
        Assert.Same(BattleWin.Instance.mUIRes!.HurtRoot, number.Transform.Parent);
        Assert.True(number.GameObject.ActiveInHierarchy);
        Assert.Equal(StringUtil.FormatNumberToString(12345), number._txt!.Value);
        Assert.Equal(Vector3.Zero, number.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.One, number.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, number.Transform.LocalRotation);
        // After three frames of movement the position must still be finite and the matrix must not
        // have collapsed, or the number would be invisible though active.
        Frames(3);
        Assert.True(float.IsFinite(number.Transform.LocalPosition.X), number.Transform.LocalPosition.ToString());
        Assert.True(number.Transform.LocalMatrix.M11 > 0.5f, number.Transform.LocalMatrix.ToString());
    }

    [Fact]
    public void ANumberBurstsHoldsFallsAndIsFreedAfterItsLife()
    {
        var number = Spawn(EBehurtType.body);
        var (x, up) = (number.XMove, number.VU);
        Assert.InRange(MathF.Abs(x), 2f, 40f);
        // The sideways and upward parts share a total of 40: a move of 12 to either side leaves 28
        // for the rise.
        Assert.Equal(40f, MathF.Abs(x) + up, 3);
        // Counted from the spawn, the burst is over by 0.3 s, the number has not moved at 0.5 s,
        // is lower at 0.8 s and is gone at 1.2 s.
        Seconds(0.3f);
        var burst = number.Added;
        Assert.Equal(MathF.Sign(x), MathF.Sign(burst.X));
        Assert.True(burst.Y >= 0);
        Seconds(0.2f);
        Assert.Equal(burst, number.Added);
        Seconds(0.3f);
        Assert.True(number.Added.Y < burst.Y);
        Seconds(0.4f);
        Assert.False(number.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The size falls in a straight line, 40 - 20t, so t = 0.5 gives 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(0.5f, 30f)]
    [InlineData(1f, 20f)]
    public void FarHitsBurstLess(float t, float size)
    {
        var number = Spawn(EBehurtType.head);
        for (var side = 0; side < 2; side++)
        {
            number.Burst(t, side);
            Assert.Equal(size, MathF.Abs(number.XMove) + number.VU, 3);
            // Side 0 goes right and side 1 left, by at least 2 either way.
            Assert.True(side == 0 ? number.XMove >= 2f : number.XMove <= -2f);
        }
    }

    [Theory]
    [InlineData(8f, 0f)] // beyond the right side
    [InlineData(-8f, 0f)] // beyond the left side
    [InlineData(-3f, 9f)] // above the top, as a drone or a boss's turret is hit
    public void ANumberAtTheScreensEdgeShowsAllItsDigits(float x, float y)
    {
        Eye();
        _hit.Transform.Position = new Vector3(x, y, 12);
        var number = Spawn(EBehurtType.body, 11111);
        Frames(3);
        var layer = (RectTransform)number.Transform.Parent!;
        var scale = number.Transform.LocalScale.X;
        var at = number.Transform.LocalPosition;
        // The position is the label's centre, so half the scaled width is added to reach its outer
        // edge. That edge must stay within half the layer less EdgeMargin; the 0.01 allows for
        // float error.
        Assert.InRange(
            MathF.Abs(at.X) + number._txt!.PreferredWidth * scale / 2,
            1f,
            layer.Size.X / 2 - HurtUIEffect.EdgeMargin + 0.01f
        );
        Assert.True(
            at.Y + number._txt.PreferredHeight * scale / 2 <= layer.Size.Y / 2 - HurtUIEffect.EdgeMargin + 0.01f,
            $"the number at {at} rises past the top of a layer {layer.Size.Y} high"
        );
        // Pulling the number in from the edge must not carry it to the other half of the screen.
        Assert.Equal(MathF.Sign(x), MathF.Sign(at.X));
    }

    [Fact]
    public void TicksOnOneHitPointStandInAColumn_WhileAnotherPointBurstsOnItsOwn()
    {
        // The other hit point stands well apart on the screen: one on the same spot shares the column.
        Eye();
        _hit.Transform.Position = new Vector3(-4, 0, 12);
        var ticks = new List<HurtUIEffect>();
        for (var i = 0; i < 4; i++)
        {
            ticks.Add(Spawn(EBehurtType.burn, 30 + i));
            Seconds(0.15f);
        }
        var other = new GameObject("other hit") { Transform = { Position = new Vector3(4, 0, 12) } };
        HurtUIEffect? apart = null;
        Assert.True(HurtUICache.Instance.Spawn(other.Transform, 7, EBehurtType.poison, 1f, n => apart = n));
        Seconds(0.2f);
        Assert.All(ticks, t => Assert.Equal(ticks[0].XMove, t.XMove));
        // The numbers' letters, as the window's face draws them, stand one above the other without touching.
        var height = ticks.Max(t => LayoutAudit.LetterBox(t._txt!)!.Value.Height);
        for (var i = 1; i < ticks.Count; i++)
        {
            // Ticks are listed oldest first and the oldest stands highest: a new one enters at the
            // bottom with a lift of 0 and the earlier ones move up a row.
            var (older, newer) = (ticks[i - 1].Transform.LocalPosition, ticks[i].Transform.LocalPosition);
            Assert.True(older.Y - newer.Y >= height, $"row {i}: {older} over {newer}, {height} high");
        }
        Assert.Equal(0f, apart!.Lift);
        Assert.Equal(0f, ticks[^1].Lift);
        Assert.Equal(HurtUIEffect.RowHeight, ticks[^2].Lift, 3);
    }

    [Fact]
    public void AColumnRisesNoHigherThanItsRows()
    {
        var ticks = new List<HurtUIEffect>();
        for (var i = 0; i < HurtUIEffect.MostRows + 3; i++)
        {
            ticks.Add(Spawn(EBehurtType.poison, 5));
            Seconds(0.05f);
        }
        Seconds(0.2f);
        // MostRows + 2 newer numbers follow the first one, yet its lift stops at MostRows rows.
        Assert.Equal(HurtUIEffect.MostRows * HurtUIEffect.RowHeight, ticks[0].Lift, 3);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(1.5f)]
    public void NumbersOnACrowdSideBySideNeverLieOverEachOther(float apart)
    {
        Eye();
        // Five enemies side by side, two depths, ticking burns, poisons and shots every few frames, some in one frame.
        var crowd = Enumerable
            .Range(0, 5)
            .Select(i => new GameObject("enemy " + i)
            {
                Transform = { Position = new Vector3((i - 2) * apart, 0, 12 + i % 2) },
            })
            .ToList();
        EBehurtType[] kinds = [EBehurtType.burn, EBehurtType.poison, EBehurtType.elect, EBehurtType.body];
        var faults = new List<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            // Every third frame spawns one number or two in turn: frame 0 gives tick 0, frame 3
            // gives ticks 3 and 4, frame 6 gives tick 6.
            for (var tick = frame; frame % 3 == 0 && tick < frame + 1 + frame / 3 % 2; tick++)
            {
                // The amounts vary so that the widths do: tick 3 gives 18 + 37 * 3 = 129, and
                // ticks divisible by seven add 12000, so tick 0 gives 12018.
                var damage = 18 + 37 * (tick % 5) + (tick % 7 == 0 ? 12000 : 0);
                // Five enemies and four kinds have no common factor, so an enemy is not tied to
                // one kind.
                Spawn(crowd[tick % crowd.Count], damage, kinds[tick % kinds.Length]);
            }
            Frames(1);
            // Every number counts, those still bursting out of their hit points too.
            faults.AddRange(LayoutAudit.Faults(Panels).Select(f => $"frame {frame}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(12)));
    }

    [Fact]
    public void NumbersRisingIntoTheReloadNoticeRestUnderIt_OrGoOut()
    {
        Eye();
        BattleWin.Instance.ShowOrHideReloadNotice(true);
        Frames(2);
        var notice = BattleWin.Instance.mUIRes!.NoticeChange;
        var canvas = Panels.FirstLayer;
        var under = LayoutAudit.Letters(notice, canvas)!.Value;
        // Hit points across the notice's width, a little below it, so that their numbers burst and stack up into it.
        var height = 0f;
        // Raises the height in steps of 0.05 until the point is 40 below the notice's lower edge;
        // the limit of 20 ends the search if it never gets there.
        while (height < 20 && Utils.World2ScreenPos(new Vector3(0, height, 12)).Y < under.Y - 40)
            height += 0.05f;
        var points = Enumerable
            .Range(0, 4)
            .Select(i => new GameObject("under the notice " + i)
            {
                Transform = { Position = new Vector3((i - 1.5f) * 0.8f, height, 12) },
            })
            .ToList();
        var faults = new List<string>();
        var shown = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            // All four points spawn on every fourth frame, which makes 23 rounds and 92 numbers
            // over the 90 frames.
            if (frame % 4 == 0)
                foreach (var point in points)
                    Spawn(point, 100 + frame, EBehurtType.burn);
            Frames(1);
            foreach (
                var number in BattleWin.Instance.mUIRes.HurtRoot.GameObject.GetComponentsInChildren<HurtUIEffect>()
            )
                if (number._txt is { Enabled: true } text && LayoutAudit.Letters(text, canvas) is { } letters)
                    if (++shown > 0 && letters.Intersect(under) is { Width: > 0, Height: > 0 })
                        faults.Add($"frame {frame}: '{text.Value}' at {letters} under the notice at {under}");
            faults.AddRange(LayoutAudit.Faults(Panels).Select(f => $"frame {frame}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(12)));
        // Without this the test would pass even if no number ever became visible.
        Assert.True(shown > 0, "no number showed at all");
    }

    /// <summary>The battle camera at the origin looking ahead, through which the hit points are seen on the HUD.</summary>
    private static void Eye() =>
        new GameObject("Main Camera")
        {
            Tag = Engine.Rendering.Camera.MainCameraTag,
        }.AddComponent<Engine.Rendering.Camera>();

    /// <summary>
    /// For callers that do not need the number itself; it still asserts that the cache accepted the
    /// request.
    /// </summary>
    private static void Spawn(GameObject hit, int damage, EBehurtType type) =>
        Assert.True(HurtUICache.Instance.Spawn(hit.Transform, damage, type, 1f, _ => { }));

    [Fact]
    public void NothingIsSpawnedOutsideABattle()
    {
        // Undoes what the constructor switched on, so that the refusal comes from this flag alone
        // while the HUD is still up.
        PoolCacheManager.IsWorking = false;
        Assert.False(HurtUICache.Instance.Spawn(_hit.Transform, 10, EBehurtType.body, 1f, _ => { }));
        // A refused request must return false with a null callback too, and not throw.
        Assert.False(HurtUICache.Instance.Spawn(_hit.Transform, 10, EBehurtType.body, 1f, null));
    }
}
