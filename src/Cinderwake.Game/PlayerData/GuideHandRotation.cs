namespace Cinderwake.PlayerData;

/// <summary>How the tutorial overlay's hand points.</summary>
public enum GuideHandRotation
{
    Auto = 0,
    BottomToTop = 1,
    TopToBottom = 2,
}
