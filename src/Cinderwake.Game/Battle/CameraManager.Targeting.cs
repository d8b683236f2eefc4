/*
 * Chooses the enemy the battle camera aims at and starts the turn towards it. The on... handlers
 * keep _enemyDisList, the candidates, and two references: _lastAimEnemyTrans is the target the aim
 * was last confirmed on, while _nearlestEnemy is the current choice and may run ahead of it.
 * Choices come from FindNearEnemy by angle or Nearest by distance, and LookAtNearEnemy then turns
 * the camera at once or queues the turn with AssistedAiming. The far view instead moves a
 * temporary look-at point through MathLookAtEnemyTrans.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Side = Cinderwake.Battle.AssistedAiming.ELeftOrRight;

namespace Cinderwake.Battle;

public sealed partial class CameraManager
{
    private readonly AssistedAiming _aa = new();
    /// <summary>
    /// Kept when the crosshair leaves the target, because onReadyFire measures from it which side
    /// the aim went to.
    /// </summary>
    private Transform? _lastAimEnemyTrans;

    public AssistedAiming AssistedAiming => _aa;

    /// <summary>Grenades that can be shot, rockets and the kamikaze robot take the target over.</summary>
    public static bool IsThreat(string name) =>
        name.Contains("shoulei", StringComparison.Ordinal)
        || name.Contains("Rpg_", StringComparison.Ordinal)
        || name == "wallE";

    /// <summary>
    /// Stricter than IsThreat: a name with "Rpg_" in the middle passes there but not here.
    /// </summary>
    private static bool StartsAsThreat(string name) =>
        name.StartsWith("shoulei", StringComparison.Ordinal)
        || name.StartsWith("Rpg_", StringComparison.Ordinal)
        || name == "wallE";

    /// <summary>
    /// With a side and a living last target, finds the next enemy on that side or null; otherwise
    /// the one closest to the camera's forward. A living threat is kept whatever the side.
    /// </summary>
    public Transform? FindNearEnemy(Side mode)
    {
        if (_lastAimEnemyTrans.IsAlive() && IsThreat(_lastAimEnemyTrans!.Name))
            return _lastAimEnemyTrans;
        Transform? found = null;
        if (_lastAimEnemyTrans.IsAlive() && mode != Side.middle)
        {
            // Left angles are negative, so the search climbs towards 0 and -5 beats -20; the right
            // side mirrors this.
            var best = mode == Side.left ? -999f : 999f;
            foreach (var t in _enemyDisList)
            {
                if (!t.IsAlive() || t.Name.Length == 0)
                    continue;
                var a = Utils.GetDegreeAcross(_lastAimEnemyTrans!.Position, t.Position);
                var b = Utils.GetDegreeAcross(Vector3.UnitZ, t.Position);
                // The 0.01 margin keeps out the last target itself, whose angle is 0.
                var taken =
                    mode == Side.left
                        ? a < -0.01f && b > -30f && best < a && t.Position.Z > 1f
                        : a > 0.01f && b < 30f && best > a && t.Position.Z > 1f;
                if (taken)
                {
                    found = t;
                    best = a;
                }
            }
            return found;
        }
        var nearest = 999f;
        foreach (var t in _enemyDisList)
        {
            if (!t.IsAlive())
                continue;
            var d = MathF.Abs(Utils.GetDegreeAcross(Transform.Forward, t.Position));
            var b = Utils.GetDegreeAcross(Vector3.UnitZ, t.Position);
            if (nearest > d && MathF.Abs(b) < 30f && t.Position.Z > 1f)
            {
                found = t;
                nearest = d;
            }
        }
        return found;
    }

    /// <summary>Of the tracked enemies within the search band, the one nearest the player.</summary>
    public Transform? FindNearlestEnemy() => Nearest(false);

    /// <summary>
    /// Skips tracked transforms that carry no Enemy component.
    /// </summary>
    public Transform? FindNearlestEnemyRole() => Nearest(true);

    private Transform? Nearest(bool enemiesOnly)
    {
        var player = PlayerController.Instance?.Target;
        Transform? found = null;
        var best = 999f;
        foreach (var t in _enemyDisList)
        {
            if (!t.IsAlive() || t.Position.X <= -_findAreaDis || t.Position.X >= _findAreaDis)
                continue;
            if (enemiesOnly && t.GameObject.GetComponent<Enemy>() is null)
                continue;
            // Without a player the distance is measured from the world origin; 999 or more is
            // never chosen.
            var distance = Vector3.Distance(t.Position, player?.Position ?? Vector3.Zero);
            if (best > distance)
            {
                found = t;
                best = distance;
            }
        }
        return found;
    }

    /// <summary>
    /// The aim point depends on whether the target has an AimBody and a head bone. A queued turn is
    /// ignored while another is pending, and isDead shortens its wait from 30 frames to 20.
    /// </summary>
    public void LookAtNearEnemy(bool isDirectLook, bool isDead)
    {
        if (!_nearlestEnemy.IsAlive())
            return;
        var target = _nearlestEnemy!;
        var aim = target.FindDeep("AimBody");
        if (aim is not null && target.FindDeep("Bip001 Head") is not null)
        {
            // Steps back along the aim body's forward by its scaled local Z, then up 0.8; a local
            // Z of 0.5 at scale 2 steps back 1.
            var fix = -aim.Forward * aim.LocalPosition.Z * aim.LocalScale.Z + new Vector3(0f, 0.8f, 0f);
            if (isDirectLook)
                Transform.LookAt(aim.Position + fix);
            else
                _aa.SetShortLook(aim, fix, isDead);
        }
        else if (aim is not null)
        {
            if (isDirectLook)
                Transform.LookAt(aim.Position);
            else
                _aa.SetShortLook(aim, new Vector3(0f, 0.1f, 0f), isDead);
        }
        else if (isDirectLook)
            Transform.LookAt(target.Position);
        else
            _aa.SetShortLook(target, Vector3.Zero, isDead);
    }

    /// <summary>The far view frames halfway between the stage's look direction and the current target.</summary>
    public void MathLookAtEnemyTrans()
    {
        if (!_nearlestEnemy.IsAlive())
            return;
        _isUseTempLook = true;
        var target = _nearlestEnemy!.Position;
        var v = GetXDirect(target);
        var a = Utils.AngleSigned(v, _lookDirect, Vector3.UnitY);
        // Turns by half the angle between the two directions: 40 degrees apart gives a turn of 20.
        var dir = Vector3.Transform(_lookDirect, Engine.Maths.Rotation.AngleAxis(a * -0.5f, Vector3.UnitY));
        var off = dir * Vector3.Distance(_savedPos, target);
        if (target.Z > 1f && _tempLookAtTrans.IsAlive())
        {
            var playerY = PlayerController.Instance?.Target?.Position.Y ?? 0f;
            // Height is midway between target and player, and Z is held at 10 or more.
            _tempLookAtTrans!.Position = new Vector3(off.X, (target.Y + playerY) * 0.5f, MathF.Max(off.Z, 10f));
        }
    }

    private void onEnemyCreate(object[] args)
    {
        // Duplicates are refused, so the single Remove on a kill is enough to forget an enemy.
        if (args.Length > 0 && args[0] is Transform enemy && !_enemyDisList.Contains(enemy))
            _enemyDisList.Add(enemy);
    }

    private void onEnemyBeKill(object[] args)
    {
        if (args.Length == 0 || args[0] is not Transform gone)
            return;
        _enemyDisList.Remove(gone);
        // Must be cleared before the search below, since FindNearEnemy returns a living threat
        // held here without consulting the list.
        if (_lastAimEnemyTrans == gone)
        {
            if (_nearlestEnemy == gone)
                _nearlestEnemy = null;
            _lastAimEnemyTrans = null;
        }
        // Killing an enemy other than the current target leaves the camera's choice alone.
        if (_nearlestEnemy is null || _nearlestEnemy == gone)
        {
            _nearlestEnemy = FindNearEnemy(Side.middle) ?? FindNearlestEnemy();
            LookAtNearEnemy(false, true);
        }
        // With nobody left, the view goes back to the saved position.
        if (_nearlestEnemy is null)
        {
            _sceneLookAt = _savedPos;
            if (_isFarMode)
                _isUseTempLook = false;
        }
    }

    private void onEnemyDis(object[] args)
    {
        // The confirmed target wins over one merely chosen ahead.
        if (_lastAimEnemyTrans.IsAlive())
            _nearlestEnemy = _lastAimEnemyTrans;
        else if (_nearlestEnemy is null)
            _nearlestEnemy = FindNearEnemy(Side.middle);
        if (!_isFarMode)
            return;
        // In the far view a threat takes over, unless the current target is already one.
        if (args.Length > 0 && _nearlestEnemy.IsAlive() && !StartsAsThreat(_nearlestEnemy!.Name))
            if (args[0] is Transform threat && threat.IsAlive() && StartsAsThreat(threat.Name))
                _nearlestEnemy = _lastAimEnemyTrans = threat;
        MathLookAtEnemyTrans();
    }

    /// <summary>
    /// Both references are dropped first so that onEnemyDis chooses afresh; its empty arguments
    /// offer no threat.
    /// </summary>
    private void onBoomOut()
    {
        _lastAimEnemyTrans = null;
        _nearlestEnemy = null;
        onEnemyDis([]);
        LookAtNearEnemy(false, true);
    }

    private void onReadyFire(object[] args)
    {
        if (args.Length < 5)
            return;
        // A missing or mistyped id counts as -1, meaning the crosshair is on nothing.
        var id = args[1] is int aimId ? aimId : -1;
        var target = args[2] as Transform;
        var isPerson = args[3] is true;
        var direction = args[4] is Vector3 dir ? dir : Transform.Forward;
        if (id < 0)
        {
            if (!_lastAimEnemyTrans.IsAlive())
                return;
            var a = Utils.GetDegreeAcross(_lastAimEnemyTrans!.Position, direction);
            var side =
                a > 0f ? Side.right
                : a < 0f ? Side.left
                : Side.middle;
            if (side != Side.middle)
            {
                var next = FindNearEnemy(side);
                if (next is not null)
                {
                    // _lastAimEnemyTrans stays put, so the side is still measured from the enemy
                    // just left until the aim lands on another.
                    _nearlestEnemy = next;
                    LookAtNearEnemy(false, false);
                }
                else
                {
                    _aa.StopAim();
                    side = Side.middle;
                }
            }
            // UpdateAim uses the side to cancel the turn once the camera has swung past its goal.
            _aa.SetLookLeftRight(side);
            return;
        }
        if (target is null)
            return;
        // Cancels a pending turn when the crosshair has reached a threat or a living enemy other
        // than the turn's goal.
        _aa.CheckNearAim(target);
        // A person must also be tracked in _enemyDisList, a vehicle need not; if the check fails,
        // the previous target stays.
        var alive = isPerson
            ? target.GameObject.GetComponent<Enemy>() is { } enemy && !enemy.IsDead() && _enemyDisList.Contains(target)
            : target.GameObject.GetComponent<Vehicle>() is { } vehicle && !vehicle.IsDead();
        if (alive)
            _nearlestEnemy = _lastAimEnemyTrans = target;
    }
}
