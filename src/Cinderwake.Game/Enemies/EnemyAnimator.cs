using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Animation;

namespace Cinderwake.Enemies;

/// <summary>
/// Drives an enemy's animator by state codes: layer 0 the body ("state"), layer 1 the firing poses ("stateU"),
/// layer 2 short hit reactions ("stateB").
/// </summary>
public sealed class EnemyAnimator(Animator? animator)
{
    private const string State = "state";
    private const string StateU = "stateU";
    private const string StateB = "stateB";

    public Animator? _ani { get; } = animator;

    public int GetLayerCount() => _ani?.LayerCount ?? 0;

    public EnemyState GetEnemyState() => (EnemyState)(_ani?.GetInteger(State) ?? 0);

    public void SetEnemyState(EnemyState state) => SetBody(state, upperWeight: 0f);

    public void Fire() => SetBody(EnemyState.StandFire, upperWeight: 1f);

    public void Fire2() => SetBody(EnemyState.Fire2, upperWeight: 0f);

    public void PlayDead() => _ani?.SetInteger(State, (int)EnemyState.DEAD);

    public void SetDead()
    {
        if (_ani is not null)
            _ani.Enabled = false;
    }

    public void ReturnDefault()
    {
        if (_ani is null)
            return;
        if (_ani.LayerCount > 1)
        {
            _ani.SetLayerWeight(0, 1f);
            _ani.SetLayerWeight(1, 0f);
        }
        if (_ani.LayerCount > 2)
        {
            _ani.SetLayerWeight(2, 0f);
            _ani.SetInteger(StateB, 0);
        }
    }

    /// <summary>
    /// Plays a hit reaction on layer 2; the result is the reaction clip's length whatever the layers. A body without
    /// that layer (the drones, hit on their "jiang" shell like an armour plate) has no reaction to play.
    /// </summary>
    public float SetTempState(EnemyState state, string animalName)
    {
        if (_ani is null)
            return 0f;
        _ani.SetLayerWeight(2, 1f);
        _ani.SetLayerWeight(0, 0f);
        _ani.SetInteger(StateB, (int)state);
        return Utils.GetAniTime(_ani, animalName);
    }

    public float SetTempState(int code, string animalName) => SetTempState((EnemyState)code, animalName);

    public void ReturnLayer2Default() => _ani?.SetInteger(StateB, 0);

    public void SetSpecialAni(int state)
    {
        if (_ani?.Controller is not null)
            _ani.SetInteger(State, state);
    }

    public void SetAniSpeed(float speed)
    {
        if (_ani is not null)
            _ani.Speed = speed;
    }

    public void SetAniController(AnimatorController? controller)
    {
        if (_ani is null || controller is null)
            return;
        _ani.Controller = controller;
        _ani.ApplyRootMotion = !IsVehicleMode;
    }

    private static bool IsVehicleMode => GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;

    private void SetBody(EnemyState state, float upperWeight)
    {
        if (_ani is null)
            return;
        if (_ani.LayerCount > 1)
        {
            _ani.SetLayerWeight(0, 1f - upperWeight);
            _ani.SetLayerWeight(1, upperWeight);
            _ani.SetInteger(StateU, (int)state);
        }
        _ani.SetInteger(State, (int)state);
    }
}
