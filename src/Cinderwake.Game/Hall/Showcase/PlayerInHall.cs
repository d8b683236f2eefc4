using System.Collections;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

/// <summary>
/// The endless idle of a showcase character: one of three breaths, or of three rests with a heavy gun, picked at
/// random, held for its clip's length and picked again.
/// </summary>
public sealed class PlayerInHall : Component
{
    public const string StateD = "stateD";

    private static readonly (int State, string Clip)[] LightIdles = [(20, "breath1"), (21, "breath2"), (22, "breath3")];
    private static readonly (int State, string Clip)[] HeavyIdles = [(26, "Rest"), (27, "Rest1"), (28, "Rest2")];

    public Animator? _ani;
    private Routine? mStep;

    protected override void Awake() => _ani = GetComponent<Animator>();

    protected override void OnEnable() => Restart();

    protected override void Start() => Restart();

    protected override void OnDisable() => StopStep();

    /// <summary>Starts a new idle cycle for the weapon class, ending the pending one.</summary>
    public void ResetAni(bool isHeavy)
    {
        StopStep();
        PlayTypeBreath(isHeavy);
    }

    /// <summary>One pick for the gun in hand; a heavy gun is tipped down while the soldier rests.</summary>
    public void PlayAnyBreath()
    {
        if (_ani is null)
            return;
        if (HeldWeapon(GameObject) is { } gun && IsHeavyName(gun.Name))
        {
            gun.Transform.LocalRotation = Rotation.Euler(-10, 0, 0);
            PlayTypeBreath(true);
        }
        else
            PlayTypeBreath(false);
    }

    public void PlayTypeBreath(bool isHeavy)
    {
        var (state, clip) = (isHeavy ? HeavyIdles : LightIdles)[World.Current.Random.Range(0, 3)];
        _ani?.SetInteger(StateD, state);
        if (GameObject.ActiveInHierarchy)
            mStep = StartRoutine(NextBreath(clip));
    }

    /// <summary>The first object the right hand holds, or none.</summary>
    public static GameObject? HeldWeapon(GameObject character) =>
        character.Transform.Find(PersonControl._rightHandBone) is { ChildCount: > 0 } hand
            ? hand.GetChild(0).GameObject
            : null;

    /// <summary>Heavy guns rest instead of breathing.</summary>
    public static bool IsHeavyName(string name) =>
        name.Contains("m134", StringComparison.Ordinal) || name.Contains("kacsaw", StringComparison.Ordinal);

    public static bool IsHeavy(GameObject character) => HeldWeapon(character) is { } gun && IsHeavyName(gun.Name);

    private void Restart()
    {
        StopStep();
        PlayAnyBreath();
    }

    private void StopStep()
    {
        StopRoutine(mStep);
        mStep = null;
    }

    private IEnumerator NextBreath(string clip)
    {
        yield return new WaitForSeconds(Utils.GetAniTime(_ani, clip));
        mStep = null;
        PlayAnyBreath();
    }
}
