using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// "settings.json" in the data folder: what a phone build compiles in (version, server entry, channel,
/// standalone switch, keys) plus the desktop's own choices. A missing file is written with the defaults; a
/// present one is read and never rewritten, and any field it lacks takes its default. When the defaults cannot be
/// written (a full disk), the game plays with them and writes them at a later save point.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "settings.json";

    /// <summary>The longest version text, which the start screen shows beside the server's name.</summary>
    public const int MaxVersionChars = 32;

    private DesktopSettings(JObject values, string path, string? writeFailure = null)
    {
        Values = values;
        Path = path;
        WriteFailure = writeFailure;
    }

    /// <summary>Why the file of defaults could not be written, or nothing when the file is on the disk.</summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Every setting, defaults filled in, in the order of the defaults.</summary>
    public JObject Values { get; }

    public string Path { get; }

    public string Language => (string?)Values["Language"] ?? "zh";

    public static JObject Defaults() =>
        new()
        {
            ["ShowVersion"] = "1.0.27",
            ["ServerType"] = 4,
            ["Channel"] = 3,
            ["IsStandalone"] = true,
            ["IsEnableTestTool"] = false,
            ["Servers"] = new JObject(),
            ["Keys"] = new JObject(),
            ["Language"] = "zh",
            ["MasterVolume"] = 1.0,
        };

    /// <summary>Reads the file, or writes the defaults where there is none.</summary>
    public static DesktopSettings Load(string dataFolder)
    {
        var settings = Read(dataFolder);
        settings.WriteIfMissing();
        return settings;
    }

    /// <summary>Reads and checks the file and writes nothing: a missing file gives the defaults.</summary>
    public static DesktopSettings Read(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        var defaults = Defaults();
        if (!System.IO.Path.Exists(path))
            return new DesktopSettings(defaults, path);
        var read = ReadFile(path);
        foreach (var (key, value) in read)
            defaults[key] = value;
        Validate(defaults, path);
        return new DesktopSettings(defaults, path);
    }

    /// <summary>Writes the file of defaults where there is none; <see cref="WriteFailure"/> says when it could not.</summary>
    public void WriteIfMissing()
    {
        if (!System.IO.Path.Exists(Path))
            WriteFailure = WriteDefaults(Path, Defaults());
    }

    private static JObject ReadFile(string path)
    {
        try
        {
            var text = Data.PrivateFile.ReadAllText(path, Data.PrivateFile.SmallBytes);
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
            };
            var token = JToken.ReadFrom(reader);
            if (reader.Read())
                throw new LaunchError($"settings file {path} is malformed: text after the end of the settings object");
            return token as JObject
                ?? throw new LaunchError($"settings file {path} is malformed: the file must hold one JSON object");
        }
        catch (JsonReaderException e)
        {
            // The place and the field only: the reader's message can quote what stands there, a key say.
            throw new LaunchError($"settings file {path} is malformed: {Data.RecordFault.Reason(e)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchError($"settings file {path} cannot be read: {e.Message}");
        }
    }

    private static void Validate(JObject values, string path)
    {
        Expect(values, "ShowVersion", JTokenType.String, path);
        Expect(values, "ServerType", JTokenType.Integer, path);
        Expect(values, "Channel", JTokenType.Integer, path);
        Expect(values, "IsStandalone", JTokenType.Boolean, path);
        Expect(values, "IsEnableTestTool", JTokenType.Boolean, path);
        Expect(values, "Servers", JTokenType.Object, path);
        Expect(values, "Keys", JTokenType.Object, path);
        if (
            (string)values["ShowVersion"]! is var version
            && (version.Length > MaxVersionChars || version.Any(char.IsControl))
        )
            throw new LaunchError(
                $"settings file {path}: \"ShowVersion\" must be at most {MaxVersionChars} characters on one line"
            );
        ExpectDefined<Data.ServerDef.ServerType>(values, "ServerType", path);
        ExpectDefined<Core.ChannelType>(values, "Channel", path);
        ValidateServers((JObject)values["Servers"]!, path);
        if (values["Keys"]?["Sign"] is { } sign && !IsSigningKey((sign as JValue)?.Value as string))
            throw new LaunchError(
                $"settings file {path}: \"Keys\".\"Sign\" must be 32 characters of 0 to 9 and lowercase a to f"
            );
        if (
            values["Keys"]?["Save"] is { } save
            && !Data.StorageUtil.IsValidSecretKey((save as JValue)?.Value as string)
        )
            throw new LaunchError($"settings file {path}: \"Keys\".\"Save\" must be five lowercase letters a to z");
        if ((values["Language"] as JValue)?.Value is not ("zh" or "en"))
            throw new LaunchError($"settings file {path}: \"Language\" must be \"zh\" or \"en\"");
        if (
            values["MasterVolume"] is not JValue { Type: JTokenType.Float or JTokenType.Integer } volume
            || (double)volume is not (>= 0 and <= 1)
        )
            throw new LaunchError($"settings file {path}: \"MasterVolume\" must be a number from 0 to 1");
    }

    /// <summary>An integer naming no entry or channel would only fail later, deep in the start.</summary>
    private static void ExpectDefined<T>(JObject values, string key, string path)
        where T : struct, Enum
    {
        var value = (JValue)values[key]!;
        if (
            value.Value is long number
            && number is >= int.MinValue and <= int.MaxValue
            && Enum.IsDefined(typeof(T), (int)number)
        )
            return;
        var allowed = Enum.GetValues<T>().Select(v => Convert.ToInt32(v, CultureInfo.InvariantCulture));
        throw new LaunchError($"settings file {path}: \"{key}\" must be one of {string.Join(", ", allowed)}");
    }

    /// <summary>Each entry is named as in the server list and holds only empty or absolute http/https addresses.</summary>
    private static void ValidateServers(JObject servers, string path)
    {
        foreach (var (name, value) in servers)
        {
            var entries = Enum.GetNames<Data.ServerDef.ServerType>();
            if (!entries.Contains(name, StringComparer.Ordinal))
                throw new LaunchError(
                    $"settings file {path}: \"Servers\" has no entry \"{name}\" (the entries: {string.Join(", ", entries)})"
                );
            if (value is not JObject entry)
                throw new LaunchError($"settings file {path}: \"Servers\".\"{name}\" must be an object");
            foreach (var field in new[] { "ServerURL", "ConfigURLRoot" })
            {
                if (entry[field] is not { } address)
                    continue;
                if (address.Type != JTokenType.String || !IsWebAddress((string)address!))
                    throw new LaunchError(
                        $"settings file {path}: \"Servers\".\"{name}\".\"{field}\" must be empty or an http or https address"
                    );
            }
        }
    }

    private static bool IsWebAddress(string text) =>
        text.Length == 0
        || (
            Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        );

    /// <summary>The key shared with the server: 32 lowercase hex characters, used as text; empty means none.</summary>
    public static bool IsSigningKey(string? key) =>
        key is "" || (key is { Length: 32 } && key.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f')));

    private static void Expect(JObject values, string key, JTokenType type, string path)
    {
        if (values[key]?.Type != type)
            throw new LaunchError(
                $"settings file {path}: \"{key}\" must be of type {type.ToString().ToLowerInvariant()}"
            );
    }

    /// <summary>
    /// Writes the defaults while the file is still missing; true once it is on the disk. A file put there meanwhile
    /// is kept as it is.
    /// </summary>
    public bool TryWriteDefaults() => System.IO.Path.Exists(Path) || WriteDefaults(Path, Defaults()) is null;

    /// <summary>Writes the file whole or leaves none; the reason when it could not.</summary>
    private static string? WriteDefaults(string path, JObject defaults)
    {
        var temporary = path + ".new";
        try
        {
            var stream = Data.PrivateFile.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { NewLine = "\n" })
            using (var json = new JsonTextWriter(writer) { Formatting = Formatting.Indented, Indentation = 2 })
                defaults.WriteTo(json);
            File.Move(temporary, path, overwrite: false);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            if (System.IO.Path.Exists(path))
                return null;
            return $"cannot write {path}, the game plays with the default settings: {e.Message}";
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
