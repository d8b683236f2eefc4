namespace Cinderwake.Engine.UI;

/// <summary>Clips the subtree to its rectangle, like <see cref="RectMask"/>; its own graphic may be hidden.</summary>
public sealed class Mask : RectMask { }
