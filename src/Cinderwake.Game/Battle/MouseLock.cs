using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// Keeps the pointer hidden while its object is active, frame after frame. On a desktop the pointer comes back when
/// the lock goes, so that the window's own controls stay reachable.
/// </summary>
public sealed class MouseLock : Component
{
    protected override void Update() => InputSystem.Current.PointerVisible = false;

    protected override void OnDisable() => InputSystem.Current.PointerVisible = true;
}
