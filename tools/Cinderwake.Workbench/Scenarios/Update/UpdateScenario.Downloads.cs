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
        play.Step("a reply without a length ends with its stream", () => NoLength(play));
        play.Step("a paused download stops writing and resumes where it stopped", () => PauseResume(play));
        play.Step("over FTP the file comes whole and in segments by offset", () => Ftp(play));
    }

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
        play.Check("four retrievals", ftp.Retrievals == 4);
    }

    private string Target(ScenarioDriver play, string name) => Path.Combine(play.Setup.DataFolder, "downloads", name);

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
        play.Check("every byte counted once", download.Transfered == PackageSize);
    }

    private void Dropped(ScenarioDriver play)
    {
        var before = _server!.PackageRequests;
        _server.DropNext(2);
        var download = Fetch(play, "dropped.bin", 2, PackageServer.Mode.Ranges);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        play.Check("reconnected", _server.PackageRequests - before >= 3);
        play.Check("byte for byte", Matches(download));
    }

    private void NoRanges(ScenarioDriver play)
    {
        var download = Fetch(play, "whole.bin", 5, PackageServer.Mode.NoRanges);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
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
        play.Check("the second half was never written from the whole file", download.Segments[1].Transfered == 0);
    }

    private void NoLength(ScenarioDriver play)
    {
        var download = Fetch(play, "nolength.bin", 1, PackageServer.Mode.NoLength);
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        play.Check("no size announced", download.FileSize == -1);
        play.Check("byte for byte", Matches(download));
    }

    private void PauseResume(ScenarioDriver play)
    {
        _server!.BytesPerSecond = 400_000;
        var download = Fetch(play, "paused.bin", 1, PackageServer.Mode.Ranges);
        WaitReal(play, "some bytes", () => download.Transfered > 150_000, 10);
        download.Pause();
        play.Check("paused", download.State == DownloaderState.Paused);
        var kept = download.Transfered;
        Thread.Sleep(300);
        play.Check("nothing written while paused", download.Transfered == kept && kept < PackageSize);
        _server.BytesPerSecond = 0;
        var before = _server.PackageRequests;
        download.Start();
        WaitEnd(play, download);
        play.Check("ended", download.State == DownloaderState.Ended);
        play.Check("resumed on a new request", _server.PackageRequests > before);
        play.Check("byte for byte", Matches(download));
    }
}
