/*
 * Flattens the dialogue list into CfgChapterPlot rows and puts the spoken lines into CfgLanguage.
 * Each line carries a group number, made by ChapterGroup for chapters or taken from TrainingGroup.
 * Write derives the row id, the order and the text key from the line's place in the list, so the
 * list's order is the order of speech. The speaker's name is used to build both a picture path and
 * a name key, and the two speaker names are added after the loop.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The story dialogue before the training and each easy chapter: who speaks, on which side, and the lines.</summary>
public sealed class StoryTables : ITableSource
{
    /// <summary>
    /// Chapter 1 keeps group 1 although training holds group 2, which is why ChapterGroup treats it
    /// apart from the others.
    /// </summary>
    public const int FirstChapterGroup = 1;
    /// <summary>
    /// Sits between the first chapter's group and the rest, so later chapters shift up by one:
    /// chapter 2 is group 3 and chapter 10 is group 11. Changing this number means changing that
    /// shift too, or two stories would share a group.
    /// </summary>
    public const int TrainingGroup = 2;

    /// <summary>The story of an easy chapter by its number (1 to 10).</summary>
    public static int ChapterGroup(int number) => number == 1 ? FirstChapterGroup : number + 1;

    /// <summary>
    /// Written as a number to the location column, as is the value for the right side.
    /// </summary>
    private const int Left = 1;
    private const int Right = 2;

    /// <summary>
    /// Lines of one group must stand in speaking order. Inserting a line in the middle moves the id
    /// and text key of every line after it; both tables are filled from the same pass, so they stay
    /// in step with each other, but anything that refers to a key by its number would then point to
    /// another line.
    /// </summary>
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
        (
            ChapterGroup(2),
            Left,
            "Captain",
            "敌人的补给船停在锈蚀港口。拿下码头，断了他们的后路。",
            "Their supply ships are docked at Rust Harbour. Take the pier and cut off their retreat."
        ),
        (
            ChapterGroup(2),
            Right,
            "Recruit",
            "集装箱后面有动静……还有无人机！",
            "Movement behind the containers... and drones!"
        ),
        (
            ChapterGroup(3),
            Left,
            "Captain",
            "白霜前哨是通往北方的门户。小心那些会躲闪的游击兵。",
            "Frost Outpost is the gate to the north. Watch for skirmishers who dodge your fire."
        ),
        (
            ChapterGroup(3),
            Right,
            "Recruit",
            "雪地里脚印很多，他们人不少。",
            "Plenty of tracks in the snow. There are a lot of them."
        ),
        (
            ChapterGroup(4),
            Left,
            "Captain",
            "铸厂在连夜赶造武器。盾牌兵会顶在前面，瞄准盾牌的缝隙。",
            "The foundry is forging weapons through the night. Shield troopers lead; aim past the shields."
        ),
        (ChapterGroup(4), Right, "Recruit", "这里热得像火炉。", "It's like standing in a furnace."),
        (
            ChapterGroup(5),
            Left,
            "Captain",
            "敌军调来了机枪手。等他换弹的时候再露头。",
            "They've brought in gatling gunners. Pop up while they reload."
        ),
        (
            ChapterGroup(5),
            Right,
            "Recruit",
            "公路烧成了焦土，掩体可不多。",
            "The highway's scorched bare. Not much cover out there."
        ),
        (
            ChapterGroup(6),
            Left,
            "Captain",
            "潮水退了，码头下面藏着他们的无人机库。",
            "The tide is out, and their drone pens lie under the docks."
        ),
        (
            ChapterGroup(6),
            Right,
            "Recruit",
            "那些无人机会躲子弹，我得提前量射击。",
            "Those drones dodge bullets. I'll have to lead them."
        ),
        (
            ChapterGroup(7),
            Left,
            "Captain",
            "冰川要塞有狙击无人机，看到红色激光就赶紧蹲下。",
            "Glacier Fortress has sniper drones. See a red laser, get down."
        ),
        (
            ChapterGroup(7),
            Right,
            "Recruit",
            "收到。掩体后面的射手交给我。",
            "Copy. Leave the marksmen behind cover to me."
        ),
        (
            ChapterGroup(8),
            Left,
            "Captain",
            "我们已经深入熔炉。敌人会把所有兵种都派上来。",
            "We're deep in the furnace now. They'll throw everything they have at us."
        ),
        (ChapterGroup(8), Right, "Recruit", "那就让他们一个一个来。", "Then let them come, one at a time."),
        (
            ChapterGroup(9),
            Left,
            "Captain",
            "灰烬之城是他们的指挥中心。拿下它，战争就快结束了。",
            "The City of Ash is their command centre. Take it and the war is nearly over."
        ),
        (ChapterGroup(9), Right, "Recruit", "这里……曾经是我的家乡。", "This... used to be my home town."),
        (
            ChapterGroup(10),
            Left,
            "Captain",
            "余烬王座就在前方，他们的首领在等着我们。",
            "The Ember Throne lies ahead. Their leader is waiting for us."
        ),
        (ChapterGroup(10), Right, "Recruit", "这一仗，为了所有倒下的战友。", "This one's for everyone we've lost."),
        (ChapterGroup(10), Left, "Captain", "出发！", "Move out!"),
    ];

    public void Write(TableSet tables)
    {
        for (var i = 0; i < Lines.Length; i++)
        {
            var (group, side, speaker, zh, en) = Lines[i];
            // Ids start at 1 and run through all groups without restarting. The four training
            // lines take 1 to 4 and the first chapter's three lines take 5 to 7.
            var id = i + 1;
            // This key is what joins the plot row to its text, so both rows below must use the
            // same value; the first line gets KEY_Plot_1.
            var line = "KEY_Plot_" + id;
            // The order column repeats the id, so it rises within a group but need not start at 1:
            // the first chapter's lines have orders 5, 6 and 7. The speaker is part of two names
            // here, so "Captain" gives Icons/Plot/Captain and KEY_Speaker_Captain.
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
        // Speaker names are added once, outside the loop, since many lines share them. A new
        // speaker in the list needs a row of its own here, with a key ending in exactly the same
        // spelling, because the loop builds nameKey without checking that a text exists.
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
