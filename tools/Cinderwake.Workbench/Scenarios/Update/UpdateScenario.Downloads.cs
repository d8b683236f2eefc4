/*
 * Exercises the segmented downloader against loopback servers and compares each finished file with
 * the package bytes. Run calls DownloaderSteps after Serve, which must have filled _server and
 * _package. Most steps go through Fetch, which sets the shared server's behaviour and adds a
 * download, then WaitEnd, then checks on state, segments and file. Rates, modes and stated lengths
 * set on the server outlast a step, so a step that changes them puts them back or the next Fetch
 * overwrites the mode.
 */
using Cinderwake.Update.DownloadKit;
using Cinderwake.Update.Segmentix;
using Cinderwake.Workbench.Online;
using Downloader = Cinderwake.Update.Segmentix.Downloader;

namespace Cinderwake.Workbench.Scenarios.Update;

public sealed partial class UpdateScenario
{
    private void DownloaderSteps(ScenarioDriver play)
    {
        play.Step("five segments fill the file byte for byte", () => Segments(play));
        play.Step("a dropped connection is picked up where it stopped", () => Dropped(play));
        play.Step("without ranges one segment reads the whole reply", () => NoRanges(play));
        play.Step("a server that ignores ranges is never written mid-file", () => IgnoresRanges(play));
        play.Step(
            "a reply without a length, or without an end, is refused before a byte is written",
            () => NoLength(play)
        );
        play.Step("a stated length beyond the free space is refused before a byte is written", () => TooBig(play));
        play.Step("a request that fails for good leaves no part of its file", () => FailedForGood(play));
        play.Step("a paused download stops writing and resumes where it stopped", () => PauseResume(play));
        play.Step("over FTP the file comes whole and in segments by offset", () => Ftp(play));
    }

    /// <summary>
    /// Uses an FTP server of its own with the same package, so the shared HTTP server's counters
    /// are not touched.
    /// </summary>
    private void Ftp(ScenarioDriver play)
    {
        using var ftp = new LoopbackFtpServer(_package);
        SegmentixComponent.Install();
        foreach (var (name, segments) in new[] { ("ftp-one.bin", 1), ("ftp-three.bin", 3) })
        {
            var download = DownloadManager.Instance.Add(
                ResourceLocation.FromURL(ftp.FileUrl),
                null,
                Target(play, name),
                segments,
                true
            );
            WaitEnd(play, download);
            play.Check($"{name} ended", download.State == DownloaderState.Ended);
            play.Check($"{name}: {segments} segment(s)", download.Segments.Count == segments);
            play.Check($"{name} byte for byte", Matches(download));
        }
        // One retrieval per segment: 1 for the first file and 3 for the second.
        play.Check("four retrievals", ftp.Retrievals == 4);
    }

    /// <summary>
    /// Each step passes its own file name, so no download meets the remains of another.
    /// </summary>
    private string Target(ScenarioDriver play, string name) => Path.Combine(play.Setup.DataFolder, "downloads", name);

    /// <summary>
    /// The mode is set before the download is added, so its first request already meets it, and it
    /// stays set after the return.
    /// </summary>
    private Downloader Fetch(ScenarioDriver play, string name, int segments, PackageServer.Mode mode)
    {
        _server!.Behaviour = mode;
        SegmentixComponent.Install();
        return DownloadManager.Instance.Add(
            ResourceLocation.FromURL(_server.PackageUrl),
            null,
            Target(play, name),
            segments,
            true
        );
    }

    /// <summary>
    /// Either ending stops the wait, so callers still have to check which one it was; running out
    /// of time throws.
    /// </summary>
    private static void WaitEnd(ScenarioDriver play, Downloader download, double seconds = 20) =>
        WaitReal(
            play,
            "the download's end",
            () => download.State is DownloaderState.Ended or DownloaderState.EndedWithError,
            seconds
        );

    private bool Matches(Downloader download) => File.ReadAllBytes(download.LocalFile).AsSpan().SequenceEqual(_package);

    private void Segments(ScenarioDriver play)
    {
        var download = Fetch(play, "five.bin", 5, PackageServer.Mode.Ranges);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        play.Check($"five segments ({download.Segments.Count})", download.Segments.Count == 5);
        play.Check("byte for byte", Matches(download));
        // Overlapping segments could still give a correct file, but their sum would exceed
        // 1,000,000.
        play.Check("every byte counted once", download.Transfered == PackageSize);
    }

    private void Dropped(ScenarioDriver play)
    {
        var before = _server!.PackageRequests;
        // Armed before the download is added, so that its first requests are the ones affected.
        _server.DropNext(2);
        var download = Fetch(play, "dropped.bin", 2, PackageServer.Mode.Ranges);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        // Two segments need two requests; a third proves that at least one connection was opened
        // again.
        play.Check("reconnected", _server.PackageRequests - before >= 3);
        play.Check("byte for byte", Matches(download));
    }

