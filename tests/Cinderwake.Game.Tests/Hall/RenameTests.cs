/*
 * Checks which refusal code a new name gets, null meaning accepted. Blank is 10003, too long 10005
 * and unchanged 10004. Chinese characters count double: seven pass like fourteen Latin letters,
 * while eight or fifteen fail.
 */
using Cinderwake.Core;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Hall;

public sealed class RenameTests
{
    [Theory]
    [InlineData("", "玩家12345", "10003")]
    [InlineData("   ", "玩家12345", "10003")]
    [InlineData("abcdefghijklmno", "玩家12345", "10005")]
    [InlineData("八个汉字八个汉字", "玩家12345", "10005")]
    [InlineData("玩家12345", "玩家12345", "10004")]
    [InlineData("Ash", "玩家12345", null)]
    [InlineData("七个汉字七个字", "玩家12345", null)]
    [InlineData("abcdefghijklmn", "玩家12345", null)]
    public void NamesAreCheckedInOrder(string name, string current, string? refused)
    {
        FreshGame.Start();
        Assert.Equal(refused, ChangeNameWin.Refusal(name, current));
    }
}
