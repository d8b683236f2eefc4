namespace Cinderwake.Combat;

/// <summary>Reading the boxed values of a buff event's payload.</summary>
internal static class BuffArgs
{
    public static int Int(object[] args, int index) =>
        index < args.Length
            ? args[index] switch
            {
                int i => i,
                float f => (int)f,
                double d => (int)d,
                long l => (int)l,
                bool b => b ? 1 : 0,
                Enum e => Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture),
                _ => 0,
            }
            : 0;

    public static bool Bool(object[] args, int index) =>
        index < args.Length
        && args[index] switch
        {
            bool b => b,
            int i => i != 0,
            _ => false,
        };

    /// <summary>a / b in floats; 0 when b is 0.</summary>
    public static float Share(int a, int b) => b == 0 ? 0f : (float)a / b;
}
