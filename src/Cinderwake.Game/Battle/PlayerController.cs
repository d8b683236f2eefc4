namespace Cinderwake.Battle;

/// <summary>The player's touch actor; it owns the character and turns pointer holds into hold events.</summary>
public sealed partial class PlayerController : Actor
{
    public static PlayerController? Instance { get; private set; }

    public Player? Target;

    public override void Initialize() => Instance = this;

    public override void Destroy()
    {
        if (Instance == this)
            Instance = null;
        base.Destroy();
    }

    static PlayerController() => Core.FreshGame.OnReset(() => Instance = null);
}
