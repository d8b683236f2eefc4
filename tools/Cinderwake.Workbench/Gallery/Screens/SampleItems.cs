using Cinderwake.Core;

namespace Cinderwake.Workbench.Gallery.Screens;

/// <summary>Rewards the screens are shown with, from the shipped item and equipment tables.</summary>
public static class SampleItems
{
    public const int Rifle = 1_010_101;
    public const int RifleFragment = 50_010_101;

    /// <summary>A chest's worth: gold, diamonds, experience, parts, a chip, a fragment and a rifle.</summary>
    public static List<BaseItem> Chest() =>
        [
            new(1001, 12_400m),
            new(1002, 120m),
            new(1003, 850m),
            new(60_001, 30m),
            new(70_001, 5m),
            new(RifleFragment, 12m),
            new(Rifle, 1m),
        ];
}
