namespace Cinderwake.Update.Segmentix;

public static class BoolFormatter
{
    public static bool FromString(string s) => s == "Yes";

    public static string ToString(bool v) => v ? "Yes" : "No";
}
