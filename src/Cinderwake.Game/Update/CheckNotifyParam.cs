namespace Cinderwake.Update;

/// <summary>What a notice of an available update would carry.</summary>
public sealed class CheckNotifyParam(UpdateParam param)
{
    public bool IsHaveNewVersion = param.IsHaveNewVersion;
    public string NewVersion = param.NewVersion;
    public bool IsForce = param.IsForce;
    public string Description = param.Description;
}
