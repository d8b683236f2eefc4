namespace Cinderwake.Engine.Animation;

/// <summary>The limbs an animator can pin to a target after posing.</summary>
public enum IkGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}

/// <summary>The three transforms of a limb that the two-bone solver bends, as paths below the animator.</summary>
public sealed record IkChain(string Upper, string Lower, string End);
