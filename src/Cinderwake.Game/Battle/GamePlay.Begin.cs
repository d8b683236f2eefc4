using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public sealed partial class GamePlay
{
    /// <summary>While a stage exists the pooled objects and effects work.</summary>
    public override void Initialize() => PoolCacheManager.IsWorking = true;

    /// <summary>Starts the loaded stage: the ground moves, the vehicle appears, the ice stops, then the callback.</summary>
    public void Begin(Action? callback)
    {
        BeginGame();
        PostBegin();
        callback?.Invoke();
    }

    private void BeginGame()
    {
        Log.Info("游戏开始 " + Time.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        IsBegin = true;
        PlateManger.StartMove();
        ShelterManager.PlayMainVehicleAppear(() => EventManger.Instance.Trigger(EventName.EVENT_MISSION_VEHICLE_READY));
        BuffEventCenter.Trigger("EVENT_ENTER_NEW_STAGE");
        if (EnemyStepTimer.IsTimerLimit)
        {
            EnemyStepTimer.Timer = EnemyStepTimer.StepTime;
            EnemyStepTimer.OnChangeTimer(EnemyStepTimer.Timer);
        }
        GamePlayTimer.Begin();
    }

    private static void PostBegin() => EventManger.Instance.Trigger(EventName.EVENT_MISSION_ICE_STOP);

    protected override void FixedUpdate() => PlateManger.FixedUpdate();

    public void MainVehicleGotoPetroStation(Action? cb) => PlateManger.GotoPetroStation(cb);

    public void MainVehicleRush(Action? cb) => PlateManger.Rush(cb);

    /// <summary>
    /// After a revive: a fresh copy of the cover stands where the cover in use stood, turned as its template is. The
    /// cover in use is only hidden, since the character still refers to it, and a second revive hides the first copy
    /// the same way.
    /// </summary>
    public void ReloadPlayerShelter()
    {
        var inUse = ShelterManager._tempShelter.IsAlive() ? ShelterManager._tempShelter : _oldShelter;
        if (inUse is null || _playerShelter is null)
            return;
        inUse.SetActive(false);
        var copy = GameObject.Instantiate(_playerShelter, inUse.Transform.Parent);
        copy.Transform.Position = inUse.Transform.Position;
        copy.SetActive(true);
        ShelterManager.AddRevivePlayerShelter(copy);
        copy.SetLayerRecursively(Layers.NameToLayer("Player"));
        copy.AddComponent<Stage.Shlter>();
    }

    public override void Destroy()
    {
        _playerShelter = null;
        _oldShelter = null;
        PoolCacheManager.IsWorking = false;
        EnemyManager.Uninit();
        EnemyStepTimer.Uninit();
        EnemyStepCounter.Uninit();
        GamePlayTimer.Uninit();
        ShelterManager.Clear();
        SpawnPointManager.Clear();
        PlateManger.Clear();
        AirdropManager.Clear();
        AirdropManager.Uninit();
        CameraManager.Instance?.EnableDepth(false);
        base.Destroy();
    }
}
