using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    /// <summary>The scenery point below the transform, or zero when nothing is below within 50 m.</summary>
    public static Vector3 ProjectionPoint(Transform? trans)
    {
        if (trans is null)
        {
            Log.Error("ProjectionPoint trans is null");
            return Vector3.Zero;
        }
        var mask = 1 << Layers.Default;
        return Physics.Raycast(trans.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 50f, mask)
            ? hit.Point
            : Vector3.Zero;
    }

    /// <summary>Binds debris to the moving ground below it and sends it rolling; true when bound.</summary>
    public static bool CheckBindGround(Transform? trans, bool isNoMaskEye)
    {
        if (trans is null)
        {
            Log.Error("CheckBindGround trans is null");
            return false;
        }
        if (!BindToConveyor(trans, 50f))
            return false;
        if (trans.Name != "zhengti")
        {
            var body = Battle.EyeClearance.Loose(trans.GameObject);
            var x = trans.Position.X;
            var sideways = isNoMaskEye && x > -3f && x < 3f ? SidewaysPush(x) : 0f;
            body.Velocity = new Vector3(sideways, 0f, 30f);
        }
        trans.Name = "del";
        return true;
    }

    /// <summary>
    /// Debris near the middle of the road is pushed away from it, 20 / x m/s, harder the nearer it is.
    /// Inside a metre of the middle the push holds at its full 20 m/s instead of growing without end
    /// (a piece a few millimetres off centre would otherwise leave at thousands of m/s); dead centre
    /// has no side to go to and is only carried along.
    /// </summary>
    private static float SidewaysPush(float x)
    {
        if (x == 0f || !float.IsFinite(x))
            return 0f;
        return 20f / MathF.CopySign(MathF.Max(MathF.Abs(x), SidewaysPushNearest), x);
    }

    private const float SidewaysPushNearest = 1f;

    public static bool CheckBindGroundNoRigid(Transform? trans)
    {
        if (trans is null || !BindToConveyor(trans, 30f))
            return false;
        trans.Name = "del";
        return true;
    }

    private static bool BindToConveyor(Transform trans, float reach)
    {
        var mask = 1 << Layers.NameToLayer("ConveyorBelt");
        if (!Physics.Raycast(trans.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, reach, mask))
            return false;
        trans.SetParent(hit.Root);
        if (trans.Name == "zhengti" && trans.ChildCount > 0)
            trans.GetChild(0).Rotate(new Vector3(90f, 0f, 90f));
        return true;
    }
}
