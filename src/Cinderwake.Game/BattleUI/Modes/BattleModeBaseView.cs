using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Modes;

/// <summary>An event battle's part of the HUD; the HUD shows the one of the stage's play mode.</summary>
public abstract class BattleModeBaseView : UIComponent
{
    public override void Initialize()
    {
        base.Initialize();
        GameDB.Instance.PlayerBattleProxy.ActivityPoint = 0;
    }

    public override void RemoveAllListen() { }

    public abstract ModeViewType ViewType { get; }

    public abstract void Show();

    public abstract void Hide();
}
