namespace Cinderwake.Engine.Rendering;

/// <summary>What a camera's picture starts from.</summary>
public enum CameraClear
{
    /// <summary>The gradient sky of the environment.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    Color,

    /// <summary>What earlier cameras drew stays; only depth is cleared (the weapon camera).</summary>
    DepthOnly,

    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
