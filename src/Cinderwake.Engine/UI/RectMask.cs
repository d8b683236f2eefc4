using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>Clips everything below it (and its own graphics) to its rectangle; touches outside it miss.</summary>
public class RectMask : Component
{
    /// <summary>Hide the masking graphic itself while clipping (a mask image used only for its shape).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
