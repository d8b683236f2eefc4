/*
 * Holds the rules for real-name checks and play time as functions that keep no state and only read
 * fixed tables. Server replies enter through RegisterToRealNameInfo or InfoToRealNameInfo, which
 * turns Unix seconds into UTC+8 time and has GetAge work out the age. IsValidNameAndId tests only
 * the form of the input, while CheckIDCard18 also tests region, date and check character.
 */
using System.Globalization;
using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Sdk;

public static partial class AntiAdditionLogic
{
    /// <summary>
    /// One weight for each of the first 17 digits, in their order; the loop in CheckIDCard18 relies
    /// on that length.
    /// </summary>
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    /// <summary>
    /// Indexed by the weighted sum modulo 11, so it needs 11 characters; the x is lower case
    /// because the input is lowered before the comparison.
    /// </summary>
    private const string CheckChars = "10x98765432";

    private static readonly HashSet<string> Regions =
    [
        "11",
        "12",
        "13",
        "14",
        "15",
        "21",
        "22",
        "23",
        "31",
        "32",
        "33",
        "34",
        "35",
        "36",
        "37",
        "41",
        "42",
        "43",
        "44",
        "45",
        "46",
        "50",
        "51",
        "52",
        "53",
        "54",
        "61",
        "62",
        "63",
        "64",
        "65",
        "71",
        "81",
        "82",
        "91",
    ];

    /// <summary>The server's clock: Unix seconds as UTC+8 wall-clock time.</summary>
    public static DateTime UnixTimestampToDataTime(long unixTimestamp) =>
        new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified).AddSeconds(unixTimestamp);

    /// <summary>
    /// Full years, one less until this year's birthday: someone born on 15 June 2010 is 13 on 14
    /// June 2024 and 14 a day later. A birth on 29 February counts from 1 March in common years,
    /// and a birthday in the future gives 0.
    /// </summary>
    public static int GetAge(DateTime birthday, DateTime now)
    {
        var age = now.Year - birthday.Year;
        if (now.Month < birthday.Month || (now.Month == birthday.Month && now.Day < birthday.Day))
            age--;
        return Math.Max(age, 0);
    }

    /// <summary>Whether the time lies in the allowed hour (20:00 to 21:00), and the whole seconds left until 21:00.</summary>
    public static (bool Inside, long SecondsLeft) GetPlayTimeInfo(DateTime dt)
    {
        var begin = dt.Date.AddHours(20);
        var end = dt.Date.AddHours(21);
        // The seconds are counted outside the hour as well: 19:30 gives false and 5400, 21:00
        // gives false and 0, and 22:00 gives false and -3600.
        return (dt >= begin && dt < end, (long)Math.Truncate((end - dt).TotalSeconds));
    }

    public static bool IsValidNameAndId(string name, string id)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(id) || name.Length > 50 || id.Length != 18)
            return false;
        return CheckIDCardSimple(id);
    }

    /// <summary>
    /// An empty text would pass, so IsValidNameAndId checks the length first.
    /// </summary>
    public static bool CheckIDCardSimple(string idNumber) => idNumber.All(char.IsLetterOrDigit);

    /// <summary>The full check of an 18-character resident identity number: region, birth date and check character.</summary>
    public static bool CheckIDCard18(string idNumber)
    {
        if (idNumber.Length != 18)
            return false;
        var head = idNumber[..17];
        // NumberStyles.None refuses signs and spaces, and the lower bound refuses a leading 0, so
        // the head is 17 plain digits.
        if (
            !long.TryParse(head, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            || n < 10_000_000_000_000_000L
        )
            return false;
        // The head is known to be digits by now, so this tests the last character: a digit, x or
        // X.
        if (
            !long.TryParse(
                idNumber.Replace('x', '0').Replace('X', '0'),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out _
            )
        )
            return false;
        if (!Regions.Contains(idNumber[..2]))
            return false;
        // Characters 7 to 14 must form a real calendar date; 20230230 is refused.
        if (
            !DateTime.TryParseExact(
                idNumber.Substring(6, 8),
                "yyyyMMdd",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out _
            )
        )
            return false;
        var sum = 0;
        for (var i = 0; i < 17; i++)
            sum += (head[i] - '0') * Weights[i];
        // A sum of 24, for example, leaves 2, which calls for x at the end, in either case.
        return char.ToLowerInvariant(idNumber[17]) == CheckChars[sum % 11];
    }

    /// <summary>
    /// Results 0 and 3 have no text; a number without a case of its own is put into the general
    /// failure text.
    /// </summary>
    public static string ErrorToString(RegisterResult result) =>
        (int)result switch
        {
            0 or 3 => "",
            1 => ServerErrorText,
            2 => NetErrorText,
            4 => InvalidInfoText,
            // Worded before the number goes in: the player's language knows the text, not the text with a number.
            var other => string.Format(CultureInfo.InvariantCulture, RealNameDialog.Wording(VerifyFailedText), other),
        };

    public static RealNameInfo InfoToRealNameInfo(JObject reply)
    {
        var data = reply["data"] as JObject ?? [];
        // Unix seconds of the calendar the game clock covers: a birthday or a server time beyond it is no date.
        var latest = (long)DateTimeUtil.LatestTime;
        var birthday = JsonField.Integer(data, "birthday", 0, latest);
        // Without a birthday no age can be told, so the answer is an info that is not marked
        // valid.
        if (birthday == 0)
            return new RealNameInfo();
        // Goes through the same conversion as the birthday, so that both dates are compared in
        // UTC+8.
        var now = UnixTimestampToDataTime(JsonField.Integer(data, "serverTime", 0, latest));
        return new RealNameInfo
        {
            IsValid = true,
            IsHoliday = JsonField.Boolean(data["isHoliday"], "isHoliday"),
            ServerNow = now,
            Age = GetAge(UnixTimestampToDataTime(birthday), now),
        };
    }

    public static (int First, RealNameInfo? Second) RegisterToRealNameInfo(JObject reply)
    {
        // A reply whose data is not an object counts as result 0 and is passed on to
        // InfoToRealNameInfo.
        var result = reply["data"] is JObject data
            ? (int)JsonField.Integer(data, "result", int.MinValue, int.MaxValue)
            : 0;
        // Only result 0 brings an info; with another number the second part is null, and
        // ErrorToString can word the number.
        return result == 0 ? (result, InfoToRealNameInfo(reply)) : (result, null);
    }
}
