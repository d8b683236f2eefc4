namespace Cinderwake.Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: for linear fills 0 is left or bottom, 1 right or top; radial fills start at the top.</summary>
public enum FillOrigin
{
    Start = 0,
    End = 1,
}
