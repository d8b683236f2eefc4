/*
 * Opens and inspects files through Linux's libc for the public methods of PrivateFile. OpenRead
 * and OpenWrite open through OpenRaw, then ask StatusOf about the descriptor rather than the path,
 * and refuse what Kind names before any content is read or changed. On success the returned handle
 * owns the descriptor; when a check fails it is closed before the exception leaves. KindOf and
 * UnfitToHandOver open nothing: they ask by path and answer with a text, or null when they have
 * nothing to report.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cinderwake.Data;

public static partial class PrivateFile
{
    /// <summary>
    /// Linux's own calls: a file is opened without waiting (a pipe with no other end would hold the open forever),
    /// then the open file itself is asked what it is, so that nothing put in its place meanwhile slips through.
    /// </summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static unsafe partial class Native
    {
        private const string C = "libc";

        /// <summary>
        /// Linux's numbers for the flags of open. Read-only is 0, so OpenRead passes no access
        /// flag.
        /// </summary>
        private const int WriteOnly = 1;
        private const int ReadWrite = 2;
        private const int Create = 0x40;
        private const int Exclusive = 0x80;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;

        /// <summary>O_NOFOLLOW, whose number the ARM ports of Linux moved.</summary>
        private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture
            is Architecture.Arm
                or Architecture.Arm64
            ? 0x8000
            : 0x20000;

        /// <summary>
        /// For statx: start relative paths at the current folder, ask about the descriptor when the
        /// path is empty, and report a link instead of following it.
        /// </summary>
        private const int CurrentFolder = -100;
        private const int EmptyPath = 0x1000;
        private const int LinkItself = 0x100;

        /// <summary>The status fields asked for: type, mode, link count, size.</summary>
        private const uint Fields = 0x1 | 0x2 | 0x4 | 0x200;
        /// <summary>
        /// The size of statx's result and the byte offsets in it. The link count is 32 bits wide,
        /// the mode 16 and the size 64, so each is read through a pointer of that width.
        /// </summary>
        private const int StatusBytes = 256;
        private const int LinksAt = 16;
        private const int ModeAt = 28;
        private const int SizeAt = 40;

        private const int LockExclusive = 2;
        private const int LockNoWait = 4;

        private const int NoEntry = 2;
        private const int NoOtherEnd = 6;
        private const int TooManyLinks = 40;

        public static SafeFileHandle OpenRead(string path, long maxBytes)
        {
            // NoFollow is left out, so a link is followed and the checks below judge its target.
            var fd = OpenRaw(path, NonBlocking | CloseOnExec);
            try
            {
                var status = StatusOf(fd, path);
                if (status.Kind is { } kind)
                    throw UnfitFileException.NotRegular(path, kind);
                if (status.Size > maxBytes)
                    throw UnfitFileException.TooLarge(path, maxBytes);
                return new SafeFileHandle(fd, ownsHandle: true);
            }
            catch
            {
                // No handle owns the descriptor when a check throws, so it must be closed by hand
                // or it would leak.
                close((int)fd);
                throw;
            }
        }

        public static SafeFileHandle OpenWrite(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
        {
            // No flag here empties the file: Create and Truncate do that below, after the checks.
            // Append and OpenOrCreate take the last case, and Open seeks to the end for Append.
            var flags =
                (
                    access == FileAccess.Write ? WriteOnly
                    : access == FileAccess.ReadWrite ? ReadWrite
                    : 0
                )
                | NonBlocking
                | CloseOnExec
                | NoFollow
                | mode switch
                {
                    System.IO.FileMode.CreateNew => Create | Exclusive,
                    System.IO.FileMode.Open or System.IO.FileMode.Truncate => 0,
                    _ => Create,
                };
            var fd = OpenRaw(path, flags);
            // The handle owns the descriptor from here on, so the catch disposes it and must not
            // call close as well.
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            try
            {
                var status = StatusOf(fd, path);
                if (status.Kind is { } kind)
                    throw UnfitFileException.NotRegular(path, kind);
                // Another name of the same file, made elsewhere, would be written through.
                if (status.Links > 1)
                    throw UnfitFileException.NotRegular(path, "a file linked from elsewhere");
                // Only FileShare.None takes the lock, and a lock held elsewhere fails at once
                // instead of waiting. It comes before the emptying, so that a file someone else
                // has locked keeps its content.
                if (share == FileShare.None && flock((int)fd, LockExclusive | LockNoWait) != 0)
                    throw Failure(path, Marshal.GetLastPInvokeError());
                if (mode is System.IO.FileMode.Create or System.IO.FileMode.Truncate)
                    RandomAccess.SetLength(handle, 0);
                // Only permission bits beyond 0600 cause a change: 0644 leaves 0044 after the mask
                // and is set to 0600, while 0400 leaves nothing and stays.
                if ((status.Mode & ~(int)FileMode & 0x1FF) != 0)
                    File.SetUnixFileMode(handle, FileMode);
                return handle;
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        /// <summary>What stands at the path, links followed, when it is not a regular file; nothing otherwise.</summary>
        public static string? KindOf(string path)
        {
            var buffer = stackalloc byte[StatusBytes];
            if (statx(CurrentFolder, path, 0, Fields, buffer) == 0)
                return Kind(*(ushort*)(buffer + ModeAt));
            // Only a missing entry is worth a second look; after another error the kind is unknown
            // and null is returned.
            if (Marshal.GetLastPInvokeError() != NoEntry)
                return null;
            // The first call followed links and found nothing. If the path itself still has a
            // status, it is a link whose target is missing.
            return statx(CurrentFolder, path, LinkItself, Fields, buffer) == 0 ? "a link to nothing" : null;
        }

        public static string? UnfitToHandOver(string path, long maxBytes)
        {
            var buffer = stackalloc byte[StatusBytes];
            if (statx(CurrentFolder, path, LinkItself, Fields, buffer) != 0)
                return null;
            // The kind is tested first, because a folder usually has a link count above 1 and
            // would be misnamed by the next test.
            return Kind(*(ushort*)(buffer + ModeAt)) is { } kind ? kind
                : *(uint*)(buffer + LinksAt) > 1 ? "a file linked from elsewhere"
                : *(long*)(buffer + SizeAt) > maxBytes ? "too large"
                : null;
        }

        private static IntPtr OpenRaw(string path, int flags)
        {
            // The mode counts only when the call creates the file, and the umask may take bits
            // from it.
            var fd = open(path, flags, (int)FileMode);
            if (fd >= 0)
                return fd;
            var error = Marshal.GetLastPInvokeError();
            // With NoFollow, error 40 means that the last part of the path is a link. Without it,
            // the links form a loop or a chain too long, which is reported as a plain failure.
            throw error switch
            {
                TooManyLinks when (flags & NoFollow) != 0 => UnfitFileException.NotRegular(path, "a link"),
                NoOtherEnd => UnfitFileException.NotRegular(path, "a pipe or a device"),
                _ => Failure(path, error),
            };
        }

        private static (string? Kind, int Mode, long Links, long Size) StatusOf(IntPtr fd, string path)
        {
            var buffer = stackalloc byte[StatusBytes];
            // The empty path with EmptyPath makes statx describe the open descriptor, so renaming
            // or replacing the path cannot change the answer.
            if (statx((int)fd, "", EmptyPath, Fields, buffer) != 0)
                throw Failure(path, Marshal.GetLastPInvokeError());
            var mode = *(ushort*)(buffer + ModeAt);
            return (Kind(mode), mode, *(uint*)(buffer + LinksAt), *(long*)(buffer + SizeAt));
        }

        /// <summary>
        /// The top four bits of the mode hold the file type: 0x81A4, a regular file with mode 0644,
        /// masks to 0x8000 and gives null.
        /// </summary>
        private static string? Kind(int mode) =>
            (mode & 0xF000) switch
            {
                0x8000 => null,
                0x1000 => "a pipe",
                0x2000 => "a device",
                0x6000 => "a device",
                0x4000 => "a folder",
                0xA000 => "a link",
                0xC000 => "a socket",
                _ => "something else",
            };

        /// <summary>The error as the runtime's own file calls give it: errno as the result, the system's words.</summary>
        private static IOException Failure(string path, int error) =>
            error == NoEntry
                ? new FileNotFoundException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", path)
                : new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

        /// <summary>
        /// SetLastError keeps errno for Marshal.GetLastPInvokeError, which must be read before
        /// another such call replaces it.
        /// </summary>
        [LibraryImport(C, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags, int mode);

        [LibraryImport(C, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

        [LibraryImport(C, SetLastError = true)]
        private static partial int flock(int fd, int operation);

        [LibraryImport(C, SetLastError = true)]
        private static partial int close(int fd);
    }
}
