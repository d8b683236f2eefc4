using Cinderwake.Core;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    private bool _listeningForAim;

    /// <summary>Starts hearing the player's aim reports: the kinds that react to being aimed at.</summary>
    protected void ListenForAim()
    {
        if (_listeningForAim)
            return;
        _listeningForAim = true;
        EventManger.Instance.Register(EventName.EVENT_READY_FIRE, BeFired);
    }

    /// <summary>Stops hearing them, at death; an enemy destroyed alive (the battle left) stops as well.</summary>
    protected void StopListeningForAim()
    {
        if (!_listeningForAim)
            return;
        _listeningForAim = false;
        EventManger.Instance.Unregister(EventName.EVENT_READY_FIRE, BeFired);
    }

    /// <summary>The player's aim report; only the kinds that listen react to it.</summary>
    public virtual void BeFired(object[] args) { }

    /// <summary>An aim report that has the crosshair on this enemy: on target, with this enemy's id.</summary>
    protected bool IsAimedAt(object[] args) =>
        args.Length >= 2
        && args[0] is true
        && args[1] is IConvertible id
        && id.ToInt32(System.Globalization.CultureInfo.InvariantCulture) == GUID;
}
