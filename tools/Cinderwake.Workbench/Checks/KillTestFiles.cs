using System.Security.Cryptography;
using System.Text;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Checks;

/// <summary>Every file the game writes in its data folder, how each one stands on disk and whether it is whole.</summary>
internal static class KillTestFiles
{
    public static readonly string[] Names =
    [
        ClientDataManager.FileName,
        ClientLocalDataManager.FileName,
        GamePlaySerializer.FileName,
        PrivacyDialog.PolicyFile,
        AntiAdditionLogic.RealNameFile,
        DesktopSettings.FileName,
        Boot.DeviceIdFile,
    ];

    /// <summary>The temporary names a write goes through before it is renamed into place.</summary>
    public static bool IsTemporary(string name) =>
        name.EndsWith(".tmp", StringComparison.Ordinal) || name == DesktopSettings.FileName + ".new";

    /// <summary>A file's content and last write, or a null hash when it is not there.</summary>
    public readonly record struct State(string? Hash, long Ticks)
    {
        public override string ToString() =>
            Hash is null ? "gone" : $"{Hash[..12]} of {new DateTime(Ticks):HH:mm:ss.fffffff}";
    }

    public static State Read(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            var bytes = File.ReadAllBytes(path);
            return new State(Hash(bytes), File.GetLastWriteTimeUtc(path).Ticks);
        }
        catch (FileNotFoundException)
        {
            return new State(null, 0);
        }
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>What is wrong with the file as it lies on disk, or null when it is whole or not there.</summary>
    public static string? Damage(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path))
            return null;
        try
        {
            if (name == DesktopSettings.FileName)
            {
                DesktopSettings.Load(folder);
                return null;
            }
            // The id the server knows this device by: made once, never changed, so the account stays this one's.
            if (name == Boot.DeviceIdFile)
                return IsDeviceId(File.ReadAllText(path).Trim()) ? null : "not a device id";
            var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
            var plain = StorageUtil.Decrypt(text.ToCharArray(), text.Length, StorageUtil.DefaultSecretKey);
            return name switch
            {
                PrivacyDialog.PolicyFile or AntiAdditionLogic.RealNameFile => plain == "1" ? null : "not the mark",
                ClientDataManager.FileName => Member(plain, ClientDataManager.RootMember),
                ClientLocalDataManager.FileName => Member(plain, ClientLocalDataManager.RootMember),
                _ => Member(plain, "data"),
            };
        }
        catch (Exception e) when (e is LaunchError or Newtonsoft.Json.JsonException or IOException)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }

    private static bool IsDeviceId(string text) => text.Length == DeviceIdLength && text.All(char.IsAsciiHexDigitLower);

    private const int DeviceIdLength = 32;

    private static string? Member(string text, string member) =>
        JsonText.ParseObject(text)[member] is JObject ? null : $"no \"{member}\" object";
}
