using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>
/// A breakable piece of scenery: the player's or an enemy's cover, a vehicle panel, a boss part or an exploder's
/// shell. It forwards hits to its owner when bound to one; broken, it shows its pieces and hides itself.
/// </summary>
public class ShlterBeShoot : BeShoot
{
    private const int BreakingHit = 999;
    private const float PieceLife = 3f;
    private const string KeptPiece = "broken";
    private static readonly Vector3 LooseImpulse = new Vector3(0.2f, 1f, -0.2f) * 6f;

    public GameObject? _partsParent;
    public GameObject? _partsBroken;
    public readonly List<Transform> _tempList = [];
    public Vehicle? _vehicle;
    public int _hpInVehicle;
    public bool _isInVehicle;
    public string _name = "";
    public EnemyPersonAI? _ai;
    public bool _isDead;
    public Exploder? _exploder;

    /// <summary>The exploder this part is the shell of (set by the exploder at its start).</summary>
    public Exploder? exploder
    {
        get => _exploder;
        set => _exploder = value;
    }

    /// <summary>The part belongs to a vehicle or a boss, which binds it with its own share of the hit points.</summary>
    public bool isInVehicle
    {
        get => _isInVehicle;
        set => _isInVehicle = value;
    }

    /// <summary>A copied part keeps its own pieces, not the template's.</summary>
    protected override void OnCloned(CloneMap map)
    {
        _partsParent = map.Map(_partsParent);
        _partsBroken = map.Map(_partsBroken);
    }

    public void SetInVehicle(Vehicle vehicle, int hp)
    {
        _vehicle = vehicle;
        _hpInVehicle = hp;
    }

    public void SetInVehicle(EnemyPersonAI ai, int hp, string name)
    {
        _name = name;
        _ai = ai;
        _hpInVehicle = hp;
    }

    public override void BeHitted(Hit hit)
    {
        if (_isDead)
            return;
        void Base(int points) => base.BeHitted(hit with { HitNum = points });
        if (_vehicle is not null && hit.Shooter is not null && hit.Collider is not null)
        {
            _vehicle.BeHitted(
                hit with
                {
                    OnDamage = damage =>
                    {
                        _hpInVehicle -= damage;
                        if (_hpInVehicle <= 0)
                            Base(BreakingHit);
                    },
                    LimitedHurt = -1,
                }
            );
            return;
        }
        if (_ai is not null && hit.Shooter is not null && hit.Collider is not null)
        {
            _ai.BeHitted(
                hit with
                {
                    SplitNum = 0,
                    OnDamage = damage =>
                    {
                        _hpInVehicle -= damage;
                        if (_hpInVehicle >= 1)
                            return;
                        Base(BreakingHit);
                        _ai.SetBroken(_name, _partsParent);
                    },
                }
            );
            return;
        }
        if (_exploder is not null)
        {
            Base(BreakingHit);
            _exploder.BoomOK();
            return;
        }
        Base(hit.HitNum);
    }

    /// <summary>Breaks once: broken look shown, loose pieces thrown or grounded, own object hidden, cover lost.</summary>
    public override void Dead()
    {
        if (_isDead)
            return;
        _isDead = true;
        if (_partsBroken is not null)
        {
            _partsBroken.SetActive(true);
            Scatter(_partsBroken);
        }
        if (_ai is not null)
        {
            ActiveChanged();
            GameObject.SetActive(false);
            return;
        }
        if (_partsParent is not null)
        {
            if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
                BindToGround(_partsParent);
            else
                Scatter(_partsParent);
            ActiveChanged();
        }
        GameObject.SetActive(false);
        InvalidateStopPoints();
    }

    public bool SetBroken()
    {
        if (_isDead)
            return false;
        _hpInVehicle = 0;
        Dead();
        return true;
    }

    public void ActiveChanged()
    {
        if (_partsParent is null)
            return;
        _partsParent.SetActive(true);
        _partsParent.GetComponent<Rigidbody>()?.AddForce(LooseImpulse, ForceMode.Impulse);
    }

    /// <summary>Children other than "broken" come loose; every piece goes after 3 s (a holder without children goes whole).</summary>
    private static void Scatter(GameObject holder)
    {
        var children = holder.Transform.Children.ToArray();
        if (children.Length == 0)
        {
            holder.Transform.SetParent(null, true);
            Destroy(holder, PieceLife);
            return;
        }
        foreach (var child in children)
        {
            if (child.Name != KeptPiece)
                child.SetParent(null, true);
            Destroy(child.GameObject, PieceLife);
        }
    }

    private void BindToGround(GameObject holder)
    {
        _tempList.Clear();
        _tempList.AddRange(holder.Transform.Children);
        if (_tempList.Count == 0)
            _tempList.Add(holder.Transform);
        foreach (var piece in _tempList)
            Utils.CheckBindGround(piece, true);
        _tempList.Clear();
    }

    private void InvalidateStopPoints()
    {
        var mesh = Transform.Parent?.GameObject.GetComponentInParent<MeshPoint>();
        if (mesh is null)
            return;
        var vehicle = GameObject.GetComponentInParent<Vehicle>();
        if (vehicle is null)
        {
            foreach (var id in mesh.StopPointIdList)
                EventManger.Instance.Trigger(EventName.EVENT_AI_STOP_POINT_INVALID, id, null!);
            return;
        }
        foreach (var stop in vehicle.GameObject.GetComponentsInChildren<AIStopPoint>())
        foreach (var id in mesh.StopPointIdList)
            EventManger.Instance.Trigger(EventName.EVENT_AI_STOP_POINT_INVALID, id, stop);
    }
}
