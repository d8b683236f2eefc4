/*
 * Holds Chinese and English text under a string key.
 */
namespace Cinderwake.Data.Configs;

public sealed class LanguageData
{
    /// <summary>
    /// Text, unlike the integer ids of other tables, so look rows up with the string indexer.
    /// </summary>
    public string id = "";
    public string Chinese = "";
    public string English = "";
}

public sealed class CfgLanguage : ConfigTable<LanguageData>;
