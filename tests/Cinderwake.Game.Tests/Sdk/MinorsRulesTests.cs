/*
 * Checks the rules for minors as plain functions: age, the allowed playing hour, the shape and the
 * check character of an identity number, and the reading of server replies. Most tests feed fixed
 * dates and texts and need no state; only the local pass goes through storage.
 */
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;
using static Cinderwake.Sdk.AntiAdditionLogic;

namespace Cinderwake.Tests.Sdk;

public sealed class MinorsRulesTests : GameFixture
{
    /// <summary>
    /// For a birthday on 2006-06-15 the day before still gives 17 and the day itself 18. A date
    /// before the birth gives 0 and not a negative age.
    /// </summary>
    [Theory]
    [InlineData("2024-06-14", 17)]
    [InlineData("2024-06-15", 18)]
    [InlineData("2004-01-01", 0)]
    public void Age_counts_whole_years_up_to_the_birthday(string now, int age) =>
        Assert.Equal(
            age,
            GetAge(new DateTime(2006, 6, 15), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// The seconds run to 21:00, not to the start of the hour: 19:59:59 is outside with 3601 left.
    /// At 20:59:59.500 the half second is cut to 0 while play is still allowed, so 0 seconds alone
    /// does not mean the hour is over.
    /// </summary>
    [Theory]
    [InlineData(20, 59, 59, 500, true, 0L)]
    [InlineData(20, 0, 0, 0, true, 3600L)]
    [InlineData(21, 0, 0, 0, false, 0L)]
    [InlineData(19, 59, 59, 0, false, 3601L)]
    public void The_allowed_hour_ends_at_nine(int h, int m, int s, int ms, bool inside, long left)
    {
        var (isInside, seconds) = GetPlayTimeInfo(new DateTime(2024, 10, 1, h, m, s, ms));
        Assert.Equal(inside, isInside);
        Assert.Equal(left, seconds);
    }

    /// <summary>
    /// Shape only: the accepted number ends in 4 where the checksum calls for 2. The others fail on
    /// 17 characters, a dash among the digits, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("张三", "110101200001011234", true)]
    [InlineData("张三", "11010120000101123", false)]
    [InlineData("张三", "1101012000-1011234", false)]
    [InlineData("", "110101200001011234", false)]
    public void Names_and_numbers_are_checked_for_shape(string name, string id, bool valid) =>
        Assert.Equal(valid, IsValidNameAndId(name, id));

    [Fact]
    public void A_name_longer_than_fifty_characters_is_refused() =>
        Assert.False(IsValidNameAndId(new string('名', 51), "110101200001011234"));

    /// <summary>
    /// The weighted sum of the first number is 167, which leaves 2 modulo 11 and so calls for X;
    /// the same digits ending in 1 fail. The last one has a matching check character, so its month
    /// 13 alone refuses it.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true)]
    [InlineData("110105194912310021", false)]
    [InlineData("990105194912310021", false)]
    [InlineData("110105194913310021", false)]
    public void The_full_number_check_reads_region_date_and_check_character(string id, bool valid) =>
        Assert.Equal(valid, CheckIDCard18(id));

    /// <summary>
    /// Results 0 and 3 give no error line. 5 has no text of its own and falls back to a general
    /// line that ends in the number.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "")]
    [InlineData(1, ServerErrorText)]
    [InlineData(4, InvalidInfoText)]
    [InlineData(5, "信息验证失败，错误5")]
    public void Registration_results_read_as_error_lines(int result, string text) =>
        Assert.Equal(text, ErrorToString((RegisterResult)result));

    [Fact]
    public void Server_replies_become_the_players_age_and_clock()
    {
        // 2024-06-15 12:00 and 2006-06-15 00:00, both in the server's UTC+8.
        var reply = JObject.Parse(
            """{"code":200,"data":{"serverTime":1718424000,"birthday":1150300800,"isHoliday":true}}"""
        );
        var info = InfoToRealNameInfo(reply);
        Assert.True(info.IsValid);
        Assert.True(info.IsHoliday);
        Assert.Equal(18, info.Age);
        Assert.Equal(new DateTime(2024, 6, 15, 12, 0, 0), info.ServerNow);
        // A birthday of 0 makes the info invalid.
        Assert.False(InfoToRealNameInfo(JObject.Parse("""{"data":{"birthday":0}}""")).IsValid);
        // The reply has a result but no player data, so the number comes back with null beside it.
        var (result, none) = RegisterToRealNameInfo(JObject.Parse("""{"data":{"result":2}}"""));
        Assert.Equal(2, result);
        Assert.Null(none);
    }

    [Fact]
    public void The_local_pass_is_a_flag_only()
    {
        Assert.False(IsLocalRealNamePass());
        SaveLocalRealNamePass();
        Assert.True(IsLocalRealNamePass());
        // The file holds just "1", so neither name nor number is stored in it.
        Assert.Equal("1", Cinderwake.Data.StorageUtil.Load(RealNameFile));
    }
}
