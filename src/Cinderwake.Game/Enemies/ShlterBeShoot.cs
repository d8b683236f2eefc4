using Cinderwake.Combat;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in shootable cover; a part that belongs to an exploder sets it off.
public class ShlterBeShoot : BeShoot
{
    public Exploder? exploder;
}
