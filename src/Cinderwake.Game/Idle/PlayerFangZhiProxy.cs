using Cinderwake.Data;

namespace Cinderwake.Idle;

// TODO
public sealed class PlayerFangZhiProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    // TODO
    public bool OffLineShow() => false;

    // TODO
    public bool BeginShow() => false;

    // TODO: idle rewards.
    public bool fQuicklyRewards() => false;

    public bool mAllGet() => true;
}
