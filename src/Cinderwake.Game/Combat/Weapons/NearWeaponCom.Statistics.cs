using Cinderwake.Core;

namespace Cinderwake.Combat;

public partial class NearWeaponCom
{
    private const float ReportDelay = 1f;
    private readonly List<Timer> _reports = [];

    public virtual void StartStatistics(string shootIndex) =>
        _statisticsList[shootIndex] = new HittedInfo(false, false, 0);

    public virtual void HittedEnemy(string bulletId, bool isHitHead, int killNum)
    {
        var cut = bulletId.LastIndexOf('_');
        var key = cut < 0 ? bulletId : bulletId[..cut];
        if (!_statisticsList.TryGetValue(key, out var info))
            return;
        _statisticsList[key] = new HittedInfo(true, isHitHead || info.hittedHead, info.killNum + killNum);
    }

    /// <summary>
    /// Reports the shot 1 s later on the buff bus. The report is a timer of the game, not of the gun object, so
    /// lowering the gun within that second still reports the shot; only destroying the gun drops it.
    /// </summary>
    public virtual void DelayStatistics(string shootIndex)
    {
        Timer? timer = null;
        timer = TimerManager.Live.Register(
            ReportDelay,
            () =>
            {
                _reports.Remove(timer!);
                if (!_statisticsList.Remove(shootIndex, out var info))
                    return;
                BuffEventCenter.Trigger(BuffEvent.EVENT_SHOOT, 0, info.hitted, info.hittedHead, info.killNum);
            }
        );
        _reports.Add(timer);
    }

    private void DropStatistics()
    {
        foreach (var timer in _reports)
            TimerManager.Instance?.CancelTimer(timer);
        _reports.Clear();
        _statisticsList.Clear();
    }

    /// <summary>The shell-ejection animation event: casing, eject sound and, a second later, its bounce.</summary>
    public void OnWeaponEject()
    {
        var port = _paodanchuang;
        CCCache.Instance.Spawn(
            null,
            _wp.ShellFX,
            1f,
            shell =>
            {
                if (shell is null || port is null)
                    return;
                PlaceCasing(shell.Transform, port);
                CombatSound.Play(ESoundGroup.WeapShellEject, null, Transform.Position, _wp.BulletSound + "/Eject");
                GameObject.SetActive(true);
                LaterDownSound();
            }
        );
    }

    /// <summary>Puts a casing at the ejection port, turned as the port is, and throws it.</summary>
    public static void PlaceCasing(Engine.Scene.Transform shell, Engine.Scene.Transform port)
    {
        shell.Position = port.Position;
        shell.GameObject.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
        shell.LocalRotation = port.Rotation;
    }

    /// <summary>The casing lands a second later, heard beside the gun; lowering the gun before then silences it.</summary>
    public void LaterDownSound()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(BounceLater());
    }

    private System.Collections.IEnumerator BounceLater()
    {
        yield return new Engine.Scene.WaitForSeconds(ReportDelay);
        var at = Transform.Position + new System.Numerics.Vector3(-2f, 0f, 0f);
        CombatSound.Play(ESoundGroup.WeapShellBounce, null, at, _wp.BulletSound + "/Bounce");
    }
}
