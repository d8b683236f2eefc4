namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The first chapter's scripted skill offers: plain skills of three kinds in each round, and better ones of the same
/// kinds behind the re-roll, so that a new player sees what a video buys.
/// </summary>
public sealed class TutorialSkillTables : ITableSource
{
    private static readonly (
        int[] Slot1,
        int[] Slot2,
        int[] Slot3,
        int[] Better1,
        int[] Better2,
        int[] Better3
    )[] Rounds =
    [
        ([1, 2], [3, 4], [5, 6], [8, 12], [9, 15], [10, 14]),
        ([25, 26], [31, 33], [21, 29], [19, 20], [23], [22, 27]),
        ([30, 36], [34, 35], [37, 39], [13], [19], [32]),
    ];

    /// <summary>How many scripted rounds the first chapter has.</summary>
    public static int RoundCount => Rounds.Length;

    public void Write(TableSet tables)
    {
        for (var round = 0; round < Rounds.Length; round++)
        {
            var (slot1, slot2, slot3, better1, better2, better3) = Rounds[round];
            foreach (var id in slot1.Concat(slot2).Concat(slot3).Concat(better1).Concat(better2).Concat(better3))
                if (!tables.Has("CfgSkill", id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                    throw new InvalidOperationException($"the scripted skill round {round + 1} names skill {id}");
            tables.Add(
                "CfgGuideSkillSelect",
                new
                {
                    id = round + 1,
                    skill1 = slot1,
                    skill2 = slot2,
                    skill3 = slot3,
                    RepeatSkill1 = better1,
                    RepeatSkill2 = better2,
                    RepeatSkill3 = better3,
                }
            );
        }
    }
}
