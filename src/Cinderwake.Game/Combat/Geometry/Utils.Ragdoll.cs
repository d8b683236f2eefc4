using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    // TODO: build the ragdoll copy of a dying body; until then the body plays its death pose in place.
    public static void CreateRagdoll(Transform body, Action<GameObject?> callback, bool simple) => callback(null);
}
