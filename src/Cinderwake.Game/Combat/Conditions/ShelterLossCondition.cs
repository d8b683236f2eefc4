/*
 * Sums the losses of successive hits until the derived class's Reached accepts the total, then
 * starts and clears it. A change of cover clears it too, so losses of two covers don't add up.
 */
namespace Cinderwake.Combat.Conditions;

/// <summary>Gathers the cover points lost while the buff is idle and starts at a threshold.</summary>
public abstract class ShelterLossCondition : IBuffCondition
{
    public int CurCount;

    protected abstract bool Reached(int coverMax);

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == BuffEvent.EVENT_CHAGNGE_SHELTER)
        {
            CurCount = 0;
            return;
        }
        if (eventName != BuffEvent.EVENT_SHELTER_HP_CHAGNGED || !IsIdle)
            return;
        var before = BuffArgs.Int(args, 0);
        var after = BuffArgs.Int(args, 2);
        // Gains are ignored, not subtracted: 100 to 80, up to 90, down to 70 gathers 40.
        if (after >= before)
            return;
        CurCount += before - after;
        if (!Reached(BuffArgs.Int(args, 1)))
            return;
        Start();
        CurCount = 0;
    }
}
