namespace Cinderwake.Sdk;

/// <summary>Creates the event service in the editions that carry it; the analytics before it are dropped.</summary>
public static class TDManager
{
    public static void Init() => TDCaller.Init();
}
