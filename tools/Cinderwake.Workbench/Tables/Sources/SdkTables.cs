using Cinderwake.Sdk;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The video offers: every declined offer counts towards the forced video; the new-player pack and the daily task
/// swap never force one. The idle tab prefers the quick reward over the auto skill.
/// </summary>
public sealed class SdkTables : ITableSource
{
    private static readonly EPopAdsType[] NeverForced = [EPopAdsType.NewUser, EPopAdsType.DailyTaskChange];

    public void Write(TableSet tables)
    {
        foreach (var kind in Enum.GetValues<EPopAdsType>())
        {
            if (kind == EPopAdsType.Invalid)
                continue;
            tables.Add(
                "CfgIncentiveVideo",
                new
                {
                    id = (int)kind,
                    countlist = 1,
                    showlist = NeverForced.Contains(kind) ? 0 : 1,
                    priority = kind == EPopAdsType.PlaceReward ? 2 : 1,
                }
            );
        }
    }
}
