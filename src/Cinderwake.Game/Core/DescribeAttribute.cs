/*
 * Carries a name, an optional string and an optional integer on an enum member, for EnumDescribe
 * to read back through reflection.
 */
namespace Cinderwake.Core;

/// <summary>A description attached to an enumeration member; read with <see cref="EnumDescribe{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DescribeAttribute : Attribute
{
    public static readonly DescribeAttribute Empty = new("", "", 0);

    public string Name { get; }
    public string? Data { get; }
    public int Tag { get; }

    /// <summary>
    /// With LanguageConfig true, name is a key that GetLanguage resolves while the attribute is
    /// being built, which reflection does at each read; Data stays null and Tag 0.
    /// </summary>
    public DescribeAttribute(string name, bool LanguageConfig = false) =>
        Name = LanguageConfig ? LanguageUtil.GetLanguage(name) : name;

    public DescribeAttribute(string name, string data)
    {
        Name = name;
        Data = data;
    }

    public DescribeAttribute(string name, int tag)
    {
        Name = name;
        Tag = tag;
    }

    public DescribeAttribute(string name, string data, int tag)
    {
        Name = name;
        Data = data;
        Tag = tag;
    }
}
