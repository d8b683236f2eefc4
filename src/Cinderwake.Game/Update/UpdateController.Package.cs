using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Update;

public static partial class UpdateController
{
    public static void DownloadIfNotExist()
    {
        SetState(UpdateState.CheckingFileExist);
        CheckFileExist(exists =>
        {
            if (exists)
                SetState(UpdateState.DownloadedFileSuccess);
            else
                Download();
        });
    }

    /// <summary>A package counts only beside a marker naming its version; its content is checked later.</summary>
    public static void CheckFileExist(Action<bool> cb)
    {
        var marker = File.Exists(UpdateUtil.GetVerPath()) ? Trimmed(UpdateUtil.ReadMarker()) : "";
        cb(File.Exists(UpdateUtil.GetApkPath()) && marker.Length > 0 && marker == Trimmed(CurParam.NewVersion));
    }

    public static void Download()
    {
        SetState(UpdateState.DownloadingFile);
        DownloadFile(ok => SetState(ok ? UpdateState.DownloadedFileSuccess : UpdateState.DownloadedFileFail));
    }

    /// <summary>
    /// The marker is written only next to a complete package of that version. A marker that cannot be written (a
    /// full disk, a folder in its place) fails the download, so the flow reaches its retry instead of waiting for ever.
    /// </summary>
    public static void DownloadFile(Action<bool> cb)
    {
        try
        {
            if (File.Exists(UpdateUtil.GetVerPath()))
                File.Delete(UpdateUtil.GetVerPath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the package marker could not be removed: " + e.Message);
        }
        DownloadKit.Downloader.Download(
            CurParam.Url,
            UpdateUtil.GetApkPath(),
            item =>
            {
                if (item.IsError())
                {
                    cb(false);
                    return;
                }
                cb(WriteMarker(CurParam.NewVersion));
            }
        );
    }

    private static bool WriteMarker(string version)
    {
        try
        {
            PrivateFile.WriteAllText(UpdateUtil.GetVerPath(), version);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the package marker could not be written: " + e.Message);
            return false;
        }
    }

    public static void Install()
    {
        SetState(UpdateState.VerifingFileMd5);
        VerifyFile(ok =>
        {
            if (!ok)
            {
                DiscardPackage();
                SetState(UpdateState.VerifyFileMd5Error);
                return;
            }
            UpdateUtil.InstallGame(UpdateUtil.GetApkPath());
            Quit();
        });
    }

    /// <summary>
    /// A package that failed its check can never be installed: it goes with its marker, so the next start fetches a
    /// new one instead of offering the same refused file again.
    /// </summary>
    private static void DiscardPackage()
    {
        try
        {
            File.Delete(UpdateUtil.GetVerPath());
            File.Delete(UpdateUtil.GetApkPath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the refused package could not be removed: " + e.Message);
        }
    }

    public static void VerifyFile(Action<bool> cb)
    {
        var path = UpdateUtil.GetApkPath();
        var local = File.Exists(path) ? LocalMd5(path) : "";
        var remote = Trimmed(CurParam.MD5).ToLowerInvariant();
        Log.Info("[md5] local: " + local + ", remote: " + remote);
        cb(local.Length > 0 && local == remote);
    }

    /// <summary>A package that cannot be read counts as missing: the check fails and the retry fetches it again.</summary>
    private static string LocalMd5(string path)
    {
        try
        {
            return HashUtil.ComputeMD5(path).ToLowerInvariant();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the package could not be read: " + e.Message);
            return "";
        }
    }
}
