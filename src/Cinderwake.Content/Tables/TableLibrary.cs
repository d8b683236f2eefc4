/*
 * Turns the JSON tables and the word list embedded in this assembly into text resources. Register
 * only stores a reading function for each, and Read opens the stream when that function is called.
 */
using System.Reflection;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Tables;

/// <summary>Registers the shipped config tables as the text resources "Config/" + table name, and the word list.</summary>
public static class TableLibrary
{
    private const string TablePrefix = "Tables/";
    private const string WordList = "Words/FilterWordsCN";

    public static void Register()
    {
        var assembly = typeof(TableLibrary).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (
                name.StartsWith(TablePrefix, StringComparison.Ordinal)
                && name.EndsWith(".json", StringComparison.Ordinal)
            )
            {
                // Cuts off the folder and the extension: "Tables/Sample.json" is registered as the
                // config folder plus "Sample".
                var table = name[TablePrefix.Length..^".json".Length];
                var resource = name;
                Assets.Register(GameConfigManager.ConfigFolder + table, () => Read(assembly, resource));
            }
        }
        Assets.Register(AppConst.FilterWordPath, () => Read(assembly, WordList));
    }

    private static string Read(Assembly assembly, string resource)
    {
        using var stream =
            assembly.GetManifestResourceStream(resource) ?? throw new InvalidDataException("no resource " + resource);
        // Byte order marks are not detected, so the resources must be UTF-8 without one, or it
        // would stay as the text's first character.
        using var reader = new StreamReader(stream, new System.Text.UTF8Encoding(false), false);
        return reader.ReadToEnd();
    }
}
