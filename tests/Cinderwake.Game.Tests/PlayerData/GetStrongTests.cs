/*
 * Checks the advice lists and where following a piece of advice leads in the hall. The constructor
 * puts in a small CfgGetStrong table before the player data starts, and BeginAdvice then starts it
 * and installs a FakeHall whose Calls show the moves made. The advice on show is held in
 * CurShowGetStrongId, with -1 for none, and a separate continue mark lets it outlive a close.
 */
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

public sealed class GetStrongTests : PlayerDataFixture
{
    private readonly FakeHall mHall = new();

    private PlayerGetStrongProxy Advice => Db.PlayerGetStrongProxy;

    /// <summary>
    /// Rows are deliberately out of level order, so the lists can't come out right by table order
    /// alone. Entry 9 has two types and shows up in both tabs; entry 13 has none and shows up in
    /// neither.
    /// </summary>
    public GetStrongTests() =>
        UseTable(
            "CfgGetStrong",
            Table([
                new
                {
                    id = 3,
                    level = 5,
                    jump = 2,
                    type = new[] { 1 },
                },
                new
                {
                    id = 9,
                    level = 9,
                    jump = 3,
                    type = new[] { 1, 3 },
                },
                new
                {
                    id = 6,
                    level = 7,
                    jump = 4,
                    type = new[] { 1 },
                },
                new
                {
                    id = 13,
                    level = 1,
                    jump = 1,
                    type = Array.Empty<int>(),
                },
                new
                {
                    id = 8,
                    level = 2,
                    jump = 6,
                    type = new[] { 3 },
                },
            ])
        );

    private void BeginAdvice()
    {
        Begin();
        HallHost.Current = mHall;
    }

    [Fact]
    public void EachTabListsItsEntries_HigherLevelsFirst()
    {
        BeginAdvice();
        // Levels 9, 7 and 5 put the ids in the order 9, 6, 3; sorting by id would give the same
        // here, so it is the level in the table that has to be kept in mind.
        Assert.Equal([9, 6, 3], Advice.GetStrongIdListByType(GetStrongType.GetStrong));
        Assert.Equal([9, 8], Advice.GetStrongIdListByType(GetStrongType.GetGold));
        Assert.True(Advice.IsShowRedPonit);
        Advice.SetClickRedPoint();
        Assert.False(Advice.IsShowRedPonit);
    }

    [Theory]
    [InlineData(9, "shop Gold")]
    [InlineData(3, "tab Perks")]
    [InlineData(6, "chapter 1001")]
    [InlineData(8, "tab Chapter|idle income")]
    [InlineData(13, "tab Equip")]
    public void GoLeadsToThePlaceOfTheAdvice(int id, string moves)
    {
        BeginAdvice();
        Advice.ShowGuideByStrongId(id, 0);
        // The bar separates successive moves: entry 8 first switches to the Chapter tab and only
        // then opens the idle income.
        Assert.Equal(moves.Split('|'), mHall.Calls);
        Assert.True(Advice.CheckIsShowGuideByGetStrongId((GetStrongItemType)id));
    }

    [Fact]
    public void AContinuedHintSurvivesOneClose_AndAnyCloseHidesTheFinger()
    {
        BeginAdvice();
        // No advice is on show yet, so the mark must not linger past the close below.
        Advice.SetGetStrongGuideContinue();
        Advice.CloseGetStrongGuide();
        Assert.False(Advice.GetIgnoreTouchClose());

        Advice.ShowGuideByStrongId(3, 1);
        Advice.SetGetStrongGuideContinue();
        Assert.True(Advice.GetIgnoreTouchClose());
        // With the mark set, the close leaves advice 3 current. The mark is then cleared by hand,
        // and the next close resets it to -1.
        Advice.CloseGetStrongGuide();
        Assert.Equal(3, Advice.CurShowGetStrongId);
        Advice.ClearGetStrongGuideContinue();
        Advice.CloseGetStrongGuide();
        Assert.Equal(-1, Advice.CurShowGetStrongId);
        // Three closes give three hide calls, including the one with no advice on show and the one
        // that kept the advice.
        Assert.Equal(3, mHall.Calls.Count(c => c == "hide finger"));
    }
}
