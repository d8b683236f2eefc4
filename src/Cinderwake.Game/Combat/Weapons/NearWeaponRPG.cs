using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The grenade launcher: one rocket per shot, the loaded rocket shown while loaded, no hit statistics.</summary>
public sealed class NearWeaponRPG : NearWeaponCom
{
    public Transform? _bullit;

    private Transform? LoadedRocket
    {
        get
        {
            if (_bullit is null && Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 1)
                _bullit = Transform.GetChild(0).GetChild(1);
            return _bullit;
        }
    }

    public override void UseCapacity()
    {
        Utils.Shake(true);
        LoadedRocket?.GameObject.SetActive(false);
        TakeCartridges(_wp.ammo);
    }

    public override void RoadWeapon()
    {
        LoadedRocket?.GameObject.SetActive(true);
        base.RoadWeapon();
    }

    /// <summary>
    /// One rocket along the first direction; extras leave along the first turned about the second. A shot of a
    /// single direction turns its extras about that one.
    /// </summary>
    public override void onHit(object[] args)
    {
        if (args.Length == 0 || args[0] is not Vector3[] directs || directs.Length == 0)
            return;
        _shootIndex = NextShotId(1);
        BulletCom.ReInitBulletNum(true);
        var first = directs[0];
        var centre = directs.Length > 1 ? directs[1] : first;
        FireRocket(first);
        var extra = _owner is null ? 0 : _wp.GetAdditionBulletCount(_owner);
        for (var k = 0; k < extra; k++)
            FireRocket(Utils.GetLikeDirect(first, centre, World.Current.Random.Range(1, 360)));
        ShowMuzzle(_wp.MuzzleFX, first);
    }

    // Rockets start as generation 0: a shell splits while its generation is below the split count, so split
    // shells stop splitting.
    private void FireRocket(Vector3 direction) => FireOne(direction);
}
