using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

/// <summary>The log holds whole lines of bounded length, in a file of its own, whatever it is handed.</summary>
public sealed class LogBoundsTests
{
    public static readonly TheoryData<string, int> LongLines = new()
    {
        { "x", 10_000_000 },
        { "版本", 1_000_000 },
        { "😀", 100_000 },
    };

    [Theory]
    [MemberData(nameof(LongLines))]
    public void NoLineIsLongerThanTheLogsBound(string piece, int times)
    {
        using var folder = new TempFolder();
        using (var log = new FileLog(folder.Path))
        {
            log.WriteLine(
                "[2026-12-31 21:15:10] [Info] ShowVersion: " + string.Concat(Enumerable.Repeat(piece, times))
            );
            log.WriteLine("next");
        }
        var lines = File.ReadAllText(folder.File(FileLog.FileName)).Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.InRange(lines[0].Length, FileLog.MaxLineChars - 1, FileLog.MaxLineChars);
        Assert.EndsWith("characters, cut)", lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain('\uFFFD', lines[0]);
        Assert.Equal(["next", ""], lines[1..]);
    }

    /// <summary>A crash's stack is kept whole, line by line; an entry of endless lines is cut after the bound.</summary>
    [Fact]
    public void AnEntryOfManyLinesKeepsAStackWholeAndBoundsEachLineAndTheirNumber()
    {
        using var folder = new TempFolder();
        var stack = string.Join(
            '\n',
            Enumerable.Range(0, 60).Select(i => $"   at Cinderwake.Frame{i}() in Frame.cs:line {i}")
        );
        using (var log = new FileLog(folder.Path))
        {
            log.WriteLine("[2026-12-31 21:15:10] [Error] unhandled exception: " + new string('y', 9000) + "\n" + stack);
            log.WriteLine(string.Concat(Enumerable.Repeat("z\n", 1_000_000)) + "end");
        }
        var lines = File.ReadAllText(folder.File(FileLog.FileName)).Split('\n');
        Assert.All(lines, line => Assert.True(line.Length <= FileLog.MaxLineChars));
        Assert.EndsWith("(9051 characters, cut)", lines[0], StringComparison.Ordinal);
        Assert.Equal(stack.Split('\n'), lines[1..61]);
        Assert.Equal(FileLog.MaxEntryLines + 1, lines.Length - 61 - 1);
        Assert.Matches(@"^… \(\d+ more characters, cut\)$", lines[^2]);
    }

    public static readonly TheoryData<string> OtherNames = ["symbolic", "hard"];

    /// <summary>A log that is another name of a file elsewhere is replaced by one of its own, never written through.</summary>
    [Theory]
    [MemberData(nameof(OtherNames))]
    public void ALogLinkedToAFileElsewhereIsReplaced_AndThatFileIsLeftAlone(string link)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var other = elsewhere.File("notes");
        File.WriteAllText(other, "theirs\n");
        File.SetUnixFileMode(other, (UnixFileMode)0x1A4);
        if (link == "symbolic")
            Odd.Link(folder.File(FileLog.FileName), other);
        else
            Odd.HardLink(folder.File(FileLog.FileName), other);
        using (var log = new FileLog(folder.Path))
            log.WriteLine("mine");
        Assert.Equal(("theirs\n", (UnixFileMode)0x1A4), (File.ReadAllText(other), File.GetUnixFileMode(other)));
        var own = new FileInfo(folder.File(FileLog.FileName));
        Assert.Null(own.LinkTarget);
        Assert.Equal(("mine\n", Data.PrivateFile.FileMode), (File.ReadAllText(own.FullName), own.UnixFileMode));
    }

    /// <summary>A line the disk has room for only part of is not left half written: the next one starts a line.</summary>
    [Fact]
    public void ADiskThatFillsMidLineLeavesNoTornLine()
    {
        using var disk = FullDisk.TryMount();
        if (disk is null)
            return;
        var path = Path.Combine(disk.Path, FileLog.FileName);
        using var log = new FileLog(disk.Path, console: TextWriter.Null);
        log.WriteLine("before");
        disk.Fill();
        // Two pages free again at most: the line below takes three.
        var filler = Path.Combine(disk.Path, ".filler");
        using (var stream = new FileStream(filler, FileMode.Open, FileAccess.Write))
            stream.SetLength((stream.Length / 4096 - 1) * 4096);
        log.WriteLine("[2026-12-31 21:15:10] [Info] " + new string('长', 3900));
        Assert.Equal(1, log.Dropped);
        Assert.Equal("before\n", File.ReadAllText(path));

        disk.Free();
        Thread.Sleep(2100);
        log.WriteLine("after");
        Assert.Equal(
            "before\n(1 log lines were dropped while the log could not be written)\nafter\n",
            File.ReadAllText(path)
        );
    }

