namespace Cinderwake.PlayerData;

/// <summary>Steps of the shop lesson that other screens wait for, by number.</summary>
public enum ShopGuideStep
{
    /// <summary>The hand points at the equipment box in the shop's supply section; opening it ends the step.</summary>
    ClickFreeSupply = 2,

    /// <summary>The lesson is over.</summary>
    Finish = 12,
}
