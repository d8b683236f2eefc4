using System.Text;
using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Data;

/// <summary>
/// The game's own small files in the data folder, each one text XOR-scrambled with a five-letter key and written
/// as UTF-8. A save goes through a temporary file and a rename, so a cut-off save leaves the old file whole.
/// </summary>
public static class StorageUtil
{
    public const string DefaultSecretKey = "qvlnk";
    private const string TempSuffix = ".tmp";

    /// <summary>The largest file read back: many times a long-played record, far below what would run out of memory.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private static string mSecretKey = DefaultSecretKey;

    /// <summary>
    /// Called before each step of a save ("write", "flush", "move") and before a read ("read"); tests make a step
    /// fail here.
    /// </summary>
    internal static Action<string>? StepHook;
    private static readonly UTF8Encoding Utf8 = new(false, false);

    /// <summary>Other files of the data folder whose write failed (a full disk); each save tries them again first.</summary>
    private static readonly List<Func<bool>> mLateWrites = [];

    static StorageUtil() =>
        FreshGame.OnReset(() =>
        {
            mSecretKey = DefaultSecretKey;
            StepHook = null;
            lock (mLateWrites)
                mLateWrites.Clear();
            lock (mSaveFaults)
                mSaveFaults.Clear();
        });

    /// <summary>Each file's failed saves: a disk that stays full is told of once a fault, not at every save point.</summary>
    private static readonly Dictionary<string, RetryFaults> mSaveFaults = [];

    private static RetryFaults SaveFaults(string name)
    {
        lock (mSaveFaults)
        {
            if (!mSaveFaults.TryGetValue(name, out var faults))
                mSaveFaults[name] = faults = new RetryFaults("saving " + name);
            return faults;
        }
    }

    /// <summary>
    /// A write that failed is tried again at every save point until it returns true; while it fails, the player is
    /// told as for a failed save.
    /// </summary>
    public static void WriteAtNextSave(Func<bool> write)
    {
        lock (mLateWrites)
            mLateWrites.Add(write);
    }

    /// <summary>Tries the writes kept for later; true when none is left.</summary>
    private static bool WriteLateOnes()
    {
        lock (mLateWrites)
        {
            mLateWrites.RemoveAll(write => write());
            return mLateWrites.Count == 0;
        }
    }

    /// <summary>The scramble key from settings; files written with one key read only with the same key.</summary>
    public static void UseSecretKey(string key)
    {
        if (!IsValidSecretKey(key))
            throw new ArgumentException("the scramble key must be five lowercase letters a to z", nameof(key));
        mSecretKey = key;
    }

    /// <summary>
    /// Five lowercase ASCII letters. Such a key only flips the low seven bits of a unit, so every text, Chinese
    /// names and emoji included, comes back whole; a key beyond ASCII could turn a character into half of a
    /// surrogate pair, which the UTF-8 file cannot hold.
    /// </summary>
    public static bool IsValidSecretKey(string? key) => key is { Length: 5 } && key.All(c => c is >= 'a' and <= 'z');

    public static string PathOf(string name) => Path.Combine(NativeUtil.GetDataPath(), name);

