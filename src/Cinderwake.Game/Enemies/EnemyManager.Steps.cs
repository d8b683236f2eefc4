/*
 * Moves a stage through its waves and carries out the larger spawn jobs. LoadNextStep appends a
 * wave's ids to the pending lists, and FetchEnemyId takes them out again as points and seats are
 * filled. GenerateStaticEnemies fills the fixed points when spawning starts and reports back
 * through a callback, while Tick calls GenerateFixedTimeAI and GenerateBonus on their own
 * intervals. LoadBonusStep has to succeed first for a bonus, since it fills BonusList and sets the
 * flags that Tick tests.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public sealed partial class EnemyManager
{
    /// <summary>Appends the next step's ids; past the last step it ends the waves (again on every later call).</summary>
    public bool LoadNextStep()
    {
        // With three steps, calls made at index -1, 0 and 1 load a step, and a call at 2 falls
        // through to the ending. An empty step list ends at once.
        if (CurStepIndex < StepDataList.Count - 1)
        {
            CurStepIndex++;
            // Appending keeps unspawned ids of earlier steps, ahead of the new ones. Spawning
            // removes ids from this copy, so StepDataList keeps the whole step.
            EnemyList.AddRange(StepDataList[CurStepIndex].EnemyList);
            VehicleList.AddRange(StepDataList[CurStepIndex].VehicleList);
            EventManger.Instance.Trigger(EventName.EVENT_ENEMY_GOTO_NEXT_STEP, CurStepIndex + 1, StepDataList.Count);
            return true;
        }
        Play?.EnemyStepTimer.StopTimer();
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_STEP_FINISH);
        BuffEventCenter.Trigger(BuffEvent.EVENT_STATE_BATTLE_FINISH);
        return false;
    }

    public bool IsFinalStep() => CurStepIndex == StepDataList.Count - 1;

    /// <summary>
    /// LoadBonusStep makes the two indexes equal, which blocks a second bonus until LoadNextStep
    /// raises CurStepIndex.
    /// </summary>
    public bool IsCanEnterBonusStep() => CurBonusIndex < CurStepIndex;

    public bool LoadBonusStep()
    {
        // Set before the checks below, so a refused bonus also uses up this step's attempt.
        CurBonusIndex = CurStepIndex;
        BonusList.Clear();
        BonusList.AddRange(BonusData.BonusList);
        if ((Play?.AirdropManager.GetAvailableSkill() ?? 0) < 1 || BonusList.Count == 0)
        {
            BonusList.Clear();
            return false;
        }
        IsSpawnBonusStart = true;
        IsSpawnBonusFinsh = false;
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_GOTO_BONUS_STEP);
        return true;
    }

    /// <summary>
    /// Looks at ids still waiting to spawn; enemies already alive play no part.
    /// </summary>
    public bool IsCurStepEmpty() => EnemyList.Count == 0 && VehicleList.Count == 0 && BonusList.Count == 0;

    /// <summary>Fills the fixed points; the callback runs once, when every placement has answered.</summary>
    private void GenerateStaticEnemies(Action callback)
    {
        var pending = 0;
        var done = false;
        void Check()
        {
            if (done || pending != 0)
                return;
            done = true;
            callback();
        }
        void Finish()
        {
            pending--;
            Check();
        }
        var points = Play?.SpawnPointManager;
        if (points is null)
        {
            Check();
            return;
        }
        var fixedPoints = points.GetFixedPointsNormal();
        pending += fixedPoints.Count;
        if (!IsHaveVehicle)
        {
            foreach (var point in fixedPoints)
            {
                var id = FetchEnemyId(EnemyKind.Person, point.CreateType, FectEnemyOption.Nothing);
                if (id != 0)
                    Spawn(id, point, _ => Finish());
                else
                    Finish();
            }
            // With no fixed points no Finish runs, so this call is what fires the callback. If the
            // spawns have already answered, the done flag stops a second run.
            Check();
            return;
        }
        // One hold for the seats: placements that answer at once must not finish the count before the seats of
        // their vehicles are added to it.
        pending++;
        var waiter = new ResultWaiter();
        foreach (var point in fixedPoints)
        {
            // A boss goes on foot and takes the whole point; otherwise the point gets a vehicle,
            // whose riders are placed in the waiter's callback below.
            var boss = FetchEnemyId(EnemyKind.Person, point.CreateType, FectEnemyOption.OnlyEnemyBoss);
            if (boss != 0)
            {
                Spawn(boss, point, _ => Finish());
                continue;
            }
            var vehicle = FetchEnemyId(EnemyKind.Vehicle, point.CreateType, FectEnemyOption.Nothing);
            if (vehicle == 0)
            {
                Finish();
                continue;
            }
            var item = waiter.AddItem();
            Spawn(
                vehicle,
                point,
                _ =>
                {
                    item();
                    Finish();
                }
            );
        }
        waiter.Wait(() =>
        {
            points.LoadOnCar();
            var seats = points.GetFixedPointsOnCar();
            pending += seats.Count;
            foreach (var seat in seats)
            {
                var id = FetchEnemyId(EnemyKind.Person, seat.CreateType, FectEnemyOption.ExceptEnemyBoss);
                if (id == 0)
                {
                    Finish();
                    continue;
                }
                Spawn(
                    id,
                    seat,
                    obj =>
                    {
                        if (obj is not null)
                        {
                            Log.Info("xxxxxx " + obj.Name);
                            obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                            obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                        }
                        Finish();
                    }
                );
            }
            // Releases the hold taken before the loop; without it the count could not reach zero
            // and the callback would not run.
            Finish();
        });
        Check();
    }

    /// <summary>
    /// Persons are used up before vehicles: with a count of 3, two persons and two vehicles, both
    /// persons and one vehicle spawn. The count can arrive as zero or negative when the cap is
    /// already met. Ids are read and not removed, so the same squad serves the next interval.
    /// </summary>
    private void GenerateFixedTimeAI(int count)
    {
        if (count < 1)
            return;
        foreach (var id in FixedData.EnemyList)
        {
            if (count < 1)
                return;
            count--;
            Spawn<SpawnPoint>(
                id,
                null,
                obj =>
                {
                    if (obj?.GetComponent<Enemy>() is not { } enemy)
                        return;
                    enemy.IsSummon = true;
                    enemy.IsFixedTimeAI = true;
                }
            );
        }
        foreach (var id in FixedData.VehicleList)
        {
            if (count < 1)
                return;
            count--;
            Spawn<SpawnPoint>(id, null, SeatFixedTimeVehicle);
        }
    }

    /// <summary>
    /// Riders are drawn at random and are not charged to the caller's count. They get IsSummon but
    /// not IsFixedTimeAI, which goes to the vehicle alone. A draw of 0 leaves the seat empty.
    /// </summary>
    private void SeatFixedTimeVehicle(GameObject? obj)
    {
        if (obj?.GetComponent<Vehicle>() is not { } vehicle || Play is not { } play)
            return;
        vehicle.IsFixedTimeAI = true;
        foreach (var seat in play.SpawnPointManager.LoadOnCarByCar(obj))
        {
            var id = FixedData.RandomOneEnemyOnVehicle();
            if (id == 0)
                continue;
            Spawn(
                id,
                seat,
                rider =>
                {
                    if (rider?.GetComponent<Enemy>() is { } enemy)
                        enemy.IsSummon = true;
                }
            );
        }
    }

    private void GenerateBonus()
    {
        var airdrops = Play?.AirdropManager;
        if (airdrops is null || airdrops.GetAvailableSkill() == 0)
        {
            BonusList.Clear();
            IsSpawnBonusFinsh = true;
            Play?.EnemyStepCounter.OnBonusCleared();
            return;
        }
        // FindAll builds a new list, so the shuffle leaves DestinationList in its order.
        var free = airdrops.DestinationList.FindAll(d => !d.Using);
        RandomUtil.RandomList(free);
        // One drop per call at most: 3 ids and 2 free destinations give 1. With no free
        // destination the result is 0, the ids stay, and the next interval tries again.
        if (Math.Min(Math.Min(BonusList.Count, free.Count), 1) == 0)
            return;
        var id = BonusList[0];
        BonusList.RemoveAt(0);
        SpawnAirdrop(id, free[0].GameObject, null);
        if (BonusList.Count == 0)
            IsSpawnBonusFinsh = true;
    }
}
