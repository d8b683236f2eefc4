/*
 * Drives the boss bar, and in one test the plain enemy bar, through Init and UpdateHp, then reads
 * the sliders, texts and layer images they set. MakeBar wires by hand the child widgets the boss
 * view needs. Tests of timed movement step the world frame by frame after a hit, so their frame
 * counts stand for elapsed time.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.BattleUI;

public sealed class BossBarTests
{
    /// <summary>
    /// Starts a fresh game before creating objects, so a caller must fetch World.Current only after
    /// this returns. The number of layer images is separate from the number of hit point layers
    /// passed to Init, which lets a test have more layers than images.
    /// </summary>
    private static BattleBossHPView MakeBar(int layerImages)
    {
        FreshGame.Start();
        var root = GameObject.New<RectTransform>("boss");
        var bar = root.AddComponent<BattleBossHPView>();
        bar.HpSlider = Child<Slider>(root, "hp");
        bar.SlowHpSlider = Child<Slider>(root, "slow");
        bar.SlowHpSlider.FillRect = (RectTransform)GameObject.New<RectTransform>("slowFill", root.Transform).Transform;
        bar.NameText = Child<Text>(root, "name");
        bar.currentBloodText = Child<Text>(root, "blood");
        bar.currentLayerText = Child<Text>(root, "layer");
        bar.canvasGroup = root.AddComponent<CanvasGroup>();
        var fills = GameObject.New<RectTransform>("fills", root.Transform);
        bar.layers = Enumerable.Range(0, layerImages).Select(i => Child<Image>(fills, "layer" + i)).ToArray();
        return bar;
    }

    private static T Child<T>(GameObject parent, string name)
        where T : Component, new() => GameObject.New<RectTransform>(name, parent.Transform).AddComponent<T>();

    /// <summary>
    /// A layer holds hp / layers in whole points, at least 1. With 1000 points in 3 layers each
    /// holds 333 and the 1 left over makes a fourth, filled 1/333 = 0.003. At 998, two full layers
    /// take 666 and the third shows 332/333 = 0.997. A total exactly on a boundary, such as 800
    /// with layers of 200, shows the lower layer full. Zero layers count as one.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, 1000, "x5", 1f)]
    [InlineData(1000, 5, 999, "x5", 0.995f)]
    [InlineData(1000, 5, 800, "x4", 1f)]
    [InlineData(1000, 3, 1000, "x4", 0.003f)]
    [InlineData(1000, 3, 998, "x3", 0.997f)]
    [InlineData(300, 0, 150, "x1", 0.5f)]
    [InlineData(3, 5, 2, "x2", 1f)]
    public void LayersHoldTheWholeShareEach_TheDroppedRemainderShowsAsALayerOnTop(
        int hp,
        int layers,
        int current,
        string shown,
        float fill
    )
    {
        var bar = MakeBar(4);
        bar.Init("boss", hp, 1, null, EnemyType.Boss, layers);
        bar.UpdateHp(current, hp);
        Assert.Equal(shown, bar.currentLayerText.Value);
        Assert.Equal(fill, bar.HpSlider.Value, 3);
    }

    [Fact]
    public void LayerImagesRepeatTheirColoursWithTheNextShownBeneath()
    {
        var bar = MakeBar(4);
        bar.Init("boss", 600, 1, null, EnemyType.Boss, 6);
        // Layer n uses image (n - 1) % 4: the sixth shows image 1 with the fifth, image 0, beneath
        // it. At 500 the fifth is on top and the fourth, image 3, lies beneath.
        Assert.Equal([true, true, false, false], bar.layers.Select(l => l.GameObject.ActiveSelf));
        bar.UpdateHp(500, 600);
        Assert.Equal([true, false, false, true], bar.layers.Select(l => l.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(600, 1)]
    [InlineData(500, 0)]
    [InlineData(400, 3)]
    [InlineData(300, 2)]
    public void TheTrailingFillSitsJustBeneathTheTopLayer_AlsoWhenTheColoursComeRound(int current, int top)
    {
        var bar = MakeBar(4);
        bar.Init("boss", 600, 1, null, EnemyType.Boss, 6);
        // Goes down one layer at a time, because each change reorders the siblings and the order
        // must still hold after several of them.
        for (var hp = 600; hp >= current; hp -= 100)
            bar.UpdateHp(hp, 600);
        var topLayer = bar.layers[top].Transform;
        var slowFill = bar.SlowHpSlider.FillRect!;
        Assert.Same(topLayer.Parent, slowFill.Parent);
        Assert.Equal(topLayer.GetSiblingIndex() - 1, slowFill.GetSiblingIndex());
        Assert.Same(topLayer, bar.HpSlider.FillRect);
    }

    [Fact]
    public void AtNoHitPointsTheLayerCountStays_AndTheBarFadesOutEvenlyOverASecond()
    {
        var bar = MakeBar(4);
        var world = World.Current;
        bar.Init("boss", 1000, 1, null, EnemyType.Boss, 5);
        bar.UpdateHp(0, 1000);
        // Zero empties the slider but leaves the last layer text standing.
        Assert.Equal("x5", bar.currentLayerText.Value);
        Assert.Equal(0f, bar.HpSlider.Value);
        Frames(world, 30);
        Assert.Equal(0.5f, bar.canvasGroup.Alpha, 1);
        // Thirty frames took the fade half way; 35 more carry it past its end, where alpha must
        // rest at exactly 0.
        Frames(world, 35);
        Assert.Equal(0f, bar.canvasGroup.Alpha);
    }

    [Fact]
    public void EveryHitBeforeTheTrailingBarFirstMovesWaitsItsOwnDelay_TheBarEndsAtTheLastHit()
    {
        var world = FreshGame.Start();
        var root = GameObject.New<RectTransform>("bar");
        var bar = root.AddComponent<BattleEnemyHPView>();
        bar.HpSlider = Child<Slider>(root, "hp");
        bar.SlowHpSlider = Child<Slider>(root, "slow");
        bar.NameText = Child<Text>(root, "name");
        bar.Init("grunt", 100, 1, null, EnemyType.Normal, 1);
        bar.UpdateHp(80, 100);
        Frames(world, 6);
        bar.UpdateHp(50, 100);
        Frames(world, 3);
        Assert.Equal(1f, bar.SlowHpSlider.Value);
        // This makes nine frames since the second hit. Nine frames after the first hit the
        // trailing bar had not moved, so movement now shows that the second hit did not restart
        // the first one's wait.
        Frames(world, 6);
        Assert.True(bar.SlowHpSlider.Value < 1f);
        Frames(world, 120);
        Assert.Equal(0.5f, bar.SlowHpSlider.Value, 3);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++)
            world.Frame();
    }
}
