using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>A screen test that reaches the idle tab the way a player does: through the hall, past its pop-ups.</summary>
public abstract class IdleTabTest : ScreenTest
{
    /// <summary>Opens the hall, closes the pop-ups it greets the player with and switches to the idle tab.</summary>
    protected HallMiniView OpenIdleTab()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        foreach (var window in Panels.Windows)
            if (
                window.IsActive
                && window.Behavior?.ViewLayer == Cinderwake.UI.ViewLayer.Popup
                && window is not TopPlayerInfoWin
            )
                window.Hide();
        Frames(30);
        hall.SwitchChildView(HallChildViewType.Task, true);
        Frames(2);
        return (HallMiniView)hall.GetChildView(HallChildViewType.Task)!;
    }
}
