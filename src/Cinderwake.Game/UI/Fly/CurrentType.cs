namespace Cinderwake.UI;

/// <summary>The currencies of the currency overloads of <see cref="FlyEffect"/>.</summary>
public enum CurrentType
{
    Gold = 0,
    Diamond = 1,
}
