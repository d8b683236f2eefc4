using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Steps;

// The items are plain records: a copied template maps their widgets to its own through Remap.

/// <summary>The step display with the seconds left in the step.</summary>
public sealed class StepWithTimeItem
{
    public GameObject RootObj = null!;
    public Text CurStep = null!;
    public Text MaxStep = null!;
    public Text LeftSeconds = null!;

    public StepWithTimeItem Remap(CloneMap map) =>
        new()
        {
            RootObj = map.Map(RootObj),
            CurStep = map.Map(CurStep),
            MaxStep = map.Map(MaxStep),
            LeftSeconds = map.Map(LeftSeconds),
        };
}

/// <summary>The step display without a clock.</summary>
public sealed class StepNoTimeItem
{
    public GameObject RootObj = null!;
    public Text CurStep = null!;
    public Text MaxStep = null!;

    public StepNoTimeItem Remap(CloneMap map) =>
        new()
        {
            RootObj = map.Map(RootObj),
            CurStep = map.Map(CurStep),
            MaxStep = map.Map(MaxStep),
        };
}

/// <summary>The announcement of the last step.</summary>
public sealed class LastStepItem
{
    public GameObject RootObj = null!;
    public Text LastStep = null!;

    public LastStepItem Remap(CloneMap map) => new() { RootObj = map.Map(RootObj), LastStep = map.Map(LastStep) };
}

/// <summary>The announcement of the bonus step.</summary>
public sealed class BonusStepItem
{
    public GameObject RootObj = null!;
    public Text BonusStep = null!;

    public BonusStepItem Remap(CloneMap map) => new() { RootObj = map.Map(RootObj), BonusStep = map.Map(BonusStep) };
}
