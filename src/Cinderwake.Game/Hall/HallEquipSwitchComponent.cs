using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

/// <summary>
/// Sits on an animated panel of the equipment tab and relays the end events of its clips to the tab, which runs
/// the next step of the switch between the gear panel and the skin panel.
/// </summary>
public sealed class HallEquipSwitchComponent : Component
{
    private Action? mEquipFinish;
    private Action? mSkinFinish;
    private Action? mSkinOpenFinish;

    public void SetCallback(Action equipFinish, Action skinFinish, Action skinOpenFinish)
    {
        mEquipFinish = equipFinish;
        mSkinFinish = skinFinish;
        mSkinOpenFinish = skinOpenFinish;
    }

    /// <summary>The gear panel's "close" clip has ended.</summary>
    public void OnEquipAnimationCloseFinish() => mEquipFinish?.Invoke();

    /// <summary>The skin panel's "close" clip has ended.</summary>
    public void OnSkinAnimationCloseFinish() => mSkinFinish?.Invoke();

    /// <summary>The skin panel's "open" clip has ended.</summary>
    public void OnSkinAnimationOpenFinish() => mSkinOpenFinish?.Invoke();
}
