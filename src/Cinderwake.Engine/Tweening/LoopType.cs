namespace Cinderwake.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart,

    /// <summary>Rounds go there and back (a pulse).</summary>
    Yoyo,
}
