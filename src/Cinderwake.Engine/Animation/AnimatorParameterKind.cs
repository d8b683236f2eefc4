namespace Cinderwake.Engine.Animation;

public enum AnimatorParameterKind
{
    Int,
    Float,
    Bool,

    /// <summary>A bool that a transition using it clears again.</summary>
    Trigger,
}
