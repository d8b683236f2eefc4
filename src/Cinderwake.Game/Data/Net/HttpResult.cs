namespace Cinderwake.Data;

/// <summary>One finished request, pooled; its callback runs on the main thread.</summary>
public sealed class HttpResult
{
    public const int cfg_CacheCount = 5;

    public bool bSuccess = true;
    public string Param = "";
    public Action<string>? SuccessFunc;
    public Action<string>? FailFunc;
    public bool isUse;

    public void Fill(bool success, string szParam, Action<string>? successFunc, Action<string>? failFunc)
    {
        bSuccess = success;
        Param = szParam;
        SuccessFunc = successFunc;
        FailFunc = failFunc;
        isUse = true;
    }

    public void Excute()
    {
        var success = SuccessFunc;
        var fail = FailFunc;
        var param = Param;
        SuccessFunc = null;
        FailFunc = null;
        isUse = false;
        if (bSuccess)
            success?.Invoke(param);
        else
            fail?.Invoke(param);
    }
}
