namespace Cinderwake.UI;

/// <summary>The layers templates are placed on, in drawing order: a later layer is drawn over an earlier one.</summary>
public enum ViewLayer
{
    Scene = 0,
    Base = 1,
    Popup = 2,
    Tip = 3,
    Net = 4,
    Loading = 5,
    Compel = 6,
    Init = 7,

    /// <summary>The number of layers; no layer has this value.</summary>
    LayerTotal = 8,
}
