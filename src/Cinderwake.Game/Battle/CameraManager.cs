using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public enum CameraState
{
    FarMode = 0,
    Far2Near = 1,
    NearMode = 2,
    Near2Far = 3,
}

/// <summary>The battle camera: far view behind the character, near view when aiming, targets and aim assist.</summary>
public sealed partial class CameraManager : Actor
{
    public static CameraManager? Instance { get; private set; }

    public CameraState State = CameraState.FarMode;
    private readonly List<Transform> _enemies = [];
    private float _punch;

    public override void Initialize() => Instance = this;

    public override void Destroy()
    {
        if (Instance == this)
            Instance = null;
        base.Destroy();
    }

    static CameraManager() => Core.FreshGame.OnReset(() => Instance = null);

    public List<Transform> GetAllEnemy() => _enemies;

    // TODO: the search of the nearest tracked enemy.
    public Transform? FindNearlestEnemy() => null;

    public void SetPunchViewAngle(float degree)
    {
        // TODO: turn the camera's pitch by the difference.
        _punch = -degree;
    }

    public void SetPunchViewAngleClear() => _punch = 0f;

    public void SetCantAssistedAiming() { }

    public Transform? GetWeaponCameraTrans() => Transform;

    public void EnableDepth(bool on) { }

    internal float Punch => _punch;
}
