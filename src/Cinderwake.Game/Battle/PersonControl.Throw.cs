using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public sealed partial class PersonControl
{
    private const float ThrowHandSeconds = 0.5f;
    private const float ThrowIkSeconds = 0.333f;

    private Boom? _tempBoom;
    private float _lastThrowTime = float.NegativeInfinity;
    private bool _isUseSelfBoom;
    private float _throwTime;

    /// <summary>Half a second from a grenade's creation, 0 once a throw is cancelled.</summary>
    public float ThrowTime => _throwTime;

    // The hand IK's count-down after a throw: the gun goes back into the right hand when it runs out.
    private void CountDownThrowIk(float dt)
    {
        if (_delayThrowUseIK <= 0f)
            return;
        _delayThrowUseIK -= dt;
        if (_delayThrowUseIK <= 0f)
            BindWeapon();
    }

    /// <summary>Starts a grenade throw at the camera's target; false when a throw is not allowed now.</summary>
    public bool ThrowBoom(bool isUseSelfBoom, Human? boomOwner)
    {
        var now = Time.Now;
        if (_stateD == 16 || now - _lastThrowTime < 1f || now <= _changeEndTime || _reloadEndTime > 0f)
            return false;
        if (_state != PersonState.Hide || CameraManager.Instance?.Target is null)
            return false;
        var model = _weapon.GetCurrentWeapom();
        if (model is not null && Transform.Find(_leftHandBone) is { } leftHand)
            model.Transform.SetParent(leftHand, true);
        _lastThrowTime = now;
        Boom.CreateBoom(null, isUseSelfBoom ? _player : boomOwner, true, Transform.Position, OnBoomCreated, "");
        _isUseSelfBoom = isUseSelfBoom;
        EventManger.Instance.Trigger(EventName.EVENT_THROW_BOOM);
        return true;
    }

    private void OnBoomCreated(Boom boom)
    {
        _tempBoom = boom;
        SetStateD(16);
        SetStateU(1);
        _throwTime = ThrowHandSeconds;
        StartRoutine(DelayThrow());
    }

    private System.Collections.IEnumerator DelayThrow()
    {
        _isUseIK = false;
        yield return new WaitForSeconds(ThrowHandSeconds);
        SetHideCrouch();
        _delayThrowUseIK = ThrowIkSeconds;
        if (_state == PersonState.ChangeG && _hands[_delayWeaponIdex] is { } hand)
        {
            EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, hand.Record);
            _weapon.SelectCurrentWeapon(_delayWeaponIdex, true, false);
        }
        if (_tempBoom.IsAlive() && CameraManager.Instance?.Target is { } target)
        {
            Vector3? aim =
                Game.Level.GamePlay?.PlayMode == GamePlayMode.Zombie
                    ? CameraManager.Instance.FindNearlestEnemyRole()?.Position
                    : ThrowPoint(target);
            if (aim is { } point)
            {
                var split = (_player as Player)?.Property.BombFissionAbilityCount() ?? 0;
                _tempBoom!.StartThrow(Transform.Position + new Vector3(0f, 1.5f, 0f), point, 0, 0.5f, 6f, split, true);
            }
        }
        _isUseIK = true;
    }

    // A gunship is hit at its body ("role", else its first child); everything else at its own position.
    private static Vector3 ThrowPoint(Transform target)
    {
        if (target.GameObject.GetComponent<Enemies.Bosses.AIPlane>() is null)
            return target.Position;
        var body = target.FindDeep("role") ?? (target.ChildCount > 0 ? target.GetChild(0) : target);
        return body.Position;
    }

    /// <summary>Cancels a throw still in the hand; the player's own grenade goes back to the stock.</summary>
    public void ReBoom()
    {
        if (!_tempBoom.IsAlive())
            return;
        if (Time.Now - _lastThrowTime < ThrowHandSeconds)
        {
            if (_isUseSelfBoom)
                (_player as Player)?.AddBoom(1);
            _tempBoom!.Destroy();
        }
        _isUseIK = true;
        _throwTime = 0f;
    }

    /// <summary>Puts the model in hand back into the right hand at a zero local pose.</summary>
    public void BindWeapon()
    {
        if (_weapon.GetCurrentWeapom() is not { } model || _rightHand is null)
            return;
        model.Transform.SetParent(_rightHand, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
    }
}
