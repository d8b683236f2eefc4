using Cinderwake.BattleUI;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>A screen test that starts with the battle HUD shown and settled.</summary>
public abstract class HudTest : ScreenTest
{
    protected readonly BattleWin _hud;
    protected readonly BattleBhvr _view;

    protected HudTest()
    {
        _hud = BattleWin.Instance;
        _hud.Show();
        Frames(3);
        _view = _hud.mUIRes!;
    }
}
