namespace Cinderwake.Update.Segmentix;

public enum EnableMode
{
    Active = 1,
    ActiveWithLimit = 2,
    Disabled = 3,
}
