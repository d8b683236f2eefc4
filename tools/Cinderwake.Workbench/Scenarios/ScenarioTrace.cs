using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// One number for the state a run has reached: the frame, the game's clock, where the random source stands, and the
/// name, activity and place of every object in every scene, in their order. Two runs of one seed that give different
/// numbers at a step went apart before it; nothing but the seed and the scenario may decide a run.
/// </summary>
public static class ScenarioTrace
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(World world, int frame)
    {
        var hash = Offset;
        Mix(ref hash, (ulong)frame);
        Mix(ref hash, BitConverter.SingleToUInt32Bits(world.Time.Time));
        Mix(ref hash, world.Random.Place);
        foreach (var scene in world.Scenes)
        foreach (var root in scene.Roots)
            Mix(ref hash, root.Transform);
        return hash;
    }

    private static void Mix(ref ulong hash, Transform transform)
    {
        var obj = transform.GameObject;
        foreach (var c in obj.Name)
            Mix(ref hash, c);
        Mix(ref hash, obj.ActiveSelf ? 1UL : 0UL);
        Mix(ref hash, transform.LocalPosition);
        for (var i = 0; i < transform.ChildCount; i++)
            Mix(ref hash, transform.GetChild(i));
    }

    private static void Mix(ref ulong hash, Vector3 v)
    {
        Mix(ref hash, BitConverter.SingleToUInt32Bits(v.X));
        Mix(ref hash, BitConverter.SingleToUInt32Bits(v.Y));
        Mix(ref hash, BitConverter.SingleToUInt32Bits(v.Z));
    }

    private static void Mix(ref ulong hash, ulong value)
    {
        for (var i = 0; i < 8; i++, value >>= 8)
            hash = (hash ^ (value & 0xFF)) * Prime;
    }
}
