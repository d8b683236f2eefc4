using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>Lets the first-person weapon's fire animation eject the shell casing.</summary>
public sealed class WeaponEvent : Component
{
    public NearWeaponCom? _nwc;

    protected override void Start() => _nwc ??= GetComponent<NearWeaponCom>();

    public void OnEject() => _nwc?.OnWeaponEject();
}
