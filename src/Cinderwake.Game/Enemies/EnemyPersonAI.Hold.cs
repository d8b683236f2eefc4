using Cinderwake.Core;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    /// <summary>A summoner keeps this troop still: its tree neither runs nor starts until released.</summary>
    public bool _isHeld;

    public bool IsHeld => _isHeld;

    /// <summary>Holds the troop, its own delayed start included, keeping its tree for the release.</summary>
    public void Hold()
    {
        _isHeld = true;
        if (behaviorTree is { IsActive: true } tree)
            tree.Stop();
    }

    /// <summary>Ends the hold and starts the tree; the body's own start loop then stands down.</summary>
    public bool Release(Action<Enemy>? deadCB)
    {
        _isHeld = false;
        if (IsDead())
            return false;
        if (!AIStart(deadCB))
            return false;
        if (_enemy is { _isAIStart: false } body)
        {
            body._isAIStart = true;
            EventManger.Instance.Trigger(EventName.EVENT_ENEMY_START, body);
        }
        return true;
    }
}
