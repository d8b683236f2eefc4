using Cinderwake.PlayerData;

namespace Cinderwake.Content.Tables;

/// <summary>
/// What the lesson overlay says at each step, and how far down the screen its talk box sits (a share of the
/// screen's height from the top), kept clear of what the step points at.
/// </summary>
public static class GuideTalkTexts
{
    // Just under the player bar: over a tab's title and, on the battle tab, its difficulty buttons, hidden whole.
    private const float Top = 0.08f;

    // On the battle tab, a little lower, so the chapter's name and best stage are hidden whole too.
    private const float OverChapterTitle = 0.092f;
    private const float Middle = 0.45f;

    // At the foot of the screen, over the whole tab bar, as wide as its five tabs: on the battle tab the middle
    // is crossed by the side buttons and the chapter's progress marks, and the hand is up at the difficulty buttons.
    private const float OverTabBar = 0.875f;

    /// <summary>The talk box's width in UI units, and the wider box laid over the whole tab bar.</summary>
    public const float BoxWidth = 560;
    private const float TabBarWidth = 640;

    private static readonly (GuideType Type, int Step)[] OverTheTabBar = [(GuideType.DifficultyChapter, 1)];

    public static float Width(GuideType type, int step) =>
        Array.IndexOf(OverTheTabBar, (type, step)) >= 0 ? TabBarWidth : BoxWidth;

    // On the idle tab, over its fight, under the stage line at the fight's top.
    private const float OverIdleFight = 0.23f;

    // Under the battle's stage and wave counters.
    private const float UnderCounters = 0.13f;

    // Under the gear tab's power and its bag tabs, clear of the worn gear it points at.
    private const float UnderGearTabs = 0.56f;

    // Under the shop's title, over the whole top of the first row of boxes, their titles hidden whole.
    private const float OverFirstBoxRow = 0.135f;

    // Under the skill cards, so the title and the cards stay in sight.
    private const float UnderCards = 0.76f;