    private void NoRanges(ScenarioDriver play)
    {
        var download = Fetch(play, "whole.bin", 5, PackageServer.Mode.NoRanges);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        // Five segments were asked for, but without ranges a part cannot be requested, so the
        // downloader must fall back to one.
        play.Check("one segment", download.Segments.Count == 1);
        play.Check("byte for byte", Matches(download));
    }

    private void IgnoresRanges(ScenarioDriver play)
    {
        var download = Fetch(play, "ignored.bin", 2, PackageServer.Mode.IgnoresRanges);
        WaitEnd(play, download, 30);
        play.Check("ended with an error", download.State == DownloaderState.EndedWithError);
        play.Check(
            "the refused range is the error",
            download.LastError?.Message.Contains("did not honour the range", StringComparison.Ordinal) == true
        );
        // A server that ignores ranges sends from byte 0, so anything accepted by the second
        // segment would put the file's start in its middle.
        play.Check("the second half was never written from the whole file", download.Segments[1].Transfered == 0);
    }

    private void NoLength(ScenarioDriver play)
    {
        // The two modes share the outcome: no usable size (-1), the same refusal message, and no
        // file created.
        foreach (var mode in new[] { PackageServer.Mode.NoLength, PackageServer.Mode.Endless })
        {
            var download = Fetch(play, mode + ".bin", 1, mode);
            WaitEnd(play, download, 5);
            play.Check($"{mode}: ended with an error", download.State == DownloaderState.EndedWithError);
            play.Check($"{mode}: no size announced", download.FileSize == -1);
            play.Check($"{mode}: refused", download.LastError?.Message == Downloader.NoLengthMessage);
            play.Check($"{mode}: nothing written", !File.Exists(download.LocalFile));
        }
        _server!.Behaviour = PackageServer.Mode.Ranges;
    }

    private void TooBig(ScenarioDriver play)
    {
        // 100 * 1,048,576 = 104,857,600 bytes on top of the free space, so a little space freed in
        // the meantime does not make the file fit.
        const long Beyond = 100L << 20;
        _server!.StatedLength = Cinderwake.Sdk.NativeUtil.GetAvailableDiskSpace() + Beyond;
        try
        {
            var download = Fetch(play, "toobig.bin", 1, PackageServer.Mode.Ranges);
            WaitEnd(play, download, 5);
            play.Check("ended with an error", download.State == DownloaderState.EndedWithError);
            play.Check("the disk is full for it", download.LastError?.Message == "Disk full");
            play.Check("nothing written", !File.Exists(download.LocalFile));
        }
        finally
        {
            // In a finally block, so the false length does not outlive this step even when a wait
            // throws.
            _server.StatedLength = null;
        }
    }

    /// <summary>
    /// Goes through the DownloadKit queue, written with its full name because Downloader alone is
    /// the alias for the Segmentix class. The queue reports its end through the callback, which
    /// sets done.
    /// </summary>
    private void FailedForGood(ScenarioDriver play)
    {
        play.ExpectError("[Downloader] download error");
        _server!.Behaviour = PackageServer.Mode.Ranges;
        // At this rate the 1,000,000 bytes take about five seconds, so the server can be cut off
        // after 100,000 with most of the file outstanding.
        _server.BytesPerSecond = 200_000;
        var target = Target(play, "failed.bin");
        DownloadItem? done = null;
        try
        {
            Cinderwake.Update.DownloadKit.Downloader.Download(_server.PackageUrl, target, item => done = item);
            WaitReal(play, "some bytes", () => Progress() > 100_000, 10);
            _server.Gone = true;
            // The cut segment retries five times, two seconds apart, before the queue's own two restarts.
            WaitReal(play, "the failure", () => done is not null, 30);
        }
        finally
        {
            _server.Gone = false;
            _server.BytesPerSecond = 0;
        }
        play.Check("reported failed", done!.IsError());
        play.Check("no part of the file left", !File.Exists(target));
    }

    private static long Progress()
    {
        Cinderwake.Update.DownloadKit.Downloader.GetProgress(out var cur, out _);
        return cur;
    }

    private void PauseResume(ScenarioDriver play)
    {
        // The file would take about 2.5 seconds at this rate, which leaves time to pause after
        // 150,000 bytes.
        _server!.BytesPerSecond = 400_000;
        var download = Fetch(play, "paused.bin", 1, PackageServer.Mode.Ranges);
        WaitReal(play, "some bytes", () => download.Transfered > 150_000, 10);
        download.Pause();
        play.Check("paused", download.State == DownloaderState.Paused);
        var kept = download.Transfered;
        // At 400,000 bytes a second, a download still running would add about 120,000 bytes in
        // this time.
        Thread.Sleep(300);
        // The second half of the condition makes sure the pause came midway and not after the last
        // byte.
        play.Check("nothing written while paused", download.Transfered == kept && kept < PackageSize);
        _server.BytesPerSecond = 0;
        // Counted after the pause, so only a request made by the resumed download can raise it.
        var before = _server.PackageRequests;
        download.Start();
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        play.Check("resumed on a new request", _server.PackageRequests > before);
        play.Check("byte for byte", Matches(download));
    }
}