    /// <summary>
    /// Logs left far over the bound (an older build's, a crash loop's) are cut to their last whole lines when the
    /// log opens and when it rolls over, never moved whole into the kept file.
    /// </summary>
    [Fact]
    public void EveryFileTheLogKeepsIsBounded_HoweverLargeItWasLeft()
    {
        const long bound = 10_000;
        using var folder = new TempFolder();
        var current = folder.File(FileLog.FileName);
        var kept = current + ".1";
        static string Lines(string name, int count) =>
            string.Concat(Enumerable.Range(0, count).Select(i => $"{name} line {i:00000} of the old run\n"));
        File.WriteAllText(current, Lines("current", 20_000));
        File.WriteAllText(kept, Lines("kept", 20_000));

        using (var log = new FileLog(folder.Path, bound))
        {
            Assert.InRange(new FileInfo(kept).Length, 1, bound);
            log.WriteLine("the new run");
        }
        var keptText = File.ReadAllText(kept);
        Assert.InRange(keptText.Length, bound - 100, bound);
        Assert.StartsWith("current line ", keptText, StringComparison.Ordinal);
        Assert.EndsWith("current line 19999 of the old run\n", keptText, StringComparison.Ordinal);
        Assert.Equal("the new run\n", File.ReadAllText(current));

        // One entry that alone passes the bound: as many of its lines as fit, and a note.
        using (var log = new FileLog(folder.Path, bound))
            log.WriteLine(string.Join("\n", Enumerable.Range(0, 400).Select(i => $"{i:000} " + new string('版', 300))));
        Assert.InRange(new FileInfo(current).Length, 1, bound);
        Assert.InRange(new FileInfo(kept).Length, 1, bound);
        Assert.EndsWith("cut to fit the log)\n", File.ReadAllText(current), StringComparison.Ordinal);
        Assert.Contains("000 版", File.ReadAllText(current), StringComparison.Ordinal);
    }

    [Fact]
    public void AHeldLogMakesNoFileUntilItBegins()
    {
        using var folder = new TempFolder();
        using (var refused = FileLog.Held(folder.Path))
            refused.WriteLine("starting");
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        using var started = FileLog.Held(folder.Path);
        started.WriteLine("starting");
        started.Begin();
        started.WriteLine("started");
        Assert.Equal("starting\nstarted\n", File.ReadAllText(folder.File(FileLog.FileName)));
    }

    [Fact]
    public void TheConsoleTakesWritesToAFullOrClosedDeviceQuietly()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        var quiet = new QuietConsole(full);
        quiet.WriteLine("warning: a line nobody will read");
        quiet.Write('x');
        Assert.True(quiet.Refused);
        var gone = new StreamWriter(new MemoryStream()) { AutoFlush = true };
        gone.BaseStream.Dispose();
        var closed = new QuietConsole(gone);
        closed.WriteLine("after the end");
        Assert.True(closed.Refused);
    }

    // A console led into a pipe whose reader has stopped reading (a paused pager, a stuck logger): the write that
    // would wait on it must hold up no frame and no quit, and what it held is passed on, in order, once read.
    [Fact]
    public void AConsoleWhoseReaderHasStalledHoldsUpNoWriteAndAFlushOnlyForItsBound()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var pipe = new System.IO.Pipes.AnonymousPipeServerStream(System.IO.Pipes.PipeDirection.Out);
        using var reader = new System.IO.Pipes.AnonymousPipeClientStream(
            System.IO.Pipes.PipeDirection.In,
            pipe.ClientSafePipeHandle
        );
        var filled = new byte[65536];
        pipe.Write(filled);
        var quiet = new QuietConsole(new StreamWriter(pipe) { AutoFlush = true });

        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 1000; i++)
            quiet.WriteLine("warning: line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.InRange(clock.ElapsedMilliseconds, 0, 500);
        quiet.Flush();
        Assert.InRange(clock.Elapsed, QuietConsole.FlushBound * 0.9, QuietConsole.FlushBound * 2);

        var read = 0;
        while (read < filled.Length)
            read += reader.Read(filled, 0, filled.Length - read);
        var lines = new StreamReader(reader);
        for (var i = 0; i < 1000; i++)
            Assert.Equal(
                "warning: line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                lines.ReadLine()
            );
        Assert.False(quiet.Refused);
    }
}
