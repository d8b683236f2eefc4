namespace Cinderwake.LiveOps;

/// <summary>Today's sign-in state, kept in the player record.</summary>
public enum SignState
{
    None = 0,
    CanSignSingleAndDouble = 1,
    CanSignExtra = 2,
    CanNotSignAndLastSignIsDouble = 3,
    CanNotSignAndLastSignIsExtra = 4,
}
