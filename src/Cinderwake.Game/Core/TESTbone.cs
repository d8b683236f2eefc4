using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A developer aid: lists the bones of the leg mesh of the character it sits on.</summary>
public sealed class TESTbone : Component
{
    private const string LegMesh = "role_b_07_leg";

    protected override void Start()
    {
        var leg = EngineUtil.FindChildByName(Transform, LegMesh)?.GameObject.GetComponent<SkinnedMeshRenderer>();
        if (leg == null)
            return;
        foreach (var bone in leg.Bones)
            Log.Info(bone.GameObject.Name);
    }
}
