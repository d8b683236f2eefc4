using System.Globalization;
using System.Text;

namespace Cinderwake.Update.Segmentix;

/// <summary>A week of hours, each with its mode: entries "day,hour,mode" joined by '|'.</summary>
public sealed class DayHourMatrix
{
    public const int DAYS = 7;
    public const int HOURS = 24;

    private readonly EnableMode[,] enabledAt = new EnableMode[DAYS, HOURS];

    public DayHourMatrix() { }

    public DayHourMatrix(string? data)
    {
        if (string.IsNullOrWhiteSpace(data))
            return;
        foreach (var entry in data.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length != 3)
                continue;
            var day = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var hour = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var mode = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
            enabledAt[day, hour] = (EnableMode)mode;
        }
    }

    public EnableMode this[int day, int hour]
    {
        get => enabledAt[day, hour];
        set => enabledAt[day, hour] = value;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var day = 0; day < DAYS; day++)
        for (var hour = 0; hour < HOURS; hour++)
        {
            if (enabledAt[day, hour] == EnableMode.Disabled)
                continue;
            if (text.Length > 0)
                text.Append('|');
            text.Append(CultureInfo.InvariantCulture, $"{day},{hour},{(int)enabledAt[day, hour]}");
        }
        return text.ToString();
    }
}
