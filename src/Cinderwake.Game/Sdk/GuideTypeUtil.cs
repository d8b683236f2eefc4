namespace Cinderwake.Sdk;

/// <summary>The analytics names of the tutorial kinds: main 0, grenade 1, revive 2, skin 3.</summary>
public static class GuideTypeUtil
{
    public static string ToDescription(int kind) =>
        kind switch
        {
            0 => "主线指引",
            1 => "手雷指引",
            2 => "复活指引",
            3 => "皮肤指引",
            _ => "未知指引",
        };
}
