using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Bosses;

public abstract partial class BossAI
{
    protected Node HurtBranch() => Is(KeyBeHurtted, 1, new ActionNode(BeHurtted));

    /// <summary>"enemyState" 0 turns to fighting (3) with the cycle at its first step.</summary>
    protected Node StartFight(Action? first = null) =>
        Is(
            KeyEnemyState,
            0,
            new Sequence(
                new ActionNode(() => first?.Invoke()),
                new ActionNode(() => Board.Set(KeyFireState, 0)),
                new ActionNode(() => Board.Set(KeyEnemyState, 3)),
                new WaitUntilStopped()
            )
        );

    /// <summary>Wait the reload, raise, aim, fire the magazine shot by shot, lower; step 11 is the boss's own.</summary>
    protected Node[] FireSteps(Node last) => [.. FireSteps(11), last];

    /// <summary>Step 11: the next weapon choice.</summary>
    protected Node CheckChangeLR(Action? after = null) =>
        Is(
            KeyFireState,
            11,
            new ActionNode(() =>
            {
                ChangeWeaponTrans();
                after?.Invoke();
            })
        );

    protected Node FireCycle() => new Selector(FireSteps(CheckChangeLR()));
}