    public static readonly (GuideType Type, int Step, float Y, string Chinese, string English)[] Talks =
    [
        (
            GuideType.Train,
            1,
            UnderCounters,
            "按住屏幕探身瞄准，准星停在敌人身上就会开火",
            "Hold the screen to lean out and aim: the gun fires while the sight rests on an enemy"
        ),
        (GuideType.Train, 2, UnderCounters, "点这里换上第二把枪", "Tap here to switch to your second gun"),
        (
            GuideType.Train,
            3,
            UnderCards,
            "每过一关可以挑一个技能，选这个",
            "Every stage won brings a skill: take this one"
        ),
        (GuideType.Train, 4, UnderCards, "再挑一个", "And one more"),
        (GuideType.Train, 5, UnderCounters, "换回第一把枪", "Back to your first gun"),
        (
            GuideType.Train,
            6,
            UnderCounters,
            "弹匣快空了，点枪的按钮换弹",
            "The magazine is nearly empty: tap the gun's button to reload"
        ),
        (GuideType.Train, 7, UnderCounters, "点这里扔出手雷", "Tap here to throw a grenade"),
        (GuideType.Train, 8, UnderCards, "再选一个技能", "Pick another skill"),
        (GuideType.Train, 9, UnderCards, "最后一个", "And the last one"),
        (
            GuideType.Shop,
            1,
            OverChapterTitle,
            "训练结束！去商店领取补给",
            "Training done! Collect your supplies in the shop"
        ),
        (GuideType.Shop, 2, OverFirstBoxRow, "这个补给箱可以免费打开", "This supply box is free to open"),
        (GuideType.Shop, 3, Top, "打开装备页看看新武器", "Open your gear to see the new weapon"),
        (GuideType.Shop, 4, Top, "选中新武器", "Pick the new weapon"),
        (GuideType.Shop, 5, Top, "装备它", "Equip it"),
        (GuideType.Shop, 6, Top, "回到装备页", "Back to your gear"),
        (GuideType.Shop, 7, UnderGearTabs, "点开你的主武器", "Open your primary weapon"),
        (GuideType.Shop, 8, Top, "用补给里的材料强化一次", "Upgrade it once with the parts from the box"),
        (GuideType.Shop, 9, Top, "变强了！关掉窗口", "Stronger already! Close the window"),
        (GuideType.Shop, 10, Top, "回到战斗页", "Back to the battle tab"),
        (GuideType.Shop, 11, OverChapterTitle, "出发，开始第一章！", "Off you go: the first chapter!"),
        (GuideType.Equip, 1, OverChapterTitle, "出发，开始第一章！", "Off you go: the first chapter!"),
        (
            GuideType.Equip,
            3,
            Top,
            "指挥部送来一挺新机枪，拿去试试！",
            "HQ has sent you a new machine gun. Give it a try!"
        ),
        (GuideType.Equip, 4, Top, "点击试用", "Tap to try it"),
        (
            GuideType.Equip,
            5,
            OverChapterTitle,
            "战斗掉落了新装备，去装备页看看",
            "The battle dropped new gear: open your gear"
        ),
        (GuideType.Equip, 6, Top, "先看看无人机", "Drones first"),
        (GuideType.Equip, 7, Top, "选中这台", "Pick this one"),
        (GuideType.Equip, 8, Top, "装备它", "Equip it"),
        (GuideType.Equip, 9, Top, "回到装备页", "Back to your gear"),
        (GuideType.Equip, 10, Top, "再看看护甲", "Now the armour"),
        (GuideType.Equip, 11, Top, "选中这件", "Pick this one"),
        (GuideType.Equip, 12, Top, "装备它", "Equip it"),
        (GuideType.Equip, 13, Top, "回到装备页", "Back to your gear"),
        (GuideType.Equip, 14, Top, "护甲和头盔都在这里", "Armour and helmets are both here"),
        (GuideType.Equip, 15, Top, "选中这顶头盔", "Pick this helmet"),
        (GuideType.Equip, 16, Top, "装备它", "Equip it"),
        (GuideType.Equip, 17, Top, "回到装备页", "Back to your gear"),
        (GuideType.Equip, 18, Top, "最后是配件", "Last, the gadgets"),
        (GuideType.Equip, 19, Top, "选中这件", "Pick this one"),
        (GuideType.Equip, 20, Top, "装备它", "Equip it"),
        (GuideType.Equip, 21, Middle, "全副武装，出发吧！", "Fully kitted out. Off you go!"),
        (GuideType.Chapter1Dead, 1, Middle, "别灰心！点击屏幕原地复活", "Don't give up! Tap to get back on your feet"),
        (
            GuideType.Chapter1Dead,
            2,
            Middle,
            "多躲在掩体后，换弹时最危险",
            "Stay behind cover: reloading in the open is the riskiest"
        ),
        (GuideType.Chapter1Dead, 3, Middle, "先打离你最近的敌人", "Take out the closest enemies first"),
        (GuideType.Chapter1Dead, 4, Middle, "再来一次，你能行！", "Once more: you can do it!"),
        (
            GuideType.FangZhi,
            1,
            OverIdleFight,
            "你不在时小队也会作战，收益在这里领取",
            "Your squad fights on while you are away: collect the income here"
        ),
        (GuideType.FangZhi, 2, OverIdleFight, "打赢挑战，收益会更高", "Win challenges to raise the income"),
        (GuideType.FangZhi, 3, Middle, "加速可以马上拿到收益", "Speed up to collect at once"),
        (GuideType.ThrowBoom, 1, Top, "手雷！点它扔回去", "Grenade! Tap it to throw it back"),
        (
            GuideType.Perks,
            1,
            OverChapterTitle,
            "升级得到了天赋点，去点天赋",
            "Levelling up earned you perk points: spend them"
        ),
        (GuideType.GetStrong, 1, OverChapterTitle, "打不过？看看怎么变强", "Stuck? See how to get stronger"),
        (
            GuideType.DifficultyChapter,
            1,
            OverTabBar,
            "困难关卡开放了，奖励更丰厚",
            "Hard chapters are open, with richer rewards"
        ),
    ];

    public static string Key(GuideType type, int step) => $"Guide_Talk_{type}_{step}";

    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        .. Talks.Select(talk => (Key(talk.Type, talk.Step), talk.Chinese, talk.English)),
    ];
}
