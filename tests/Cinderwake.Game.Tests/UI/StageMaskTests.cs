/*
 * Runs StageMask through its fade in, its fade out and its immediate cover, and reads each result
 * off the Image named LoadingMask.MaskName in the UI tree that UiTest builds.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

/// <summary>The fade between steps is seen: the screen's black mask follows it.</summary>
public sealed class StageMaskTests : UiTest
{
    /// <summary>
    /// Searches inactive objects too, because the mask is switched off once a fade out has ended
    /// and must still be found then.
    /// </summary>
    private Image Mask =>
        Root.GetComponentsInChildren<Image>(true).First(i => i.GameObject.Name == LoadingMask.MaskName);

    [Fact]
    public void TheFadeBetweenStepsDarkensTheScreen_AndClearsItAgain()
    {
        var faded = false;
        StageMask.FadeIn(() => faded = true);
        Frames(40);
        Assert.True(faded);
        Assert.True(Mask.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Mask.Color.W, 2);
        Assert.True(Mask.RaycastTarget);

        var cleared = false;
        StageMask.FadeOut(() => cleared = true);
        // Stops partway through the fade, where the alpha lies between its ends; the 25 frames
        // after it finish the clearing.
        Frames(15);
        Assert.InRange(Mask.Color.W, 0.2f, 0.8f);
        // The screen coming back under the clearing mask takes its taps already.
        Assert.False(Mask.RaycastTarget);
        Frames(25);
        Assert.True(cleared);
        Assert.False(Mask.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnTheWayToTheHallTheScreenIsBlackAtOnce()
    {
        StageMask.ShowImmediately();
        Assert.True(Mask.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Mask.Color.W);
    }
}
