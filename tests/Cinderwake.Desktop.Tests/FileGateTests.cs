/*
 * Compares the runtime's file and folder openers, found by reflection, with the ids in the banned
 * symbols list, then searches the sources for the places that lift the ban. Reflected members are
 * turned into documentation ids by DocumentationId and TypeId, whose spelling must match the list
 * character for character. Both tests find their input through Root, so they need the source tree
 * and not just the built program.
 */
using System.Reflection;

namespace Cinderwake.Tests;

/// <summary>
/// The build refuses every way of opening a file or making a folder but the one gate: each overload the runtime
/// offers is on the banned list, and only the gate itself lifts the ban.
/// </summary>
public sealed class FileGateTests
{
    /// <summary>
    /// Matched by name alone, so one entry covers every public static overload on File; a method
    /// whose name is absent here is not checked.
    /// </summary>
    private static readonly string[] FileOpeners =
    [
        "ReadAllText",
        "ReadAllTextAsync",
        "ReadAllBytes",
        "ReadAllBytesAsync",
        "ReadAllLines",
        "ReadAllLinesAsync",
        "ReadLines",
        "ReadLinesAsync",
        "OpenRead",
        "OpenText",
        "OpenWrite",
        "Open",
        "OpenHandle",
        "Create",
        "CreateText",
        "WriteAllText",
        "WriteAllTextAsync",
        "WriteAllBytes",
        "WriteAllBytesAsync",
        "WriteAllLines",
        "WriteAllLinesAsync",
        "AppendAllText",
        "AppendAllTextAsync",
        "AppendAllLines",
        "AppendAllLinesAsync",
        "AppendAllBytes",
        "AppendAllBytesAsync",
        "AppendText",
    ];

    [Fact]
    public void EveryWayToOpenAFileOrMakeAFolderIsBanned()
    {
        // The id is what stands before the first semicolon on a line; whatever follows is ignored.
        var banned = File.ReadAllLines(Path.Combine(Root(), "BannedSymbols.Files.txt"))
            .Select(line => line.Split(';')[0])
            .ToHashSet(StringComparer.Ordinal);
        // Constructors of FileStream that take a SafeFileHandle are left out because they wrap a
        // handle already open, and readers and writers count only where their first parameter is a
        // string, the path.
        IEnumerable<MethodBase> openers =
        [
            .. typeof(File)
                .GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(m => FileOpeners.Contains(m.Name)),
            .. typeof(FileInfo)
                .GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m =>
                    m.Name
                        is "Open"
                            or "OpenRead"
                            or "OpenWrite"
                            or "OpenText"
                            or "Create"
                            or "CreateText"
                            or "AppendText"
                ),
            .. typeof(FileStream)
                .GetConstructors()
                .Where(c => c.GetParameters()[0].ParameterType != typeof(Microsoft.Win32.SafeHandles.SafeFileHandle)),
            .. typeof(StreamReader).GetConstructors().Where(c => c.GetParameters()[0].ParameterType == typeof(string)),
            .. typeof(StreamWriter).GetConstructors().Where(c => c.GetParameters()[0].ParameterType == typeof(string)),
            .. typeof(Directory).GetMethods().Where(m => m.Name == "CreateDirectory"),
            .. typeof(DirectoryInfo).GetMethods().Where(m => m.Name is "Create" or "CreateSubdirectory"),
        ];
        var open = openers.Select(DocumentationId).Where(id => !banned.Contains(id)).ToList();
        Assert.True(open.Count == 0, "not on the banned list: " + string.Join(", ", open));
    }

    [Fact]
    public void OnlyTheGateLiftsTheBan()
    {
        // RS0030 is the banned symbol analyzer's diagnostic id. The search is plain text, so even
        // a mention in a comment counts; build output under obj is skipped.
        var lifting = Directory
            .EnumerateFiles(Path.Combine(Root(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                !file.Contains(
                    $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                )
            )
            .Where(file => File.ReadAllText(file).Contains("RS0030", StringComparison.Ordinal))
            .Select(Path.GetFileName);
        Assert.Equal(["PrivateFile.cs"], lifting);
    }

    /// <summary>
    /// Climbs from the test program's folder to the one holding the solution file. With none above
    /// it, the parent becomes null at the drive's root and Path.Combine throws.
    /// </summary>
    private static string Root()
    {
        var at = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(at, "Cinderwake.slnx")))
            at = Path.GetDirectoryName(at)!;
        return at;
    }

    /// <summary>The member's id as the compiler's documentation and the banned list write it.</summary>
    private static string DocumentationId(MethodBase method)
    {
        var parameters = method.GetParameters();
        var name = method.IsConstructor ? "#ctor" : method.Name;
        // A generic method carries two backticks and its number of type parameters after the name.
        var generic = method.IsGenericMethod ? "``" + method.GetGenericArguments().Length : "";
        // A member without parameters has no parentheses at all: FileInfo.OpenRead gives
        // M:System.IO.FileInfo.OpenRead, while a string overload ends in (System.String).
        var list =
            parameters.Length == 0 ? "" : "(" + string.Join(",", parameters.Select(p => TypeId(p.ParameterType))) + ")";
        return $"M:{TypeId(method.DeclaringType!)}.{name}{generic}{list}";
    }

    /// <summary>
    /// Recurses through wrapped types, so an array of strings becomes System.String[] and
    /// IEnumerable of string becomes System.Collections.Generic.IEnumerable{System.String}.
    /// </summary>
    private static string TypeId(Type type)
    {
        if (type.IsByRef)
            return TypeId(type.GetElementType()!) + "@";
        if (type.IsArray)
            return TypeId(type.GetElementType()!) + "[]";
        if (!type.IsGenericType)
            return type.FullName!;
        // The definition's name is used because a constructed type's FullName also spells out its
        // arguments with their assemblies. Cutting at the backtick drops the arity, which the
        // braces replace.
        var name = type.GetGenericTypeDefinition().FullName!;
        return name[..name.IndexOf('`', StringComparison.Ordinal)]
            + "{"
            + string.Join(",", type.GetGenericArguments().Select(TypeId))
            + "}";
    }
}
