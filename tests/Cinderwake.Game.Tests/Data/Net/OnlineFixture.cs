/*
 * Sets up a game client against a loopback server and gives derived tests a way to wait for it.
 * The constructor configures the client before a test sends anything; replies then reach their
 * callbacks while PumpUntil runs game frames. Login joins these steps into one call, and Dispose
 * stops the server before it removes the data folder.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Workbench.Online;

namespace Cinderwake.Tests.Data.Net;

/// <summary>A fresh game pointed at a loopback server, with its own data folder.</summary>
public abstract class OnlineFixture : FreshGameTest, IDisposable
{
    protected const string Key = "0123456789abcdef0123456789abcdef";
    protected const string Device = "dev-4711-0815";

    /// <summary>
    /// Field initialisers run before the constructor body, so the server's addresses and the folder
    /// exist when the client is configured with them.
    /// </summary>
    protected readonly LoopbackServer Server = new(Key);
    protected readonly string DataDir = Directory.CreateTempSubdirectory("cw-online-").FullName;

    protected OnlineFixture()
    {
        GlobalCoroutine.CreateHosts();
        NativeUtil.Configure(DataDir, Device, "1.0.27");
        NativeUtil.Init();
        ServerDef.Configure(ServerDef.ServerType.Dis, Server.ServerUrl, Server.ConfigRoot);
        // Must be the key the server was built with, or signatures would not match.
        Encryption.UseKey(Key);
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
    }

    /// <summary>Runs frames until the condition holds, for at most the given real seconds.</summary>
    protected void PumpUntil(Func<bool> done, double seconds = 3)
    {
        var until = Environment.TickCount64 + (long)(seconds * 1000);
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new TimeoutException("the condition did not hold in time");
            World.Frame();
            System.Threading.Thread.Sleep(2);
        }
    }

    protected ServerCode Login(double seconds = 3)
    {
        // Null means no answer yet, which keeps waiting apart from every real code.
        ServerCode? result = null;
        ServerDB.Instance.Init();
        ServerDB.Instance.Load(code => result = code);
        PumpUntil(() => result != null, seconds);
        return result!.Value;
    }

    public void Dispose()
    {
        Server.Dispose();
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException) { }
    }
}
