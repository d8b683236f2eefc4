using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>Rebinds a model's swappable body parts to the skeleton of its base part before the model's first frame.</summary>
public sealed class MeshOrderBone : Component
{
    protected override void Start() => Utils.SortPartBones(Transform);
}
