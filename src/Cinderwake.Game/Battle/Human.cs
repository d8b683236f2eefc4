using System.Numerics;

namespace Cinderwake.Battle;

/// <summary>A combatant: hit points, a kind, status effects and a one-shot death notice.</summary>
public class Human : Actor, IAliveEntity
{
    public int CurHp { get; set; }

    public int MaxHp { get; set; }

    public EHumanType Type { get; set; }

    public bool IsPlayer { get; set; }

    public bool IsVehicle { get; set; }

    /// <summary>Frees the pooled sound now playing for this combatant; set by whoever plays it.</summary>
    public Action? SoundBase { get; set; }

    /// <summary>Death subscribers, each called once.</summary>
    public readonly List<Action> eventOnDead = [];

    /// <summary>Dead at exactly 0: whoever lowers hit points clamps there.</summary>
    public virtual bool IsDead() => CurHp == 0;

    public virtual Vector3 GetViewDirection() => Vector3.Zero;

    /// <summary>Damage over time from status effects; nothing in the base.</summary>
    public virtual void TakeDamage(EBehurtType type, int num) { }

    public virtual void TakeEffect(EffectType type, bool enable) { }

    /// <summary>The death notice ("OnDead" message of dying enemies and vehicles).</summary>
    public virtual void OnDead()
    {
        FreeSound();
        if (eventOnDead.Count == 0)
            return;
        var subscribers = eventOnDead.ToArray();
        eventOnDead.Clear();
        foreach (var subscriber in subscribers)
            subscriber();
    }

    public void FreeSound()
    {
        var free = SoundBase;
        SoundBase = null;
        free?.Invoke();
    }

    public override void Destroy()
    {
        FreeSound();
        base.Destroy();
    }
}
