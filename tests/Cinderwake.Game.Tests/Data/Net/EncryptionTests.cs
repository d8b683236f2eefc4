/*
 * Pins down the text that requests are signed over and the signature made from it. The canonical
 * form is compared with literal text, the signature only with other signatures and with its
 * expected shape. LoginData feeds the first test; the others parse JSON text, so that number
 * spelling and member order come from the input.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data.Net;

public sealed class EncryptionTests : FreshGameTest
{
    private static JObject LoginData() =>
        new()
        {
            ["token"] = "abc",
            ["session"] = "",
            ["vpc"] = new JObject
            {
                ["v"] = "1.0.27",
                ["p"] = "android",
                ["c"] = "3",
            },
        };

    [Fact]
    public void TheCanonicalTextSortsMembersAndFlattensWithoutBrackets()
    {
        var root = new JObject
        {
            ["action"] = "LOGIN",
            ["data"] = LoginData(),
            ["timestamp"] = "42",
        };
        // Members go in name order at each level, and a nested object's members are joined by the
        // same &. The empty session still adds "session=".
        Assert.Equal(
            "action=LOGIN&data=session=&token=abc&vpc=c=3&p=android&v=1.0.27&timestamp=42",
            Encryption.GenParamStr(root)
        );
    }

    [Fact]
    public void ArraysSortByText_AndDecimalsKeepTheirPlaces()
    {
        // The elements sort as text, so mailId=12 precedes mailId=9 although 9 is listed first.
        // 1.50 must keep its last zero, which a double would lose.
        var mails = JsonText.Parse("""{"mails":[{"mailId":9},{"mailId":12}],"f":0.0,"g":1.50,"b":true,"n":null}""");
        Assert.Equal("b=true&f=0.0&g=1.50&mails=mailId=12&mailId=9&n=null", Encryption.GenParamStr(mails));
    }

    [Fact]
    public void MemberOrderDoesNotChangeTheSignature_AnyValueDoes()
    {
        var a = Encryption.Sign("k", "UPLOAD", JsonText.Parse("""{"x":1,"y":"two"}"""), "42");
        var b = Encryption.Sign("k", "UPLOAD", JsonText.Parse("""{"y":"two","x":1}"""), "42");
        var c = Encryption.Sign("k", "UPLOAD", JsonText.Parse("""{"y":"two","x":2}"""), "42");
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Matches("^[0-9a-f]{40}$", a);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void SignaturesAndEnvelopesAreTheSameUnderOtherCultures(string culture)
    {
        var data = JsonText.Parse(
            """{"GoldStr":"1234.50","PrevPickFangZhiReward":0.5,"AutoSkillEndTime":1.0E3,"I":"iI"}"""
        );
        var expected = Encryption.Sign("k", "UPLOAD", data, "42");
        var record = PlayerSimpleData.CreateNew();
        record.PrevPickFangZhiReward = 1234.5;
        var expectedJson = JsonText.Compact(record.ToJObject());
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, Encryption.Sign("k", "UPLOAD", data, "42"));
            Assert.Equal(expectedJson, JsonText.Compact(record.ToJObject()));
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
            CultureInfo.CurrentUICulture = old;
        }
    }
}
