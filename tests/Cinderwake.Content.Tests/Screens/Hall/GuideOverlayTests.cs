/*
 * Tests the guide overlay: where the hand points, how a target is lifted and put back, and what
 * can be tapped during a step. Each test builds small targets on the base layer and hands them to
 * ShowGuide, whose fourth argument makes the step forced or free. A forced step moves its target
 * into the overlay's TargetBox, so a caller that wants it home again must keep the old parent and
 * call RestoreTarget. Positions are compared in screen pixels, and taps go through the same
 * raycast as a player's.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class GuideOverlayTests : ScreenTest
{
    /// <summary>
    /// Makes a 120 by 80 box that catches raycasts, so that it can block or receive taps like a
    /// real control.
    /// </summary>
    private static RectTransform Target(string name, Vector2 at)
    {
        var layer = GameObject.Find(nameof(ViewLayer.Base))!.Transform;
        var target = (RectTransform)GameObject.New<RectTransform>(name, layer).Transform;
        target.SizeDelta = new Vector2(120, 80);
        target.AnchoredPosition = at;
        target.GameObject.AddComponent<Image>().RaycastTarget = true;
        return target;
    }

    /// <summary>
    /// Averages the four world corners, which gives the middle of the box wherever its pivot lies.
    /// </summary>
    private static Vector3 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
    }

    [Fact]
    public void TheHandFollowsEachStepToItsOwnTarget_AndStaysThereWhileItBobs()
    {
        var first = Target("first", new Vector2(-200, 300));
        var second = Target("second", new Vector2(180, -350));
        var guide = Panels.GetWindow<GuideWin>()!;
        guide.ShowGuide(GuideType.Shop, 1, [first], true, default, GuideHandRotation.Auto, false, null);
        Frames(20);
        // The second step follows without restoring the first, so the hand has to drop its old
        // target by itself. The two lie about 750 units apart, far more than the 40 pixels allowed
        // below.
        guide.ShowGuide(GuideType.Shop, 2, [second], true, default, GuideHandRotation.Auto, false, null);
        var hand = guide.Overlay!.HandBox;
        // Through a whole bob: the hand never drifts back towards the first step's target.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            var gap = Vector2.Distance(
                UiSystem.Of(World).WorldToScreen(hand.Position),
                UiSystem.Of(World).WorldToScreen(Centre(second))
            );
            Assert.True(gap < 40, $"the hand is {gap:0} px from its target on frame {frame}");
        }
    }

    [Fact]
    public void TheHandStaysOnATargetThatMoves_WhileItBobs()
    {
        var grenade = Target("grenade", new Vector2(-150, 200));
        var guide = Panels.GetWindow<GuideWin>()!;
        guide.ShowGuide(GuideType.ThrowBoom, 1, [grenade], true, default, GuideHandRotation.Auto, false, null);
        Frames(1);
        var hand = guide.Overlay!.HandBox;
        // Over 60 frames the target travels 360 right and 240 down, some 430 units in all. A hand
        // placed only once at the start would soon be out of range.
        for (var frame = 0; frame < 60; frame++)
        {
            // In flight across the screen, as the grenade's marker is carried along.
            grenade.AnchoredPosition += new Vector2(6, -4);
            Frames(1);
            var gap = Vector2.Distance(
                UiSystem.Of(World).WorldToScreen(hand.Position),
                UiSystem.Of(World).WorldToScreen(Centre(grenade))
            );
            Assert.True(gap < 40, $"the hand is {gap:0} px from the moving target on frame {frame}");
        }
    }

    [Fact]
    public void ALiftedTargetGoesBackAtItsOwnSizeAndPlace_EvenAfterAClipPosedItInTheOverlay()
    {
        var target = Target("card", new Vector2(40, -30));
        var parent = (RectTransform)GameObject.New<RectTransform>("smaller", target.Parent!).Transform;
        // The half-size parent makes a wrong restore visible: keeping the world size on the way
        // back would turn a scale of 1 into 2. SetParent with false keeps the local values, so the
        // place read next is relative to this parent.
        parent.LocalScale = new Vector3(0.5f);
        target.SetParent(parent, false);
        var at = target.AnchoredPosition;
        var guide = Panels.GetWindow<GuideWin>()!;
        guide.ShowGuide(GuideType.Train, 3, [target], true, default, GuideHandRotation.Auto, false, null);
        Frames(3);
        Assert.Same(guide.Overlay!.TargetBox, target.Parent);
        // A pop clip ends on the card's rest scale and place, set in the overlay's space.
        target.LocalScale = Vector3.One;
        target.AnchoredPosition = at;
        // The three lists run in parallel, one entry for each target. Scale and anchored place
        // must come back as the target's own local values, not be converted from the overlay's
        // space.
        guide.RestoreTarget([target], [parent], [0]);
        Assert.Same(parent, target.Parent);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(at, target.AnchoredPosition);
    }

    [Fact]
    public void AForcedStepLetsOnlyItsTargetAndBackgroundThrough_AFreeStepLeavesTheScreenUsable()
    {
        var lit = Target("lit", new Vector2(-150, 100));
        var other = Target("other", new Vector2(150, -200));
        var litPressed = 0;
        var otherPressed = 0;
        lit.GameObject.AddComponent<Button>().OnClick.AddListener(() => litPressed++);
        other.GameObject.AddComponent<Button>().OnClick.AddListener(() => otherPressed++);
        // Taken before the step starts, because a forced step changes the parent.
        var home = lit.Parent;
        var guide = Panels.GetWindow<GuideWin>()!;
        var backgroundTaps = 0;

        guide.ShowGuide(GuideType.Shop, 1, [lit], true, default, GuideHandRotation.Auto, false, () => backgroundTaps++);
        Frames(3);
        var view = guide.Overlay!;
        Assert.Same(view.TargetBox, lit.Parent);
        Assert.Equal(ViewLayer.Net, view.ViewLayer);
        Assert.True(view.BgRectTransform.GameObject.ActiveInHierarchy);
        Assert.True(view.HandBox.GameObject.ActiveInHierarchy);
        Assert.False(view.ClickTip.ActiveInHierarchy);
        TapOn(lit);
        Assert.Equal(1, litPressed);
        var box = ScreenRect(other);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        // The topmost thing hit at the other button's centre must not belong to that button; the
        // tap after it shows that the background gets the press instead.
        Assert.False(UiSystem.Of(World).Raycast(centre)!.Transform.IsChildOf(other));
        TapAt(centre);
        Assert.Equal(0, otherPressed);
        // Exactly one: the earlier tap on the lit target must not have counted as a background tap
        // as well.
        Assert.Equal(1, backgroundTaps);

        // The target has to go home before the free step, since that step leaves it where it is
        // and the test expects its old parent.
        guide.RestoreTarget([lit], [home], [0]);
        guide.ShowGuide(GuideType.Shop, 2, [lit], false, default, GuideHandRotation.Auto, false, null);
        Frames(3);
        view = guide.Overlay!;
        Assert.Same(home, lit.Parent);
        // On the base layer and without its background, the overlay no longer stands in the way,
        // so the other button can be pressed.
        Assert.Equal(ViewLayer.Base, view.ViewLayer);
        Assert.False(view.BgRectTransform.GameObject.ActiveInHierarchy);
        TapOn(other);
        Assert.Equal(1, otherPressed);
    }

    [Fact]
    public void AForcedStepWithoutATargetShowsNoHand_ButTheTapHint_AndIsLeftByTheBackground()
    {
        var guide = Panels.GetWindow<GuideWin>()!;
        var left = false;
        // The target list holds one null entry, which must be taken as no target: the tap hint
        // replaces the hand, and the background is the way out.
        guide.ShowGuide(GuideType.Train, 1, [null], true, default, GuideHandRotation.Auto, false, () => left = true);
        Frames(3);
        var view = guide.Overlay!;
        Assert.False(view.HandBox.GameObject.ActiveInHierarchy);
        Assert.True(view.ClickTip.ActiveInHierarchy);
        Assert.True(view.BgRectTransform.GameObject.ActiveInHierarchy);
        var input = Engine.Input.InputSystem.Current;
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.3f);
        TapAt(centre);
        Assert.True(left);
    }

    /// <summary>
    /// A step without a hand asks for a tap under its talk box, often over the lit scene and its name tags: the line's
    /// letters sit on a plate that hides whatever is behind them.
    /// </summary>
    [Fact]
    public void TheTapToContinueLineReadsOnAnOpaquePlate()
    {
        var guide = Panels.GetWindow<GuideWin>()!;
        // Here the list is empty instead of holding a null, and it leads to the same hint without
        // a hand.
        guide.ShowGuide(GuideType.FangZhi, 1, [], true, default, GuideHandRotation.Auto, false, null);
        Frames(3);
        var tip = guide.Overlay!.ClickTip;
        Assert.True(tip.ActiveInHierarchy, "a step without a hand shows no tap-to-continue line");
        var plate = tip.GetComponent<Image>();
        // W is the colour's alpha, so the plate must be fully opaque; even 0.9 would let the scene
        // show through.
        Assert.True(plate is not null && plate.Color.W >= 1, "the line has no opaque plate behind it");
        var text = tip.GetComponentInChildren<Text>()!;
        // Measures the drawn letters, not the text's own rectangle, which could fit the plate
        // while its glyphs spill over.
        var letters = GlyphRect(text);
        var box = ScreenRect(tip.Transform);
        Assert.True(
            letters.X >= box.X && letters.XMax <= box.XMax && letters.Y >= box.Y && letters.YMax <= box.YMax,
            $"the letters {letters} spill off their plate {box}"
        );
    }
}
