using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>One cartridge shown in the magazine.</summary>
public sealed class ClassBullet(Vector3 pos)
{
    public Vector3 pos = pos;
    public Transform? model;
}
