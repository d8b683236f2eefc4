/*
 * Maps an id to one loading text, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class LoadingTextData
{
    public int id;
    public string loadingText = "";
}

public sealed class CfgLoadingText : ConfigTable<LoadingTextData>;
