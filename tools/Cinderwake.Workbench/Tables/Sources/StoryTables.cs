namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The story dialogue before the training and the first chapter: who speaks, on which side, and the lines.</summary>
public sealed class StoryTables : ITableSource
{
    public const int FirstChapterGroup = 1;
    public const int TrainingGroup = 2;
    private const int Left = 1;
    private const int Right = 2;

    private static readonly (int Group, int Side, string Speaker, string Zh, string En)[] Lines =
    [
        (
            TrainingGroup,
            Left,
            "Captain",
            "新兵，欢迎来到灰烬基地。今天先教你活下来。",
            "Welcome to Ash Base, recruit. Today you learn to stay alive."
        ),
        (
            TrainingGroup,
            Left,
            "Captain",
            "躲在掩体后面。按住屏幕起身瞄准，准星停在敌人身上就会开火。",
            "Stay behind cover. Hold the screen to rise and aim; the gun fires when the sight rests on a target."
        ),
        (TrainingGroup, Right, "Recruit", "明白！松开手指就回到掩体换弹。", "Got it! Let go to duck back and reload."),
        (
            TrainingGroup,
            Left,
            "Captain",
            "靶场的假人会还击。去吧，打完这一轮。",
            "The range dummies shoot back. Go, finish this round."
        ),
        (
            FirstChapterGroup,
            Left,
            "Captain",
            "边境小镇失守了，敌人沿着公路推进。",
            "The border town has fallen. The enemy is pushing up the highway."
        ),
        (
            FirstChapterGroup,
            Right,
            "Recruit",
            "我在路边的掩体就位，随时可以开火。",
            "I'm in position behind the roadside cover, ready to fire."
        ),
        (FirstChapterGroup, Left, "Captain", "守住公路，一步也别退。", "Hold the road. Not one step back."),
    ];

    public void Write(TableSet tables)
    {
        for (var i = 0; i < Lines.Length; i++)
        {
            var (group, side, speaker, zh, en) = Lines[i];
            var id = i + 1;
            var line = "KEY_Plot_" + id;
            tables.Add(
                "CfgChapterPlot",
                new
                {
                    id,
                    groupId = group,
                    order = id,
                    icon = "Icons/Plot/" + speaker,
                    location = side,
                    nameKey = "KEY_Speaker_" + speaker,
                    txtKey = line,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = line,
                    Chinese = zh,
                    English = en,
                }
            );
        }
        tables.Add(
            "CfgLanguage",
            new
            {
                id = "KEY_Speaker_Captain",
                Chinese = "队长",
                English = "Captain",
            }
        );
        tables.Add(
            "CfgLanguage",
            new
            {
                id = "KEY_Speaker_Recruit",
                Chinese = "新兵",
                English = "Recruit",
            }
        );
    }
}
