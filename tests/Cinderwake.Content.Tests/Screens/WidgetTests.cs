/*
 * Builds small objects on the pop-up layer, attaches one widget to each and checks its effect
 * after a number of frames or seconds. Several widgets act when their object becomes active, so
 * those tests add and configure the component while the object is hidden and show it afterwards.
 * NewWidget, UnderlinedLabel and TypedLine hold this setup; the tests then read transforms, texts,
 * pixels or stored values.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>The small widgets that templates put on labels, buttons, toggles and panels.</summary>
public sealed class WidgetTests : ScreenTest
{
    private GameObject NewWidget(string name, Vector2 size)
    {
        var go = GameObject.New<RectTransform>(name, Panels.Layers[(int)ViewLayer.Popup]);
        ((RectTransform)go.Transform).SizeDelta = size;
        return go;
    }

    private Underline UnderlinedLabel(string text, float fontSize, TextAnchor alignment)
    {
        var go = NewWidget("label", new Vector2(300, 200));
        var label = go.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = new Vector4(1, 0.5f, 0, 1);
        label.Value = text;
        var underline = go.AddComponent<Underline>();
        // The bars are read only after these frames, which give the label time to be laid out.
        Frames(2);
        return underline;
    }

    // The stand-in font sets latin characters half the font size apart; a 300-wide label has its pivot in the
    // middle, so the left edge is at -150.
    [Theory]
    [InlineData(30f, TextAnchor.UpperLeft, 3, 0f, 1f, -150f)]
    [InlineData(8f, TextAnchor.MiddleLeft, 1, 0f, 0.5f, -150f)]
    [InlineData(30f, TextAnchor.LowerCenter, 3, 0.5f, 0f, 0f)]
    [InlineData(30f, TextAnchor.MiddleRight, 3, 1f, 0.5f, 90f + 45f)]
    public void ABarIsATenthOfTheFontHigh_PivotedByTheAlignment_AndARightBarEndsAtItsLineStartPlusItsWidth(
        float fontSize,
        TextAnchor alignment,
        int height,
        float pivotX,
        float pivotY,
        float x
    )
    {
        // Replaces the window font for this test only, so the widths below follow from fixed
        // character steps.
        using var font = WindowFont.StandIn();
        var underline = UnderlinedLabel("abcd", fontSize, alignment);
        var bar = Assert.Single(underline.Bars);
        var rect = (RectTransform)bar.Transform;
        Assert.Equal("underline0", bar.GameObject.Name);
        Assert.Equal(new Vector2(pivotX, pivotY), rect.Pivot);
        // A font size of 30 gives a height of 3; a size of 8 gives 0.8, for which a whole unit is
        // expected.
        Assert.Equal(height, rect.SizeDelta.Y);
        // From the first character's start to the last one's: three steps of half the font size.
        Assert.Equal(MathF.Floor(fontSize * 1.5f), rect.SizeDelta.X);
        // In the right-aligned case four characters of 15 fill 60 units, so the line starts at 150
        // - 60 = 90, and adding the bar's width of 45 gives 135.
        Assert.Equal(x, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void BarsFollowTheCharacterCount_DimWhilePressed_AndALoneCharacterGetsAnEmptyBar()
    {
        var underline = UnderlinedLabel("abcd", 30f, TextAnchor.UpperLeft);
        var label = underline.GetComponent<Text>()!;
        var pixels = underline.Bars[0].Sprite!.Texture.Pixels;
        // The bar's texture takes the label's colour as bytes: 0.5 * 255 = 127.5 is expected as
        // 128.
        Assert.Equal((255, 128, 0, 255), (pixels[0], pixels[1], pixels[2], pixels[3]));
        underline.OnPointerDown(new PointerEventData());
        // Only alpha is compared: it falls from 255 to 179, about 70 percent, and returns on
        // release.
        Assert.Equal(179, underline.Bars[0].Sprite!.Texture.Pixels[3]);
        underline.OnPointerUp(new PointerEventData());
        Assert.Equal(255, underline.Bars[0].Sprite!.Texture.Pixels[3]);

        label.Value = "abcd\nefgh";
        Frames(1);
        Assert.Equal(2, underline.Bars.Count);
        label.Value = "x";
        Frames(1);
        var lone = Assert.Single(underline.Bars);
        // With one character, the first and last starts coincide and the width is zero. The bar
        // object still exists, but its height is zero too.
        Assert.Equal(Vector2.Zero, ((RectTransform)lone.Transform).SizeDelta);
        Assert.Empty(Errors);
    }

    private WordOutPut TypedLine(string text, float charsPerSecond)
    {
        var go = NewWidget("line", new Vector2(400, 60));
        // Hidden during setup so that the text and rate are in place when activation starts the
        // typing.
        go.SetActive(false);
        go.AddComponent<Text>().Value = text;
        var typing = go.AddComponent<WordOutPut>();
        typing.charsPerSecond = charsPerSecond;
        go.SetActive(true);
        return typing;
    }

    private static string TypedLength() =>
        GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.EachTalkingWordsLength);

    [Fact]
    public void ALineTypesAtItsRate_AndPublishesItsLengthOnceComplete()
    {
        var typing = TypedLine("0123456789", 20f);
        var label = typing.GetComponent<Text>()!;
        Assert.Equal("", label.Value);
        // Starting a line resets the published length, so a reader can tell an unfinished line
        // from a complete one.
        Assert.Equal("0", TypedLength());
        Seconds(0.25f);
        // 20 characters a second for 0.25 s is 5, with one either way for frame timing.
        Assert.InRange(label.Value.Length, 4, 6);
        Assert.Equal("0", TypedLength());
        // Brings the total to 0.55 s, just past the 0.5 s that ten characters need.
        Seconds(0.3f);
        Assert.Equal("0123456789", label.Value);
        Assert.Equal("10", TypedLength());
    }

    [Fact]
    public void HidingALineMidwayShowsItWhole_AndAnEmptyLineTypesNothing()
    {
        var typing = TypedLine("a long line of story", 5f);
        // At 5 characters a second only two or three of the 20 are typed by now, so the full text
        // below must come from hiding the object.
        Seconds(0.5f);
        typing.GameObject.SetActive(false);
        Assert.Equal("a long line of story", typing.GetComponent<Text>()!.Value);
        Assert.Equal("20", TypedLength());

        // The stored length is still 20 from the previous line; starting an empty one must set it
        // to 0 and leave it there.
        TypedLine("", 5f);
        Assert.Equal("0", TypedLength());
        Seconds(1f);
        Assert.Equal("0", TypedLength());
    }

    [Fact]
    public void AShakeWithBothAxesFixedMovesOnlyAlongDepth_AndEndsBackAtItsStart()
    {
        var go = NewWidget("counter", new Vector2(100, 40));
        go.Transform.LocalPosition = new Vector3(5, 7, 0);
        var shake = go.AddComponent<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._isFixX = true;
        shake._isFixY = true;
        shake._distance = 10f;
        shake.Begin();
        // Collects the distinct depths: more than one value proves movement, while X and Y are
        // checked in every frame.
        var depths = new HashSet<float>();
        for (var i = 0; i < 6; i++)
        {
            Frames(1);
            var p = go.Transform.LocalPosition;
            Assert.Equal((5f, 7f), (p.X, p.Y));
            depths.Add(p.Z);
        }
        Assert.True(depths.Count > 1, "the shake never moved");
        // The duration is left at its default; six frames and 0.3 s must be enough for the shake
        // to end.
        Seconds(0.3f);
        Assert.Equal(new Vector3(5, 7, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void BeginOnAHiddenObjectStopsTheShakeAndStartsNone()
    {
        var go = NewWidget("panel", new Vector2(100, 40));
        var shake = go.AddComponent<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 10f;
        // Long enough that the first shake is still running at the second Begin, so its natural
        // end cannot explain the stillness.
        shake._time = 5f;
        shake.Begin();
        Frames(2);
        var parent = GameObject.New<RectTransform>("hidden", Panels.Layers[(int)ViewLayer.Popup]);
        // The object is hidden through its parent while its own active flag stays on, so Begin has
        // to heed the whole hierarchy.
        parent.SetActive(false);
        go.Transform.SetParent(parent.Transform, false);
        // The reference is taken after the move to the new parent; neither the old shake nor a new
        // one may change it once the parent is shown.
        var left = go.Transform.LocalPosition;
        shake.Begin();
        parent.SetActive(true);
        Frames(3);
        Assert.Equal(left, go.Transform.LocalPosition);
    }

    [Fact]
    public void AParentWithoutFitterOrLayoutTakesItsChildsSizePlusPadding()
    {
        var parent = NewWidget("panel", new Vector2(10, 10));
        var child = GameObject.New<RectTransform>("content", parent.Transform);
        ((RectTransform)child.Transform).SizeDelta = new Vector2(100, 40);
        child.AddComponent<ContentSizeFitterForParent>().Padding = [10, 10, 5, 5];
        Frames(2);
        // The first two paddings widen and the last two heighten: 100 + 10 + 10 = 120 and 40 + 5 +
        // 5 = 50.
        Assert.Equal(new Vector2(120, 50), ((RectTransform)parent.Transform).SizeDelta);
        ((RectTransform)child.Transform).SizeDelta = new Vector2(60, 20);
        // No frame runs after the child is resized, so the parent must follow at once: 60 + 20 =
        // 80 and 20 + 10 = 30.
        Assert.Equal(new Vector2(80, 30), ((RectTransform)parent.Transform).SizeDelta);
    }

    [Fact]
    public void AToggleSwitchesItsTwoObjects_AndShowingItAgainResetsIt()
    {
        var go = NewWidget("switch", new Vector2(80, 80));
        var on = GameObject.New<RectTransform>("on", go.Transform);
        var off = GameObject.New<RectTransform>("off", go.Transform);
        go.AddComponent<Image>();
        go.SetActive(false);
        var toggle = go.AddComponent<Toggle>();
        var swap = go.AddComponent<ToggleActiveGameObject>();
        swap.m_IsEnableOn = true;
        swap.m_Active = on;
        swap.m_Inactive = off;
        go.SetActive(true);
        Assert.True(toggle.IsOn);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        TapOn(toggle);
        Assert.False(toggle.IsOn);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        // Hiding and showing again must restore the on state set by m_IsEnableOn, discarding the
        // player's tap.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(toggle.IsOn);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void AForwardingButtonRunsTheTargetsHandlers_UntilItIsHidden()
    {
        var target = NewWidget("target", new Vector2(80, 80)).AddComponent<Button>();
        var pressed = 0;
        target.OnClick.AddListener(() => pressed++);
        var self = NewWidget("self", new Vector2(80, 80));
        // Moved 200 units away from the 80-unit target, so the tap cannot land on the target
        // itself.
        self.Transform.LocalPosition = new Vector3(0, 200, 0);
        self.AddComponent<Image>();
        self.SetActive(false);
        self.AddComponent<Button>();
        self.AddComponent<BindButtonClick>().TargetButton = target;
        self.SetActive(true);
        TapOn(self.GetComponent<Button>());
        Assert.Equal(1, pressed);
        self.SetActive(false);
        // Press is called directly because a hidden button cannot be tapped; the unchanged count
        // shows that forwarding ended with the hide.
        self.GetComponent<Button>()!.Press();
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void ASpinnerTurnsAHundredDegreesASecondInTheWorld_WhateverItsParentsTurn()
    {
        var parent = GameObject.Create("turntable", null);
        parent.Transform.EulerAngles = new Vector3(0, 30, 0);
        var spinner = GameObject.Create("spinner", parent.Transform);
        spinner.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
        spinner.AddComponent<Rotate>();
        Frames(1);
        var start = spinner.Transform.EulerAngles.Y;
        // The parent's 30 and the spinner's 10 degrees make 40 in the world, plus less than 2 for
        // one frame of turning.
        Assert.InRange(start, 40f, 42f);
        Seconds(0.25f);
        parent.Transform.EulerAngles = new Vector3(0, 50, 0);
        Seconds(0.25f);
        // Half a second at 100 degrees a second adds 50. The parent's extra 20 degrees halfway
        // through must not appear in the sum.
        Assert.Equal(start + 50f, spinner.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void AShakeBegunWhileTheStageIsPausedPutsTheObjectBackWithoutMovingIt()
    {
        var play = Cinderwake.Battle.Game.Level.CreateActor<Cinderwake.Battle.GamePlay>()!;
        // The shake looks to the level's current GamePlay for the pause, so one has to be
        // installed before Begin.
        Cinderwake.Battle.Game.Level.GamePlay = play;
        play.IsPause = true;
        var go = NewWidget("health", new Vector2(100, 20));
        go.Transform.LocalPosition = new Vector3(5, 7, 0);
        var shake = go.AddComponent<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 10f;
        shake.Begin();
        for (var i = 0; i < 5; i++)
        {
            Frames(1);
            Assert.Equal(new Vector3(5, 7, 0), go.Transform.LocalPosition);
        }
        play.IsPause = false;
        // The same object does move once the pause is over, which shows that the pause alone held
        // it still.
        shake.Begin();
        Frames(2);
        Assert.NotEqual(new Vector3(5, 7, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void AButtonPressedTwiceQuicklySoundsOnce_AndAgainOnceItsSoundIsOver()
    {
        const string tick = "sounds/UI/Button";
        var sounds = SoundManager.Instance!;
        sounds.Init();
        var go = NewWidget("button", new Vector2(120, 80));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        go.AddComponent<ButtonSound>().SoundPath = tick;
        // Counts playing sources under the sound manager whose object is named after the sound's
        // path.
        int Playing() =>
            sounds
                .Transform.GetComponentsInChildren<Engine.Audio.AudioSource>(false)
                .Count(source => source.GameObject.Name == tick && source.IsPlaying);
        TapOn(button);
        TapOn(button);
        Assert.Equal(1, Playing());
        // Waits until the sound has ended; a tap before that would be silent like the second one
        // above.
        Seconds(2f);
        Assert.Equal(0, Playing());
        TapOn(button);
        Assert.Equal(1, Playing());
    }
}
