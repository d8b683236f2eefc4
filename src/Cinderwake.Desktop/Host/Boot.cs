using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>Starts the game's world for the window.</summary>
public static class Boot
{
    /// <summary>Called before the window opens: what needs no window starts on a worker meanwhile.</summary>
    public static void Prepare() => Content.Kit.KitArt.PaintAhead();

    public static World Start(HostContext context)
    {
        var world = FreshGame.Start(
            new WorldOptions
            {
                Clock = context.Clock,
                Seed = context.Seed,
                CollectOnSceneChange = true,
            }
        );
        ApplySettings(context);
        // The update manifest is asked for now; the start screen's check takes the answer when it starts.
        Update.UpdateUtil.LoadConfigAhead();
        // The run's language, from the command line or else the settings file, also goes into the player's
        // record: a record that kept an earlier run's choice would otherwise outvote the settings file.
        var language = LanguageOf(context);
        LanguageUtil.HostLanguage = language;
        var handOver = new GameObject("LanguageHandOver");
        EngineObject.DontDestroyOnLoad(handOver);
        handOver.AddComponent<LanguageHandOver>().Language = language;
        ApplyVolume(world, context.Settings);
        // The icon pages go to the device behind the first loading screen, not on the frame a tab first shows them.
        Engine.Rendering.RenderSystem.Of(world).UnderCover = () => Content.Kit.KitArt.Pages;
        StartSceneBuilder.Build();
        // Launch itself is left alone: the code is compiled ahead from the moment the start button shows.
        Core.Main.StartButtonShown = CodeWarmer.Start;
        return world;
    }

    /// <summary>The command line's language for this run, else the settings file's.</summary>
    public static LanguageUtil.LanguageType LanguageOf(HostContext context) =>
        (context.LanguageOverride ?? context.Language) == "en"
            ? LanguageUtil.LanguageType.English
            : LanguageUtil.LanguageType.Chinese;

    /// <summary>What a phone build compiles in comes from the settings file here.</summary>
    private static void ApplySettings(HostContext context)
    {
        var settings = context.Settings;
        ClientConfig.ShowVersion = (string?)settings["ShowVersion"] ?? ClientConfig.DefaultShowVersion;
        ClientConfig.ServerType = (int?)settings["ServerType"] ?? ClientConfig.ServerType;
        ClientConfig.Channel = (ChannelType)((int?)settings["Channel"] ?? (int)ClientConfig.Channel);
        ClientConfig.IsStandalone = (bool?)settings["IsStandalone"] ?? true;
        ClientConfig.IsEnableTestTool = (bool?)settings["IsEnableTestTool"] ?? false;
        Sdk.NativeUtil.Configure(context.DataFolder, DeviceId(context.DataFolder), Sdk.NativeUtil.DefaultVersion);
        if (context.UnwrittenSettings is { } writeSettings)
        {
            Data.StorageUtil.WriteAtNextSave(writeSettings);
            UI.SaveFailureNotice.Failed();
        }
        ApplyServers(settings["Servers"] as Newtonsoft.Json.Linq.JObject);
        ApplyKeys(settings["Keys"] as Newtonsoft.Json.Linq.JObject);
    }

    /// <summary>"MasterVolume", 0 to 1, is the level of everything the mixer puts out.</summary>
    internal static void ApplyVolume(World world, Newtonsoft.Json.Linq.JObject settings) =>
        Engine.Audio.AudioSystem.Of(world).MasterGain = (float?)settings["MasterVolume"] ?? 1f;

    public const string DeviceIdFile = "device.id";

    /// <summary>The longest device id read back; the game makes ids of 32 characters.</summary>
    public const int MaxDeviceIdChars = 64;

    /// <summary>
    /// The device id: a random id made once and kept in the data folder. When it cannot be written (a full disk),
    /// the game plays on with it for this run and writes it at the next save point, telling the player as a failed
    /// save does.
    /// </summary>
    internal static string DeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFile);
        if (ReadDeviceId(folder) is { } known)
            return known;
        var made = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
        var faults = new RetryFaults("writing the device id");
        if (!TryWriteDeviceId(path, made, faults))
        {
            Data.StorageUtil.WriteAtNextSave(() => TryWriteDeviceId(path, made, faults));
            UI.SaveFailureNotice.Failed();
        }
        return made;
    }

    /// <summary>
    /// The id kept in the data folder, or nothing where there is none yet. A file that does not hold an id (too
    /// long, other characters, not a regular file) stops the start: making a new id over it would lose the old.
    /// </summary>
    public static string? ReadDeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFile);
        string text;
        try
        {
            if (!Path.Exists(path))
                return null;
            text = Data.PrivateFile.ReadAllText(path, MaxDeviceIdChars + 2).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchError($"device id file {path} cannot be read: {e.Message}");
        }
        if (text.Length == 0)
            return null;
        if (text.Length > MaxDeviceIdChars || !text.All(char.IsAsciiLetterOrDigit))
            throw new LaunchError(
                $"device id file {path} does not hold an id of 1 to {MaxDeviceIdChars} letters and digits; "
                    + "remove it to have a new one made"
            );
        return text;
    }

    /// <summary>Writes the id whole or leaves no file; an id some other write put there meanwhile is kept.</summary>
    private static bool TryWriteDeviceId(string path, string id, RetryFaults faults)
    {
        try
        {
            if (File.Exists(path) && Data.PrivateFile.ReadAllText(path, MaxDeviceIdChars + 2).Trim().Length > 0)
                return true;
            Data.PrivateFile.WriteAllText(path, id);
            faults.Ended("written now");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.Failed(LogType.Error, $"cannot write {path}, the device id is kept for this run: {e.Message}");
            try
            {
                File.Delete(path);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>"Servers": {"Dis": {"ServerURL": ..., "ConfigURLRoot": ...}}; entries left out stay empty (standalone).</summary>
    private static void ApplyServers(Newtonsoft.Json.Linq.JObject? servers)
    {
        if (servers is null)
            return;
        foreach (var (name, value) in servers)
        {
            if (
                !Enum.TryParse<Data.ServerDef.ServerType>(name, out var type)
                || value is not Newtonsoft.Json.Linq.JObject entry
            )
                continue;
            Data.ServerDef.Configure(type, (string?)entry["ServerURL"] ?? "", (string?)entry["ConfigURLRoot"] ?? "");
        }
    }

    /// <summary>"Keys": {"Save": five letters that scramble the saves, "Sign": the request signing key}; never logged.</summary>
    private static void ApplyKeys(Newtonsoft.Json.Linq.JObject? keys)
    {
        if ((string?)keys?["Save"] is { Length: > 0 } save)
            Data.StorageUtil.UseSecretKey(save);
        if ((string?)keys?["Sign"] is { Length: > 0 } sign)
            Data.Encryption.UseKey(sign);
    }
}
