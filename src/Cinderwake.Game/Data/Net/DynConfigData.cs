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
                    throw new FieldFault(member.Name, "is a constant");
                value = Read(member.Value, field.FieldType, member.Name);
                if (value != null && Refusal(member.Name, value) is { } reason)
                    throw new FieldFault(member.Name, reason);
            }
            catch (FieldFault e)
            {
                // Only the member's name and what was wrong with it: never the value the file held.
                Log.Error(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "load AppConst dyn property[{0}] error: {1}; the built-in value is kept",
                        member.Name,
                        e.Message
                    )
                );
                continue;
            }
            if (value == null)
                continue;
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

    /// <summary>
    /// The largest size of any number the file sets: sums and products of a few constants and a long game's counts
    /// stay within a 32-bit whole number, and a span added to a time stays within the date arithmetic.
    /// </summary>
    private const double Magnitude = 1_000_000_000;

    /// <summary>Constants that are moments (Unix seconds): from 0 to the game clock's latest second.</summary>
    private static readonly HashSet<string> Times = new(StringComparer.Ordinal)
    {
        nameof(AppConst.ChunJieBeginTime),
        nameof(AppConst.ChunJieEndTime),
    };

    /// <summary>The most entries a list constant may hold, and the longest text.</summary>
    private const int ListBound = 256;

    private const int TextBound = 256;

    /// <summary>
    /// Why a read value is refused, or nothing: any number that is not finite, below its least or beyond its
    /// bound (a moment beyond the clock's latest second, anything else beyond <see cref="Magnitude"/> either way),
    /// and a resource name that leaves the game's content.
    /// </summary>
    private static string? Refusal(string name, object value)
    {
        IEnumerable<double> numbers = value switch
        {
            int i => [i],
            uint u => [u],
            double d => [d],
            float f => [f],
            int[] list => list.Select(i => (double)i),
            List<int> list => list.Select(i => (double)i),
            float[] list => list.Select(f => (double)f),
            Vector4 c => [c.X, c.Y, c.Z, c.W],
            Vector4[] list => list.SelectMany(c => new double[] { c.X, c.Y, c.Z, c.W }),
            _ => Enumerable.Empty<double>(),
        };
        if (name.EndsWith("Path", StringComparison.Ordinal) && value is string path && !TextAssets.IsSafePath(path))
            return "is not a content path";
        var moment = Times.Contains(name);
        var least =
            moment ? 0
            : Least.TryGetValue(name, out var floor) ? floor
            : -Magnitude;
        var most = moment ? DateTimeUtil.LatestTime : Magnitude;
        foreach (var number in numbers)
        {
            if (!double.IsFinite(number))
                return "is not a finite number";
            if (number < least || number > most)
                return "is out of range";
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

    /// <summary>
    /// Reads a member as the constant's own kind, exactly: a whole number only from a JSON whole number, a
    /// fractional one from a JSON number, a switch from a JSON boolean, a text from a JSON text, a list from a JSON
    /// list of at most <see cref="ListBound"/> entries each read the same way, a colour from an object of numbers.
    /// A text that spells a number or a switch is refused, as is a null inside a list. A null member is nothing.
    /// </summary>
    private static object? Read(JToken token, Type type, string name)
    {
        if (token.Type == JTokenType.Null)
            return null;
        if (type == typeof(int))
            return (int)JsonField.Integer(token, name, int.MinValue, int.MaxValue);
        if (type == typeof(uint))
            return (uint)JsonField.Integer(token, name, 0, uint.MaxValue);
        if (type == typeof(float))
            return (float)JsonField.Number(token, name, -float.MaxValue, float.MaxValue);
        if (type == typeof(double))
            return JsonField.Number(token, name, double.MinValue, double.MaxValue);
        if (type == typeof(bool))
            return JsonField.Boolean(token, name);
        if (type == typeof(string))
            return JsonField.Text(token, name, TextBound);
        if (type == typeof(Vector4))
            return ReadColour(token, name);
        var element =
            type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        if (element == null)
            throw new FieldFault(name, "cannot be set by the tuning file");
        var list = JsonField.List(token, name, ListBound)!;
        var values = Array.CreateInstance(element, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (JsonField.IsAbsent(list[i]))
                throw new FieldFault(name, "has an empty entry");
            values.SetValue(Read(list[i], element, name), i);
        }
        if (type.IsArray)
            return values;
        var typed = (System.Collections.IList)Activator.CreateInstance(type, list.Count)!;
        foreach (var value in values)
            typed.Add(value);
        return typed;
    }

    private static Vector4 ReadColour(JToken token, string name)
    {
        if (token is not JObject colour)
            throw new FieldFault(name, "is not a colour");
        float Channel(string channel, float? absent) =>
            JsonField.IsAbsent(colour[channel])
                ? absent ?? throw new FieldFault(name, "lacks a colour channel")
                : (float)JsonField.Number(colour[channel], name, 0, 1);
        return new(Channel("r", null), Channel("g", null), Channel("b", null), Channel("a", 1f));
    }
}
