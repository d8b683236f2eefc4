/*
 * Carries a blast victim from BoomCollect to the code that deals the hit, which skips entries
 * without a collider.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    /// <summary>One victim of an explosion.</summary>
    public sealed class CInfo(GameObject obj, Human person, Collider? hittedCollider)
    {
        public GameObject _obj = obj;
        public Human person = person;
        public Collider? _hittedCollider = hittedCollider;
    }
}
