using System.Text;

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

    public static readonly object cfg_LockObj = new();

    /// <summary>A reply read to its end: UTF-8 unless the body begins with another encoding's byte-order mark.</summary>
    public void Fill(Stream stream, Action<string>? onSuceess, Action<string>? onFail)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        Fill(true, reader.ReadToEnd(), onSuceess, onFail);
    }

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
