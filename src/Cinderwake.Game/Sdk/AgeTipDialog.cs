namespace Cinderwake.Sdk;

// TODO: the age-rating notice.
public sealed class AgeTipDialog
{
    public const string PrefabPath = "Builds/Start/AgeTipDialog";

    public static AgeTipDialog Instance { get; } = new();

    public void Show() { }
}
