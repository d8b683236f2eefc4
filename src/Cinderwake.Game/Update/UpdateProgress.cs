/*
 * Shows the update flow's state as a text and a bar. Show registers Tick, which polls
 * UpdateController.State each time and asks the downloader for its byte counts while the package
 * is loading; the flow itself never calls in to report progress.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Update;

/// <summary>The download's progress by the flow's state; once shown it stays until the app quits.</summary>
public sealed class UpdateProgress : Component
{
    public const string Preparing = "Update_Preparing|准备下载...|Getting ready...";
    public const string Downloading = "Update_Downloading|下载中...|Downloading...";
    public const string Downloaded = "Update_Downloaded|下载完成|Downloaded";
    public const string DownloadFailed = "Update_DownloadFailed|下载失败|Download failed";
    public const string Verifying = "Update_Verifying|正在验证文件，马上安装...|Checking the file, installing soon...";
    public const string VerifyFailed = "Update_VerifyFailed|验证文件失败|The file failed its check";

    public Slider ProgressBar = null!;
    public Text Text = null!;

    private Ticker.Tickable? mTick;

    public void Show()
    {
        Text.Value = "";
        ProgressBar.Value = 0;
        // Fills in the current state before the object becomes visible, so the first frame is not
        // blank.
        Tick(0);
        GameObject.SetActive(true);
        // The delegate is kept so that EndTick gets the same instance as BeginTick; ending it
        // first keeps a second Show from ticking twice.
        mTick ??= Tick;
        Ticker.EndTick(mTick);
        Ticker.BeginTick(mTick);
    }

    public void Tick(float d)
    {
        // The tick is not ended when the component goes away, so it can still arrive afterwards.
        if (!this.IsAlive())
            return;
        switch (UpdateController.State)
        {
            case UpdateState.CheckingFileExist:
                Set(Preparing, 0);
                break;
            case UpdateState.DownloadingFile:
                DownloadKit.Downloader.GetProgress(out var cur, out var max);
                // 512 of 2048 bytes give 0.25. While the total is unknown or zero the bar stays at
                // 0, which avoids a division by zero.
                Set(Downloading, max < 1 ? 0 : Math.Clamp((float)cur / max, 0, 1));
                break;
            case UpdateState.DownloadedFileSuccess:
                Set(Downloaded, 1);
                break;
            case UpdateState.DownloadedFileFail:
                Set(DownloadFailed, 1);
                break;
            case UpdateState.VerifingFileMd5:
                Set(Verifying, 1);
                break;
            case UpdateState.VerifyFileMd5Error:
                Set(VerifyFailed, 1);
                break;
        }
    }

    private void Set(string text, float value)
    {
        Text.Value = LanguageUtil.GetStartWinLanguage(text);
        ProgressBar.Value = value;
    }
}
