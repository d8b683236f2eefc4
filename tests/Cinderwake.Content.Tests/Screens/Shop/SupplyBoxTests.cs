/*
 * Checks the 3D supply box by opening the reward window and reading what it puts in the scene: the
 * model, its place, the clip it plays and the glows it lights. Window tests call
 * ShowByChestIdList, let time run with Frames or Seconds, and wait past DropSeconds before
 * tapping, because a tap during the fall reveals nothing. Win, BoxClip and TapBox look their
 * target up at each use, so they follow the box from one opening to the next. The last test
 * instantiates a box prefab directly and needs no window.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>The 3D box of the box opening: its model by kind, its clips through the opening, and its glows.</summary>
public sealed class SupplyBoxTests : ScreenTest
{
    private SupplyRewardWin Win => Panels.GetWindow<SupplyRewardWin>()!;

    /// <summary>
    /// Needs a box on show: BoxObject is null once the window closes, and this would then throw.
    /// </summary>
    private string BoxClip => Win.BoxObject!.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name;

    private void TapBox() => TapOn(Win.mUIRes!.BoxButton);

    [Theory]
    [InlineData(ShopSupplyType.Free, "baoxiang/Prefab/baoxiang_01")]
    [InlineData(ShopSupplyType.TaskFree, "baoxiang/Prefab/baoxiang_01")]
    [InlineData(ShopSupplyType.VideoShopLargeMaterial, "baoxiang/Prefab/baoxiang_02")]
    [InlineData(ShopSupplyType.Drop, "baoxiang/Prefab/baoxiang_03")]
    [InlineData(ShopSupplyType.VideoShopLegend, "baoxiang/Prefab/baoxiang_04")]
    [InlineData(ShopSupplyType.ChapterStagePass, "baoxiang/Prefab/baoxiang_012")]
    public void EachKindDropsItsOwnModelInFrontOfTheStageCamera(ShopSupplyType type, string path)
    {
        Win.ShowByChestIdList([new BaseItem(60001, 1m)], type, false, false);
        Frames(1);
        var template = Assets.Load<GameObject>(path);
        Assert.NotNull(template);
        var box = Win.BoxObject!;
        // An instance carries its prefab's name plus "(Clone)", so the name tells which prefab the
        // box came from.
        Assert.Equal(template!.Name + "(Clone)", box.Name);
        var camera = GameObject.Find(Ui3DStage.CameraName)!;
        Assert.Same(camera.Transform.Parent, box.Transform.Parent);
        Assert.Equal(SupplyRewardWin.BoxPosition, box.Transform.LocalPosition);
        // Wrapping first makes both forms of the same turn pass: -150 wraps to 210, and 210 - 360
        // is -150 again.
        Assert.Equal(-150f, Engine.Maths.Rotation.Wrap360(box.Transform.LocalEulerAngles.Y) - 360f, 0.01f);
        Assert.Same(camera.GetComponent<Engine.Rendering.Camera>(), Win.mUIRes!.BoxModel!.Camera);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The box falls in and takes taps only once it has landed; the first reveal throws the lid open, each later
    /// one makes it hop, and the result leaves it idling open.
    /// </summary>
    [Fact]
    public void TheBoxPlaysItsClipsThroughTheOpening()
    {
        Win.ShowByChestIdList([new BaseItem(60001, 1m), new BaseItem(70001, 1m)], ShopSupplyType.Agent, false, false);
        Frames(6);
        Assert.Equal(SupplyBoxEvent.DownClip, BoxClip);
        // The clip moves this child, while the root stays at BoxPosition, so height is read here.
        var body = Win.BoxObject!.Transform.Find("box")!;
        Assert.True(body.LocalPosition.Y > 20f, "the box is still in the air");
        // Calls the handler directly, so it is the window's own logic that must refuse the early
        // tap.
        Win.OnClickBoxButton();
        Assert.Equal(0, Win.CurItemIndex);
        Seconds(SupplyRewardWin.DropSeconds + 0.4f);
        Assert.Equal(0f, body.LocalPosition.Y, 0.01f);
        TapBox();
        Assert.Equal(SupplyBoxEvent.OpenClip, BoxClip);
        Seconds(0.7f);
        Assert.True(Win.Box!.OpenParticle!.ActiveSelf);
        var lid = Win.BoxObject!.Transform.Find("box/model/lid")!.LocalRotation;
        // W of a unit quaternion is the cosine of half the turn, so a W of 0.5 means 120 degrees.
        // Abs is needed because a quaternion and its negative are the same rotation.
        Assert.InRange(2 * MathF.Acos(MathF.Abs(lid.W)) * 180 / MathF.PI, 90f, 130f);
        TapBox();
        Assert.Equal(SupplyBoxEvent.JumpClip, BoxClip);
        Seconds(0.7f);
        // Both items are out by now, so this third tap leads to the result.
        TapBox();
        Assert.Equal(SupplyBoxEvent.StartClip, BoxClip);
        Assert.False(Win.Box.OpenParticle.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>Each opening reuses the one stage; its camera draws only while a box is on show.</summary>
    [Fact]
    public void OpeningsShareOneStage_WhoseCameraRestsOnceTheBoxIsGone()
    {
        for (var round = 0; round < 2; round++)
        {
            // With no rewards there is nothing to reveal, and a single tap leads to the result and
            // its close button.
            Win.ShowByChestIdList([], ShopSupplyType.Free, false, false);
            Seconds(SupplyRewardWin.DropSeconds + 0.1f);
            // Single throws if the second round has built another stage camera beside the first.
            var camera = World.AllComponents<Engine.Rendering.Camera>().Single(c => c.Name == Ui3DStage.CameraName);
            Assert.True(camera.Enabled);
            TapBox();
            Seconds(0.5f);
            TapOn(Win.mUIRes!.CloseButton);
            Assert.False(camera.Enabled);
            Assert.Null(Win.BoxObject);
            Seconds(0.6f);
            Assert.False(Win.IsActive);
        }
        Assert.Empty(Errors);
    }

    /// <summary>Revealed equipment lights its quality's glow alone; the next reveal and the result put it out.</summary>
    [Fact]
    public void ARevealedPieceLightsItsQualitysGlowAlone()
    {
        Win.ShowByChestIdList([new BaseItem(1010301, 1m), new BaseItem(60001, 1m)], ShopSupplyType.Super, false, false);
        Seconds(SupplyRewardWin.DropSeconds + 0.1f);
        var box = Win.Box!;
        Assert.All(box.ParticleList, p => Assert.False(p.ActiveSelf));
        TapBox();
        // Only index 2 lights, between green's 0 and orange's 3 in the same list.
        Assert.Equal([false, false, true, false, false], box.ParticleList.Select(p => p.ActiveSelf));
        Seconds(0.7f);
        TapBox();
        Assert.All(box.ParticleList, p => Assert.False(p.ActiveSelf));
        Seconds(0.7f);
        TapBox();
        Assert.All(box.ParticleList, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// An expected index of -1 matches no entry, so white expects all five to be off.
    /// </summary>
    [Theory]
    [InlineData(EquipQuality.White, -1)]
    [InlineData(EquipQuality.Green, 0)]
    [InlineData(EquipQuality.Orange, 3)]
    [InlineData(EquipQuality.DrakRed, 4)]
    public void ShowParticleLightsTheEntryOfItsQuality_AndWhiteNone(EquipQuality quality, int lit)
    {
        var box = GameObject
            .Instantiate(Assets.Load<GameObject>(SupplyBoxEvent.PathOf(4))!)
            .GetComponent<SupplyBoxEvent>()!;
        Assert.Equal(5, box.ParticleList.Count);
        // Blue is lit first so that the next call must also put out an old glow; without this, a
        // leftover glow would go unnoticed.
        box.ShowParticle(EquipQuality.Blue);
        box.ShowParticle(quality);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == lit), box.ParticleList.Select(p => p.ActiveSelf));
    }
}
