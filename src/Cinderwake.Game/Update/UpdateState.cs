/*
 * Names the update flow's steps, which UpdateController.SetState stores and OnYes and
 * UpdateProgress branch on.
 */
namespace Cinderwake.Update;

public enum UpdateState
{
    Null = 0,
    CheckingNewVersion = 1,
    WaitingGotoStore = 2,
    CheckingFileExist = 3,
    DownloadingFile = 4,
    DownloadedFileSuccess = 5,
    DownloadedFileFail = 6,
    VerifingFileMd5 = 7,
    VerifyFileMd5Error = 8,
    Installing = 9,
    Finished = 10,
}
