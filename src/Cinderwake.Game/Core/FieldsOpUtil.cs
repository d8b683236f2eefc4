/*
 * Reaches public fields, and methods by name, through reflection on whatever object the caller
 * passes. The field readers and writers look the field up with Find; a null instance ends them
 * quietly, and a missing field is logged with the text from Missing and then yields zero, an empty
 * string, null or no change. The setters differ only in the function they hand to Change, which
 * converts the outcome back to the field's type. Casts that fail in a conversion are logged, while
 * format and overflow exceptions reach the caller.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Cinderwake.Core;

/// <summary>Reads and changes public fields by name, for records whose field names come from data.</summary>
public static class FieldsOpUtil
{
    /// <summary>
    /// FlattenHierarchy adds the public static fields of base classes; properties and non-public
    /// fields are not found.
    /// </summary>
    private const BindingFlags FieldFlags =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static FieldInfo? Find(object instance, string fieldname) =>
        instance.GetType().GetField(fieldname, FieldFlags);

    private static string Missing(string op, string fieldname, object instance) =>
        "[" + op + "] fieldname[" + fieldname + "] not find in type[" + instance.GetType().FullName + "]";

    public static int GetFieldInt(object? instance, string fieldname)
    {
        if (instance == null)
            return 0;
        var field = Find(instance, fieldname);
        if (field == null)
        {
            Log.Error(Missing("GetFieldInt", fieldname, instance));
            return 0;
        }
        try
        {
            // Convert rounds halves to the even number, so a field of 2.5 reads as 2 and one of
            // 3.5 as 4; a field holding null reads as 0.
            return Convert.ToInt32(field.GetValue(instance), CultureInfo.InvariantCulture);
        }
        catch (InvalidCastException e)
        {
            Log.Error("[GetFieldInt] " + e.Message);
            return 0;
        }
    }

    public static float GetFieldFloat(object? instance, string fieldname)
    {
        if (instance == null)
            return 0;
        var field = Find(instance, fieldname);
        if (field == null)
        {
            Log.Error(Missing("GetFieldFloat", fieldname, instance));
            return 0;
        }
        try
        {
            return Convert.ToSingle(field.GetValue(instance), CultureInfo.InvariantCulture);
        }
        catch (InvalidCastException)
        {
            Log.Error("[GetFieldFloat] InvalidCastException.");
            return 0;
        }
    }

    public static string GetFieldString(object? instance, string fieldname)
    {
        if (instance == null)
            return "";
        var field = Find(instance, fieldname);
        if (field == null)
        {
            Log.Error(Missing("GetFieldString", fieldname, instance));
            return "";
        }
        try
        {
            return Convert.ToString(field.GetValue(instance), CultureInfo.InvariantCulture) ?? "";
        }
        catch (InvalidCastException)
        {
            Log.Error("[GetFieldString] InvalidCastException.");
            return "";
        }
    }

    public static IList? GetFieldList(object? instance, string fieldname)
    {
        if (instance == null)
            return null;
        var field = Find(instance, fieldname);
        if (field == null)
        {
            Log.Error(Missing("GetFieldList", fieldname, instance));
            return null;
        }
        // A field holding anything but an IList gives null without a log line. The list is the
        // field's own, so edits to it show in the record.
        return field.GetValue(instance) as IList;
    }

    public static void SetFieldFloat(object? instance, string fieldname, float value) =>
        Change(instance, fieldname, "SetFieldFloat", _ => value);

    public static void AddToFieldFloat(object? instance, string fieldname, float value) =>
        Change(instance, fieldname, "AddToFieldFloat", v => Convert.ToSingle(v, CultureInfo.InvariantCulture) + value);

    /// <summary>
    /// The old value becomes an int before the addition, so a float field of 2.6 plus 1 ends as 4.
    /// </summary>
    public static void AddToFieldInt(object? instance, string fieldname, int value) =>
        Change(instance, fieldname, "AddToFieldInt", v => Convert.ToInt32(v, CultureInfo.InvariantCulture) + value);

    public static void MulToField(object? instance, string fieldname, float value) =>
        Change(instance, fieldname, "MulToField", v => Convert.ToSingle(v, CultureInfo.InvariantCulture) * value);

    /// <summary>
    /// A struct passed as the instance arrives boxed, so the change lands in the box and not in the
    /// caller's variable.
    /// </summary>
    private static void Change(object? instance, string fieldname, string op, Func<object?, object> compute)
    {
        if (instance == null)
            return;
        var field = Find(instance, fieldname);
        if (field == null)
        {
            Log.Error(Missing(op, fieldname, instance));
            return;
        }
        try
        {
            // SetValue refuses a float for an int field, hence ChangeType. An int field of 10
            // multiplied by 0.25 computes 2.5 and stores 2, halves going to the even number.
            field.SetValue(
                instance,
                Convert.ChangeType(compute(field.GetValue(instance)), field.FieldType, CultureInfo.InvariantCulture)
            );
        }
        catch (InvalidCastException)
        {
            Log.Error("[" + op + "] InvalidCastException.");
        }
    }

    public static void CopyField(object? des, object? src, string fieldname)
    {
        if (des == null || src == null)
            return;
        // Requiring the same runtime type lets the one FieldInfo found on des read from src as
        // well; even a derived type is refused.
        if (des.GetType() != src.GetType())
        {
            Log.Error("[CopyField] 2 instance types are different.");
            return;
        }
        var field = Find(des, fieldname);
        if (field == null)
        {
            Log.Error(Missing("CopyField", fieldname, des));
            return;
        }
        // References are copied as they are, so a list field ends up shared by both objects.
        field.SetValue(des, field.GetValue(src));
    }

    /// <summary>
    /// The lookup goes by name alone, so an overloaded method throws AmbiguousMatchException. The
    /// return value is dropped, and an exception inside the method arrives wrapped in
    /// TargetInvocationException.
    /// </summary>
    public static void CallFun(object? instance, string methodName, object?[] param)
    {
        if (instance == null)
            return;
        var method = instance.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance);
        if (method == null)
        {
            Log.Debug(Missing("CallFun", methodName, instance));
            return;
        }
        method.Invoke(instance, param);
    }

    /// <summary>
    /// Finds non-public static methods too, but none inherited from a base class; a missing one is
    /// reported by false instead of a log line.
    /// </summary>
    public static bool CallStaticFun(Type type, string methodName, object?[] param)
    {
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        if (method == null)
            return false;
        method.Invoke(null, param);
        return true;
    }
}
