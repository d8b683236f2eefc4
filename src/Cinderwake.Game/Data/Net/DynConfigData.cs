using System.Numerics;
using System.Reflection;
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>The switches of the tuning file and its overrides of the tuning constants by exact field name.</summary>
public static class DynConfigData
{
    public static bool IsAdEnable = true;
    public static bool IsRouletteEnable = PlatformDef.GetPlatform() != Platform.iOS;

    private static readonly JsonSerializer Converter = JsonSerializer.Create(
        new JsonSerializerSettings { Culture = System.Globalization.CultureInfo.InvariantCulture }
    );

    static DynConfigData() =>
        FreshGame.OnReset(() =>
        {
            IsAdEnable = true;
            IsRouletteEnable = PlatformDef.GetPlatform() != Platform.iOS;
        });

    public static void LoadData(JObject? data)
    {
        if (data == null)
            return;
        if (data["enableAd"] is { Type: JTokenType.Boolean } ad)
            IsAdEnable = (bool)ad;
        if (data["enableRoulette"] is { Type: JTokenType.Boolean } roulette)
            IsRouletteEnable = (bool)roulette;
        if (data["AppConst"] is not JObject constants)
            return;
        foreach (var member in constants.Properties())
        {
            var field = GetAppConstField(member.Name);
            if (field == null)
                continue;
            object? value;
            try
            {
                if (field.IsLiteral)
                    throw new InvalidOperationException(member.Name + " is a constant");
                value = Convert(member.Value, field.FieldType);
            }
            catch (Exception e)
            {
                Log.Error(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "load AppConst dyn property[{0}] error: {1}",
                        member.Name,
                        e
                    )
                );
                continue;
            }
            if (value == null)
                continue;
            if (Refusal(member.Name, value) is { } reason)
            {
                Log.Error(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "load AppConst dyn property[{0}] error: {1}; the built-in value is kept",
                        member.Name,
                        reason
                    )
                );
                continue;
            }
            SetAppConstField(member.Name, value);
        }
    }

    /// <summary>
    /// The least value that makes sense for a constant, where its use makes that plain: counts, amounts and price
    /// factors are never below zero, times and durations neither (the daily online time also takes -1, "off"), and
    /// the layout's design size divides. For a list of counts it holds for every entry.
    /// </summary>
    private static readonly Dictionary<string, double> Least = new(StringComparer.Ordinal)
    {
        [nameof(AppConst.DesignWidth)] = 1,
        [nameof(AppConst.DesignHeight)] = 1,
        [nameof(AppConst.MaxEnergy)] = 0,
        [nameof(AppConst.MaxCurrentEnergy)] = 0,
        [nameof(AppConst.EnergyRecoverInterval)] = 0,
        [nameof(AppConst.ChapterCostEnergy)] = 0,
        [nameof(AppConst.SaoDangNeedEnergy)] = 0,
        [nameof(AppConst.FangZhiEnergyMax)] = 0,
        [nameof(AppConst.ReviveStageNum)] = 0,
        [nameof(AppConst.ReviveEachBattleNum)] = 0,
        [nameof(AppConst.FangZhiGoldMaxTime)] = 0,
        [nameof(AppConst.ReceiveCountDown)] = 0,
        [nameof(AppConst.FirstUnlockTime)] = 0,
        [nameof(AppConst.MiniSkillAutoDuration)] = 0,
        [nameof(AppConst.MiniChallengeBossDuration)] = 0,
        [nameof(AppConst.DefaultHP)] = 0,
        [nameof(AppConst.MaxStageDropNum)] = 0,
        [nameof(AppConst.SkillSelectNum)] = 0,
        [nameof(AppConst.DailyTaskCount)] = 0,
        [nameof(AppConst.WeekTaskCount)] = 0,
        [nameof(AppConst.MonthTaskCount)] = 0,
        [nameof(AppConst.MaxDailyFreeSupplyNum)] = 0,
        [nameof(AppConst.MaxDailyAgentSupplyNum)] = 0,
        [nameof(AppConst.MaxDailySuperSupplyNum)] = 0,
        [nameof(AppConst.MaxDailyEnergyNum)] = 0,
        [nameof(AppConst.MaxDailyFreeGoldNum)] = 0,
        [nameof(AppConst.MaxDailyAccessoryNum)] = 0,
        [nameof(AppConst.MaxDailyOtherAccessoryNum)] = 0,
        [nameof(AppConst.MaxDailyFreeTryWeaponNum)] = 0,
        [nameof(AppConst.MaxDailyLuckDarwNum)] = 0,
        [nameof(AppConst.FreeLevelUpGoldMaxCount)] = 0,
        [nameof(AppConst.FreeLevelUpStuffMaxCount)] = 0,
        [nameof(AppConst.MaxDailyHardChapterGuideNum)] = 0,
        [nameof(AppConst.MaxDailyJumpStageNum)] = 0,
        [nameof(AppConst.FreeDiamondCnt)] = 0,
        [nameof(AppConst.CutDownTime)] = 0,
        [nameof(AppConst.SupplyDiamondMin)] = 0,
        [nameof(AppConst.SupplyDiamondMax)] = 0,
        [nameof(AppConst.SupplyDiamondNum)] = 0,
        [nameof(AppConst.ShopGiftShowTimeByDay)] = 0,
        [nameof(AppConst.NoticePopupMaxCnt)] = 0,
        [nameof(AppConst.MaxPopAdsNum)] = 0,
        [nameof(AppConst.PopAdsByResumeGameTime)] = 0,
        [nameof(AppConst.DailyOnlineMaxTime)] = -1,
        [nameof(AppConst.LegendSupplyBoxPriceRatio)] = 0,
        [nameof(AppConst.ActivityFragmentOverReplaceDiamond)] = 0,
        [nameof(AppConst.MailValidTime)] = 0,
    };

    /// <summary>Why a converted value is refused, or nothing: any number that is not finite, and one below its least.</summary>
    private static string? Refusal(string name, object value)
    {
        IEnumerable<double> numbers = value switch
        {
            int i => [i],
            double d => [d],
            float f => [f],
            int[] list => list.Select(i => (double)i),
            List<int> list => list.Select(i => (double)i),
            float[] list => list.Select(f => (double)f),
            Vector4 c => [c.X, c.Y, c.Z, c.W],
            Vector4[] list => list.SelectMany(c => new double[] { c.X, c.Y, c.Z, c.W }),
            _ => Enumerable.Empty<double>(),
        };
        var least = Least.TryGetValue(name, out var floor) ? floor : double.NegativeInfinity;
        foreach (var number in numbers)
        {
            if (!double.IsFinite(number))
                return "not a finite number";
            if (number < least)
                return string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "{0} is below {1}",
                    number,
                    least
                );
        }
        return null;
    }

    public static Type? GetAppConstFieldType(string fieldname) => GetAppConstField(fieldname)?.FieldType;

    public static void SetAppConstField(string fieldname, object value)
    {
        var field = GetAppConstField(fieldname);
        if (field == null)
        {
            Log.Error(
                "[SetAppConstFieldFloat] fieldname["
                    + fieldname
                    + "] not find in type["
                    + typeof(AppConst).FullName
                    + "]"
            );
            return;
        }
        if (field.IsLiteral || !field.FieldType.IsInstanceOfType(value))
        {
            Log.Error("[SetAppConstFieldFloat] InvalidCastException.");
            return;
        }
        field.SetValue(null, value);
    }

    private static FieldInfo? GetAppConstField(string name) =>
        typeof(AppConst).GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);

    private static object? Convert(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
            return null;
        if (type == typeof(Vector4))
            return ToColour(token);
        if (type == typeof(Vector4[]))
            return ((JArray)token).Select(ToColour).ToArray();
        if (type == typeof(string) && token.Type != JTokenType.String)
            throw new JsonSerializationException("expected a text");
        return token.ToObject(type, Converter);
    }

    private static Vector4 ToColour(JToken token) =>
        new((float)token["r"]!, (float)token["g"]!, (float)token["b"]!, token["a"] is { } a ? (float)a : 1f);
}
