/*
 * Types codes into the gift code window, taps redeem and checks whether the refusal toast appears
 * while the window stays open with its text unchanged.
 */
using Cinderwake.LiveOps;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class GiftCodeWindowTests : ScreenTest
{
    /// <summary>The redeem button refuses a code of the wrong length with the toast; a code that passes does nothing.</summary>
    [Theory]
    [InlineData("ab", true)]
    [InlineData("新年快乐啊", true)]
    [InlineData("abc", false)]
    [InlineData("新年快乐", false)]
    public void RedeemRefusesACodeOfTheWrongLength_AndLeavesTheWindowAsTyped(string code, bool refused)
    {
        var window = Panels.GetWindow<GiftCodeWin>()!;
        window.Show();
        Seconds(0.5f);
        var view = (GiftCodeBhvr)window.Behavior!;
        // The limit is not a plain character count: three Latin letters pass and two fail, while
        // four Chinese characters pass and five fail.
        view.InputField.Value = code;
        TapOn(view.GetGiftButton);
        Frames(3);
        var toast = Panels.GetWindow<ToastWin>()!;
        Assert.Equal(refused, toast.IsActive);
        // The wording matters only when the toast is up.
        if (refused)
            Assert.Equal("礼包码无效", toast.CurrentText);
        Assert.True(window.IsActive);
        Assert.Equal(code, view.InputField.Value);
        Assert.Empty(Errors);
    }
}
