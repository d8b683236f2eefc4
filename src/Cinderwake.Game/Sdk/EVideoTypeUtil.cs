/*
 * Turns an EVideoType into its display name or media type by reading the VideoTypeInfo attribute
 * on the enum member. ToDescription and ToMediaType both go through GetInfo, which reflects once
 * per value and then answers from InfoCache.
 */
using System.Globalization;
using System.Reflection;

namespace Cinderwake.Sdk;

/// <summary>Looks up a placement's description once and keeps it.</summary>
public static class EVideoTypeUtil
{
    /// <summary>
    /// Null is stored too, so a value without an attribute is not looked up again.
    /// </summary>
    public static readonly Dictionary<EVideoType, VideoTypeInfo?> InfoCache = [];

    public static VideoTypeInfo? GetInfo(EVideoType type)
    {
        if (InfoCache.TryGetValue(type, out var info))
            return info;
        // An undefined value has no field to search for, so reflection is skipped and null is
        // cached.
        var name = Enum.IsDefined(type) ? type.ToString() : null;
        info = name is null
            ? null
            : typeof(EVideoType)
                .GetField(name, BindingFlags.Public | BindingFlags.Static)
                ?.GetCustomAttribute<VideoTypeInfo>();
        InfoCache[type] = info;
        return info;
    }

    /// <summary>
    /// Falls back from the attribute's name to the member's name, then to the digits: 36 gives
    /// "强弹广告", while an undefined 99 gives "99".
    /// </summary>
    public static string ToDescription(EVideoType type) =>
        GetInfo(type)?.Name
        ?? (Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(CultureInfo.InvariantCulture));

    public static AdMediaType ToMediaType(EVideoType type) => GetInfo(type)?.Type ?? AdMediaType.RewardVideo;
}
