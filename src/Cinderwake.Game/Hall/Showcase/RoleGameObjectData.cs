using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

/// <summary>The objects of one showcase character; each is empty while it does not exist.</summary>
public sealed class RoleGameObjectData
{
    public GameObject? Role;
    public GameObject? UAV;
    public GameObject? Weapon1;
    public GameObject? Weapon2;

    /// <summary>Counts builds, so that a build finishing after a newer one started is thrown away.</summary>
    public int Build;
}
