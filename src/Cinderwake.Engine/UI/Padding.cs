namespace Cinderwake.Engine.UI;

/// <summary>Insets of a layout group in canvas units; negative values reach outside the rectangle.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
