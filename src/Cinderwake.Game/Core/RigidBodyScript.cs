using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Lets a ragdoll settle onto the moving ground of a vehicle stage once its pelvis comes down to 0.3.</summary>
public sealed class RigidBodyScript : Component
{
    private const string PelvisPath = "Bip001/Bip001 Pelvis";
    private const float GroundHeight = 0.3f;

    private Transform? checkTrans;

    protected override void Start() => checkTrans = Transform.Find(PelvisPath);

    protected override void Update()
    {
        if (checkTrans != null && checkTrans.Position.Y <= GroundHeight)
            Combat.Utils.CheckBindGround(Transform, true);
    }
}
