namespace Cinderwake.Sdk;

/// <summary>Creates the attribution service in the editions that carry it.</summary>
public static class RALManager
{
    public static void Init() => RALCaller.Init();
}
