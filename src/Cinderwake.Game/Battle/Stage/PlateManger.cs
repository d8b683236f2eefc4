/*
 * Moves a ring of ground plates toward −z and ends the ride with a petrol station stopping at z 0.
 * Load sorts the scene's plates into the ring (List), the spares (BackupList) and the stations,
 * and must run before FixedUpdate has anything to move. Each FixedUpdate shifts the ring, recycles
 * plates that fell behind, inserts a requested station and checks whether braking is due.
 * GotoPetroStation only raises a flag; the following steps take State through Accelerate and, if
 * full speed is reached first, Moving, then Braking and Stopped, where the callback runs. Speeds
 * and shifts are negative while the ground advances.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// The scrolling ground of vehicle stages: a ring of plates moves toward −z past the standing vehicle and plates
/// that fall behind go to the front. At the end it brings a petrol station in and brakes so the station stops at
/// the vehicle. Speed-ups and braking are timed on game time, so a pause freezes them.
/// </summary>
public sealed class PlateManger
{
    public enum MoveState
    {
        Preparing = 0,
        Moving = 1,
        Braking = 2,
        Stopped = 3,
        Accelerate = 4,
    }

    private const float RushSpeed = -100f;
    private const float RushSeconds = 1.5f;

    public Vector3 HeadPos;
    public float Dis = 67.506f;
    public float Speed = -30f;
    public int PlateCount = 5;
    public List<PlatePoint>? List;
    public List<PlatePoint>? BackupList;
    public List<PlatePoint>? PetrolStationList;
    public MoveState State;
    /// <summary>
    /// A request flag: set by GotoPetroStation and cleared by the next step that inserts the
    /// station.
    /// </summary>
    public bool IsShowPetrolStation;
    public float Acc;
    public float AccTime0;
    public float AccSpeed0;
    public float AccTargetSpeed;
    public bool IsPrebraking;
    public float BrakeAnimTime;
    public float BrakeAcc;
    public float BrakeTime0;
    /// <summary>
    /// Holds two values in turn: while prebraking, the estimated stopping distance; once braking,
    /// the exact signed shift that brings the station to z 0.
    /// </summary>
    public float BrakeS;
    /// <summary>
    /// The braking distance covered up to the previous step, so that each step shifts only by the
    /// difference.
    /// </summary>
    public float LastS;
    public Action? BrakeCallback;
    private float _z;

    /// <summary>
    /// Looked up on each use, so every caller must allow for null when there is no running game
    /// play or no vehicle.
    /// </summary>
    private static MainVehicle? Vehicle => Game.Level.GamePlay?.ShelterManager.GetMainVehicle();

    public void Load()
    {
        List = [];
        BackupList = [];
        PetrolStationList = [];
        foreach (var plate in World.Current.AllComponents<PlatePoint>())
            (plate.Type == PlatePoint.PlateType.PetrolStation ? PetrolStationList : BackupList).Add(plate);
        // Clones random plates until the ring can be filled: two plates with PlateCount 5 gain
        // three copies. Without a ground plate there is nothing to copy, the ring stays empty and
        // FixedUpdate does nothing.
        while (PlateCount >= 1 && BackupList.Count > 0 && BackupList.Count < PlateCount)
        {
            var source = BackupList[BattleRandom.Index(BackupList.Count)].GameObject;
            var copy = GameObject.Instantiate(source, source.Transform.Parent, true);
            BackupList.Add(copy.GetComponent<PlatePoint>()!);
        }
        while (List.Count < PlateCount && BackupList.Count > 0)
        {
            var index = BattleRandom.Index(BackupList.Count);
            List.Add(BackupList[index]);
            BackupList.RemoveAt(index);
        }
        foreach (var plate in BackupList)
            plate.GameObject.SetActive(false);
        foreach (var station in PetrolStationList)
            station.GameObject.SetActive(false);
        // Plates are laid out after the shuffle, because list order must match z order: each entry
        // stands Dis ahead of the one before it. Recycle relies on this.
        BattleRandom.Shuffle(List);
        for (var i = 0; i < List.Count; i++)
            List[i].Transform.Position = i == 0 ? HeadPos : List[i - 1].Transform.Position + new Vector3(0f, 0f, Dis);
    }

    public void Clear()
    {
        List?.Clear();
        BackupList?.Clear();
        PetrolStationList?.Clear();
        List = BackupList = PetrolStationList = null;
    }

    public void StartMove() => State = MoveState.Moving;

    /// <summary>Brings the petrol station in; without plates or a station there is nothing to wait for and cb runs at once.</summary>
    public void GotoPetroStation(Action? callback)
    {
        if (List is not { Count: > 0 } || PetrolStationList is not { Count: > 0 })
        {
            callback?.Invoke();
            return;
        }
        BrakeCallback = callback;
        IsShowPetrolStation = true;
    }

    /// <summary>The vehicle rushes off; without a vehicle the end goes on at once.</summary>
    public void Rush(Action? callback)
    {
        var vehicle = Vehicle;
        if (vehicle is null)
        {
            callback?.Invoke();
            return;
        }
        vehicle.SetWheelRotate(true);
        vehicle.Rush(callback);
    }

    public float GetSpeedZ() => _z - (Vehicle?.Speed ?? 0f);

    public void FixedUpdate()
    {
        if (List is not { Count: > 0 })
            return;
        var now = Time.Now;
        if (!Move(now, Time.DeltaTime))
            return;
        Recycle();
        if (IsShowPetrolStation)
            ShowPetrolStation(now);
        if (IsPrebraking)
            CheckBrakingPoint(now);
    }

    // False when the ground has just stopped; the rest of the step is skipped then.
    private bool Move(float now, float dt)
    {
        // Preparing and Stopped shift nothing but still return true, so a station request is also
        // handled while the ground stands.
        switch (State)
        {
            case MoveState.Moving:
                Shift(Speed * dt);
                return true;
            case MoveState.Accelerate:
                // Speed is computed from the start values, not accumulated. From -30 to -100 in
                // 1.5 s Acc is about -46.7. Speeds are negative, so the target is reached when
                // Speed falls to it or below.
                Speed = AccSpeed0 + Acc * (now - AccTime0);
                Shift(Speed * dt);
                Vehicle?.SetMoveSpeed(2f);
                if (Speed <= AccTargetSpeed)
                    State = MoveState.Moving;
                return true;
            case MoveState.Braking:
                var t = now - BrakeTime0;
                // Speed keeps its value from the start of braking, since the formula needs the
                // initial velocity. BrakeAcc has the opposite sign, so s falls to its minimum at
                // the stopping point and would then rise again.
                var s = Speed * t + 0.5f * BrakeAcc * t * t;
                var delta = s - LastS;
                LastS = s;
                if (delta < 0f)
                {
                    Shift(delta);
                    return true;
                }
                // A delta of zero or more means the turning point has been passed. LastS - delta
                // is the distance already shifted, so this adds just the remainder and the station
                // lands on z 0 whatever the step length.
                Shift(BrakeS - (LastS - delta));
                Vehicle?.SetMoveSpeed(1f);
                Vehicle?.SetWheelRotate(false);
                // The callback is taken out and State set before it runs, so a callback that
                // requests another station or restarts the movement is not overwritten. Returning
                // false keeps the step from touching the ring after a callback that may have
                // called Clear.
                var callback = BrakeCallback;
                BrakeCallback = null;
                State = MoveState.Stopped;
                callback?.Invoke();
                return false;
            default:
                return true;
        }
    }

    private void Shift(float dz)
    {
        if (dz == 0f)
            return;
        // Running sum of the ground's displacement, which GetSpeedZ reads.
        _z += dz;
        foreach (var plate in List!)
        {
            plate.Transform.Position += new Vector3(0f, 0f, dz);
            OnMove(plate.GameObject);
        }
    }

    private void Recycle()
    {
        var list = List!;
        var limit = -2f * Dis;
        // A long step can leave a plate behind the limit even after one move, so passes repeat
        // until none is; the count caps them so that the loop must end.
        for (var pass = 0; pass < list.Count + 1 && MinZ() < limit; pass++)
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Transform.Position.Z >= limit)
                continue;
            // The ring is circular: the plate before index 0 is the last one, normally the
            // foremost. With five plates from z -136 to 134.024, the first goes to 134.024 +
            // 67.506 = 201.53. It is read before the swap below, which matters when the ring holds
            // a single plate.
            var prev = list[(i + list.Count - 1) % list.Count];
            ClearAttachedObj(list[i].GameObject);
            if (BackupList is { Count: > 0 })
            {
                var j = BattleRandom.Index(BackupList.Count);
                var old = list[i];
                list[i] = BackupList[j];
                // The spare leaves the list before the old plate enters it, so the two trade
                // places and both lists keep their sizes.
                BackupList.RemoveAt(j);
                old.GameObject.SetActive(false);
                BackupList.Add(old);
                list[i].GameObject.SetActive(true);
            }
            list[i].Transform.Position = prev.Transform.Position + new Vector3(0f, 0f, Dis);
            // Must follow the new position, which OnReset stores as the start of the fade.
            OnReset(list[i].GameObject);
        }
    }

    private float MinZ()
    {
        var min = float.MaxValue;
        foreach (var plate in List!)
            min = MathF.Min(min, plate.Transform.Position.Z);
        return min;
    }

    private void ShowPetrolStation(float now)
    {
        IsShowPetrolStation = false;
        if (PetrolStationList is not { Count: > 0 })
            return;
        var station = PetrolStationList[0];
        var front = List![0];
        foreach (var plate in List)
            if (plate.Transform.Position.Z > front.Transform.Position.Z)
                front = plate;
        station.Transform.Position = front.Transform.Position + new Vector3(0f, 0f, Dis);
        station.GameObject.SetActive(true);
        // Inserted right behind the foremost plate in list order, wherever the ring's seam is, so
        // that the next plate to be recycled is placed ahead of the station.
        List.Insert(List.IndexOf(front) + 1, station);
        IsPrebraking = true;
        var brakeTime = Vehicle?.GetBrakeTime() ?? 1f;
        // A missing vehicle or a brake time of zero or less gives 1 s, which keeps the stopping
        // distance from being zero.
        BrakeAnimTime = brakeTime > 0f ? brakeTime : 1f;
        State = MoveState.Accelerate;
        AccSpeed0 = Speed;
        AccTime0 = now;
        AccTargetSpeed = RushSpeed;
        Acc = (RushSpeed - Speed) / RushSeconds;
    }

    private void CheckBrakingPoint(float now)
    {
        var station = List!.Find(p => p.Type == PlatePoint.PlateType.PetrolStation);
        if (station is null)
            return;
        // Distance covered when slowing evenly to zero: at speed -100 and 1 s it is -50, so
        // braking starts once the station is nearer than 50.
        BrakeS = 0.5f * Speed * BrakeAnimTime;
        var z = station.Transform.Position.Z;
        if (z >= MathF.Abs(BrakeS))
            return;
        State = MoveState.Braking;
        IsPrebraking = false;
        // The station is already somewhat inside the estimate, so the distance is set to its real
        // position and the deceleration follows from v²/2s. At z 49 and speed -100, BrakeAcc is
        // about 102 and the stop takes 0.98 s.
        BrakeS = -z;
        BrakeAcc = -0.5f * Speed * Speed / BrakeS;
        LastS = 0f;
        BrakeTime0 = now;
        Vehicle?.Brake();
    }

    public void OnMove(GameObject plate)
    {
        var fade = plate.GetComponent<PlateFade>();
        // Alpha reaches 1 after half a plate length: with Dis 67.506, 10 units of travel give
        // about 0.3 and 33.753 give 1. Plates that have no fade yet are left as they are.
        if (fade is not null)
            fade.SteAlpha(MathF.Abs(plate.Transform.Position.Z - fade.StartPosition.Z) / (0.5f * Dis));
    }

    public void OnReset(GameObject plate)
    {
        var fade = plate.GetComponent<PlateFade>() ?? plate.AddComponent<PlateFade>();
        fade.StartPosition = plate.Transform.Position;
        fade.Reset();
    }

    /// <summary>Removes the objects dropped on a plate (named with "del") with their actors.</summary>
    public static void ClearAttachedObj(GameObject plate)
    {
        // Works on a copy of the children, because detaching a child changes the collection.
        foreach (var child in plate.Transform.Children.ToArray())
        {
            if (!child.Name.Contains("del", StringComparison.Ordinal))
                continue;
            child.SetParent(null, true);
            // Actors below the child go first; the child's own actor is left for the next step,
            // where its Destroy takes the place of destroying the object directly.
            foreach (var actor in child.GameObject.GetComponentsInChildren<Actor>(true))
                if (actor.GameObject != child.GameObject && !actor.IsDestroyed)
                    actor.Destroy();
            if (child.GameObject.GetComponent<Actor>() is { IsDestroyed: false } own)
                own.Destroy();
            else
                EngineObject.DestroyImmediate(child.GameObject);
        }
    }
}
