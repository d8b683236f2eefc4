/*
 * Checks that an active MouseLock hides the pointer again on the next frame when something shows
 * it, and that deactivating its object brings the pointer back immediately, without another frame.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class MouseLockTests : FreshGameTest
{
    [Fact]
    public void ThePointerStaysHiddenWhileTheLockIsActive_AndComesBackWhenItGoes()
    {
        var input = InputSystem.Current;
        var lockObject = new GameObject("lock");
        lockObject.AddComponent<MouseLock>();
        World.Frame();
        Assert.False(input.PointerVisible);
        input.PointerVisible = true;
        World.Frame();
        Assert.False(input.PointerVisible);
        lockObject.SetActive(false);
        Assert.True(input.PointerVisible);
    }
}
