namespace Cinderwake.Data;

/// <summary>The result codes that server callers receive.</summary>
public enum ServerCode
{
    OK = 200,
    Maintain = 206,
    LoginFail = 101,
    DataNotOK = 102,
    ServerDataHigher = 103,
    HttpError = 104,
    OtherError = 999,
}
