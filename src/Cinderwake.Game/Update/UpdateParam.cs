namespace Cinderwake.Update;

/// <summary>The result of the manifest check; the parameterless value means no update.</summary>
public sealed class UpdateParam
{
    public bool IsHaveNewVersion;
    public string NewVersion = "";
    public string MD5 = "";
    public bool IsForce;
    public string Url = "";
    public string Description = "";

    public UpdateParam() { }

    public UpdateParam(string url, string newVersion, string md5, bool isForce, string description)
    {
        Url = url;
        NewVersion = newVersion;
        MD5 = md5;
        IsForce = isForce;
        Description = description;
        IsHaveNewVersion = true;
    }
}
