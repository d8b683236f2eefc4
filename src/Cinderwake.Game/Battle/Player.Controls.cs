using Cinderwake.Combat;

namespace Cinderwake.Battle;

// TODO: the weapon buttons and the grenade button reach the character through these.
public sealed partial class Player
{
    /// <summary>Grenades in hand.</summary>
    public int boomNum;

    /// <summary>A weapon button was tapped; true when the tap switched or reloaded.</summary>
    public bool ClickGunBtn(bool isLeft) => false;

    /// <summary>Throws a held enemy grenade first, else one of the player's own.</summary>
    public void ThrowBoom(Action? callback) { }

    /// <summary>Takes a landed enemy grenade to throw back.</summary>
    public void AddTempBoom(Boom boom) { }
}
