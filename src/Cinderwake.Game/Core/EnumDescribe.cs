/*
 * Turns an enum value into the Name of its DescribeAttribute, logging an error and falling back to
 * the member's own name when field or attribute is missing.
 */
using System.Reflection;

namespace Cinderwake.Core;

public static class EnumDescribe<T>
    where T : struct, Enum
{
    public static string GetEnumDesc(T enumValue)
    {
        var name = enumValue.ToString();
        var type = typeof(T).FullName;
        // An undefined value such as (E_SoundType)9 prints as "9", so no field is found.
        var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Static);
        if (field == null)
        {
            Log.Error(type + " not include value " + name);
            return name;
        }
        var describe = field.GetCustomAttribute<DescribeAttribute>();
        if (describe == null)
        {
            Log.Error("Describe is null!" + type + "." + name);
            return name;
        }
        return describe.Name;
    }
}
