using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The boat and the helicopter: they side-step a player who takes aim before they fire, and at death the
/// gunner falls, the wreck shows and the craft comes apart along the moving ground.
/// </summary>
public abstract class GunshipAI : BossAI
{
    private const float DodgeCooldown = 10f;
    private const int DodgeRelease = 30;

    public readonly List<GameObject> _deadParts = [];
    public bool _canDodge = true;
    public int _beHittedDoNUm;
    public GameObject? _ragdoll;

    protected void GatherDeadParts()
    {
        if (Transform.ChildCount > 0)
            foreach (var child in Transform.GetChild(0).Children)
                _deadParts.Add(child.GameObject);
    }

    /// <summary>One chance in two to dodge when aimed at, before the magazine starts, at most once in 10 s.</summary>
    public override void BeFired(object[] args)
    {
        if (IsDestroyed || HasDied || blackboard is not { } board || !IsAimedAt(args) || !_canDodge)
            return;
        if (board.Get<int>(KeyBeHitted) == 1 || board.Get<int>(KeyEnemyState) != 3)
            return;
        if (board.Get<int>(KeyFireState) > 5 || Utils.RandomRange(0, 10) > 4)
            return;
        StartRoutine(DelayDodge());
        board.Set(KeyBeHitted, 1);
    }

    private System.Collections.IEnumerator DelayDodge()
    {
        _canDodge = false;
        yield return new WaitForSeconds(DodgeCooldown);
        _canDodge = true;
    }

    /// <summary>Frees a dodge that did not end by itself after about 3 s of state updates.</summary>
    protected void ReleaseStuckDodge()
    {
        if (Board.Get<int>(KeyBeHitted) != 1 || ++_beHittedDoNUm <= DodgeRelease)
            return;
        _beHittedDoNUm = 0;
        Board.Set(KeyBeHitted, 0);
    }

    public override void ToIdleN()
    {
        if (HoldFire())
            return;
        _enemy?.Idle();
        SetState(_inPersonAni, RestCode());
        Reload();
    }

    /// <summary>The names of the left and right side guns' shootable armour.</summary>
    protected virtual (string Left, string Right) SideParts => ("L", "R");

    /// <summary>A side gun's armour shot off: that gun is lost with a blast and its hint goes; a new choice follows.</summary>
    public override void SetBroken(string name, GameObject? dropObj)
    {
        Transform? point = null;
        if (name == SideParts.Left)
        {
            _lDie = true;
            point = _l;
        }
        else if (name == SideParts.Right)
        {
            _rDie = true;
            point = _r;
        }
        if (point is not null)
        {
            Explode(dropObj?.Transform.Position ?? point.Position);
            ChildHide(point, "tishi");
        }
        ChangeWeaponTrans();
    }

    /// <summary>The gunner's fight, once both side guns are gone or the hit points run low.</summary>
    public abstract void StageNumAdd();

    /// <summary>The start of the gunner's fight: both side guns counted lost; false when it has begun already.</summary>
    protected bool BeginGunnerPhase()
    {
        if (_stageNum != 0)
            return false;
        _stageNum = 1;
        _lDie = _rDie = true;
        if (_enemy is { } body)
            body._currentWeaponIndex = 0;
        Pass(_l);
        Pass(_r);
        return true;
    }

    /// <summary>The state update of both: the dodge that did not end is freed, and low hit points start the gunner's fight.</summary>
    protected void CheckDodgeAndPhase()
    {
        ReleaseStuckDodge();
        if (BelowPhaseShare)
            StageNumAdd();
    }

    protected System.Collections.IEnumerator DelayDisintegration()
    {
        if (_role is not null)
        {
            Utils.CreateRagdoll(_role, r => _ragdoll = r, true);
            _role.GameObject.SetActive(false);
        }
        yield return new WaitForSeconds(_enemy?.GetAniTime("Death") ?? 0.5f);
        if (_ragdoll is not null)
            Utils.CheckBindGroundNoRigid(_ragdoll.Transform);
        Find("die")?.GameObject.SetActive(true);
        _enemy?.Dead();
        Disintegration();
    }

    /// <summary>Loose plates drop, the pieces are flung back along the moving ground, and it all explodes.</summary>
    public void Disintegration()
    {
        foreach (var part in _deadParts)
            if (!part.IsDestroyed)
                EyeClearance.Loose(part);
        var pieces = new List<Transform>();
        if (Transform.ChildCount > 0)
        {
            var c = Transform.GetChild(0);
            if (c.ChildCount > 0)
                c = c.GetChild(0);
            EyeClearance.Loose(c.GameObject);
            pieces.AddRange(c.Children);
        }
        pieces.AddRange(Transform.Children);
        foreach (var piece in pieces)
            Utils.CheckBindGround(piece, true);
        Utils.CheckBindGroundNoRigid(Transform);
        Explode(Transform.Position);
    }

    protected static int RestCode() => RestCodeOf(Utils.RandomRange(0, 3));

    /// <summary>The gunner's rest pose for a draw of 0, 1 or 2.</summary>
    public static int RestCodeOf(int draw) =>
        draw switch
        {
            1 => 25,
            2 => 26,
            _ => 0,
        };
}