    /// <summary>
    /// Writes the file whole or not at all. A failed save leaves no temporary file, tells the player once (until a
    /// save succeeds again) and returns false, so that its caller can try again at the next save point.
    /// </summary>
    public static bool Save(string name, string content)
    {
        var lateOnesWritten = WriteLateOnes();
        var path = PathOf(name);
        var temp = path + TempSuffix;
        try
        {
            ClearWay(name);
            var bytes = Utf8.GetBytes(Encrypt(content, mSecretKey));
            if (bytes.Length > MaxBytes)
                throw new IOException($"the record would be {bytes.Length} bytes, more than the {MaxBytes} read back");
            using (var stream = PrivateFile.Open(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var half = bytes.Length / 2;
                stream.Write(bytes, 0, half);
                StepHook?.Invoke("write");
                stream.Write(bytes, half, bytes.Length - half);
                StepHook?.Invoke("flush");
                stream.Flush(true);
            }
            StepHook?.Invoke("move");
            File.Move(temp, path, true);
        }
        catch (Exception e)
        {
            TryDelete(temp);
            SaveFaults(name).Failed(LogType.Error, "save " + name + " failed: " + e.Message);
            UI.SaveFailureNotice.Failed();
            return false;
        }
        var faults = SaveFaults(name);
        faults.Ended("saved now");
        faults.Forget();
        if (lateOnesWritten)
            UI.SaveFailureNotice.Succeeded();
        else
            UI.SaveFailureNotice.Failed();
        return true;
    }

    /// <summary>
    /// The unscrambled text, or nothing when the file is missing or cannot be read. A temporary file that a save
    /// cut off by a crash or a kill left behind goes here: the file it was to replace is the one that counts.
    /// </summary>
    public static string? Load(string name)
    {
        var path = PathOf(name);
        ClearTemporary(name);
        TryDelete(path + TempSuffix);
        try
        {
            if (!Path.Exists(path))
                return null;
            StepHook?.Invoke("read");
            var text = Utf8.GetString(PrivateFile.ReadAllBytes(path, MaxBytes));
            return Decrypt(text.ToCharArray(), text.Length, mSecretKey);
        }
        catch (Exception e)
        {
            Log.Error("load " + name + " failed: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Makes way for a save. At the temporary name a folder is moved aside and a link that leads to no file is
    /// deleted (a file, or a link to one, is written over or fails the save once and is deleted with it); a folder,
    /// or a link to one, at the file's own name, which the rename cannot replace, is moved aside. Without this one
    /// folder in the way would make every save of that file fail until the player found it.
    /// </summary>
    private static void ClearWay(string name)
    {
        ClearTemporary(name);
        if (Directory.Exists(PathOf(name)))
            KeepAside(name, "misplaced");
    }

    private static void ClearTemporary(string name)
    {
        var temp = PathOf(name) + TempSuffix;
        var link = new FileInfo(temp).LinkTarget is not null;
        if (!link && Directory.Exists(temp))
            KeepAside(name + TempSuffix, "misplaced");
        else if (link && File.ResolveLinkTarget(temp, returnFinalTarget: true) is not FileInfo { Exists: true })
            TryDelete(temp);
    }

    /// <summary>Whether anything stands under the name, a file or not: a folder in a record's place is a damaged record.</summary>
    public static bool Exists(string name) => Path.Exists(PathOf(name));

    public static void Clear(string name)
    {
        try
        {
            var path = PathOf(name);
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Error("clear " + name + " failed: " + e.Message);
        }
    }

    /// <summary>Moves a damaged file aside under a new name, so that a new record does not overwrite it.</summary>
    public static string? KeepAside(string name, string reason) => SetAside(name, reason, move: true);

    /// <summary>
    /// Keeps a copy of a file beside it under a new name before it is replaced. Only the latest copies of one
    /// reason are kept, so a server that replaced the record at every start could not fill the disk with them.
    /// </summary>
    public static string? KeepCopy(string name, string reason)
    {
        var aside = SetAside(name, reason, move: false);
        if (aside != null)
            PruneCopies(name, reason);
        return aside;
    }

    /// <summary>How many copies of one file and reason are kept; the oldest go first.</summary>
    public const int CopiesKept = 8;

    private static string? SetAside(string name, string reason, bool move)
    {
        var path = PathOf(name);
        try
        {
            if (!Path.Exists(path))
                return null;
            var stamp = DeviceClock.LocalNow.ToString(
                "yyyyMMdd-HHmmss",
                System.Globalization.CultureInfo.InvariantCulture
            );
            var aside = path + "." + reason + "-" + stamp;
            // Past the highest counter of this second, never into a gap an old copy left, so the name keeps the order.
            var next = NextCounter(path, reason, stamp);
            if (next > 0)
                aside += "-" + next.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!move)
                PrivateFile.Copy(path, aside, MaxBytes);
            else if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Warning((move ? "kept " : "kept a copy of ") + reason + " " + name + " as " + Path.GetFileName(aside));
            return aside;
        }
        catch (Exception e)
        {
            Log.Error("could not keep " + name + " aside: " + e.Message);
            return null;
        }
    }

    /// <summary>0 when no file of this stamp is aside yet, else one above the highest counter among them.</summary>
    private static int NextCounter(string path, string reason, string stamp)
    {
        var prefix = Path.GetFileName(path) + "." + reason + "-";
        var next = 0;
        foreach (var other in new DirectoryInfo(Path.GetDirectoryName(path)!).GetFileSystemInfos(prefix + stamp + "*"))
        {
            var order = CopyOrder(other.Name[prefix.Length..]);
            if (string.Equals(order.Stamp, stamp, StringComparison.Ordinal))
                next = Math.Max(next, order.Counter + 1);
        }
        return next;
    }

    /// <summary>"yyyyMMdd-HHmmss" and the counter after it, 0 for none.</summary>
    private static (string Stamp, int Counter) CopyOrder(string suffix)
    {
        const int StampLength = 15;
        if (suffix.Length <= StampLength + 1)
            return (suffix, 0);
        var counter = int.TryParse(
            suffix.AsSpan(StampLength + 1),
            System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture,
            out var n
        )
            ? n
            : 0;
        return (suffix[..StampLength], counter);
    }

    private static void PruneCopies(string name, string reason)
    {
        try
        {
            // A copy keeps its source's write time, so the order is the name's: the stamp, then the counter that
            // tells copies of one second apart.
            var prefix = name + "." + reason + "-";
            var copies = new DirectoryInfo(NativeUtil.GetDataPath())
                .GetFiles(prefix + "*")
                .Select(f => (File: f, Order: CopyOrder(f.Name[prefix.Length..])))
                .OrderByDescending(c => c.Order.Stamp, StringComparer.Ordinal)
                .ThenByDescending(c => c.Order.Counter)
                .Skip(CopiesKept);
            foreach (var (old, _) in copies)
                old.Delete();
        }
        catch (IOException e)
        {
            Log.Warning("could not remove old copies of " + name + ": " + e.GetType().Name);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning("could not remove old copies of " + name + ": " + e.GetType().Name);
        }
    }

    public static char[] Encrypt(string content, string secretKey)
    {
        var units = content.ToCharArray();
        for (var i = 0; i < units.Length; i++)
            units[i] = (char)(units[i] ^ secretKey[i % secretKey.Length]);
        return units;
    }

    public static string Decrypt(char[] data, int len, string secretKey)
    {
        var units = new char[len];
        for (var i = 0; i < len; i++)
            units[i] = (char)(data[i] ^ secretKey[i % secretKey.Length]);
        return new string(units);
    }

    /// <summary>Deletes a file or a link (the link itself, whatever it leads to, or nothing).</summary>
    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
                File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
