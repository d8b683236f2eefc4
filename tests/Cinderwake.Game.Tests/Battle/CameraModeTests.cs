/*
 * Covers the battle camera's recoil, its switches between far and near view, and its turning speed
 * over a target. The tests start from cover in the training chapter and mostly raise the game's
 * events themselves instead of moving the finger, then read the camera's state and angles.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Battle;

public sealed class CameraModeTests : BattleFixture
{
    private static CameraManager View => CameraManager.Instance!;

    private static Camera WeaponCamera => View.GetWeaponCameraTrans()!.GameObject.GetComponent<Camera>()!;

    [Fact]
    public void ARecoilKickReplacesThePreviousOne_UntilItIsCleared()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var start = View.Transform.LocalEulerAngles.X;
        // Measured against the start and across the 0/360 wrap: from 1 to 358 degrees is -3.
        float Pitch() => MathX.DeltaAngle(start, View.Transform.LocalEulerAngles.X);

        View.SetPunchViewAngle(2f);
        View.SetPunchViewAngle(3f);
        // The second kick replaces the first, giving -3 and not -5. Clearing keeps the pitch
        // reached but forgets the kick, so the next 3 adds up to -6.
        Assert.Equal(-3f, Pitch(), 0.01f);

        View.SetPunchViewAngleClear();
        View.SetPunchViewAngle(3f);
        Assert.Equal(-6f, Pitch(), 0.01f);
    }

    [Fact]
    public void TheWeaponCameraShowsATenthAfterTheNearSwitch_AndNeverWhenTheFarSwitchComesFirst()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var shown = 0;
        EventManger.Instance.Register(EventName.EVENT_NEAR_SHOW, _ => shown++);
        var everOn = false;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Frames(1);
                // Looks after every single frame, so even a one-frame flash of the weapon camera
                // is caught.
                everOn |= WeaponCamera.Enabled;
            }
        }

        EventManger.Instance.Trigger(EventName.EVENT_N_CAMERA);
        Watch(3);
        EventManger.Instance.Trigger(EventName.EVENT_F_CAMERA);
        Assert.Equal(CameraState.Near2Far, View.State);
        Watch(30);
        Assert.Equal((CameraState.FarMode, 0, false), (View.State, shown, everOn));

        EventManger.Instance.Trigger(EventName.EVENT_N_CAMERA);
        // 5 frames are 0.083 s, just short of a tenth, so the switch is still under way; 4 more
        // make 0.15 s and it is done.
        Watch(5);
        Assert.Equal((CameraState.Far2Near, false), (View.State, WeaponCamera.Enabled));
        Watch(4);
        Assert.Equal((CameraState.NearMode, 1, true), (View.State, shown, WeaponCamera.Enabled));
    }

    [Fact]
    public void OverATargetInTheNearViewADragTurnsHalfAsFar()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var at = new Vector2(360, 700);
        Finger.Press(at);
        Assert.True(RunUntil(() => View.State == CameraState.NearMode && Soldier.CanRotateCamera(), 2f));
        float Turn(Vector2 to)
        {
            var before = View.Transform.EulerAngles.Y;
            EventManger.Instance.Trigger(EventName.EVENT_C_IN_HOLD_MOVE, to);
            return MathX.DeltaAngle(before, View.Transform.EulerAngles.Y);
        }

        // The first position only sets the reference, so its turn is not used. The three that
        // follow are 20 pixels apart, which makes their turns comparable.
        Turn(at);
        var free = Turn(at + new Vector2(20, 0));
        EventManger.Instance.Trigger(EventName.EVENT_AIM_TARGET_BEGIN, View.Transform);
        var held = Turn(at + new Vector2(40, 0));
        EventManger.Instance.Trigger(EventName.EVENT_AIM_TARGET_END);
        var freeAgain = Turn(at + new Vector2(60, 0));

        // Checked before the ratios, which would mean nothing if the view had hardly turned.
        Assert.True(free > 0.1f, $"a drag turns the view ({free})");
        Assert.InRange(held / free, 0.45f, 0.55f);
        Assert.InRange(freeAgain / free, 0.9f, 1.1f);
    }
}
