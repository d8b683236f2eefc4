using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// One named pseudo-random rate: each failed roll raises the chance of the next by the rate's constant, a success
/// drops it to 0, so streaks stay short while the long-run frequency keeps the nominal rate.
/// </summary>
public sealed class HappenItem
{
    /// <summary>The distribution constant per nominal percent, 1 to 100.</summary>
    public static readonly IReadOnlyDictionary<int, float> Dic = HappenTable.Build();

    public string Name;

    /// <summary>Chance accumulated since the last success.</summary>
    public float Rate;

    public HappenItem(string name) => Name = name;

    /// <summary>The table key: the percent to the nearest integer (halves to even), clamped to 0..100.</summary>
    public static int rateToInt(float rate)
    {
        var percent = Math.Round(rate * 100f, MidpointRounding.ToEven);
        return (int)Math.Clamp(percent, 0, 100);
    }

    public bool IsHappen(float rate)
    {
        var key = rateToInt(rate);
        if (key == 0)
            return false;
        Rate += Dic[key];
        var happened = Rate >= 1f || World.Current.Random.Value < Rate;
        if (happened)
            Rate = 0f;
        return happened;
    }

    public void Clear() => Rate = 0f;
}
