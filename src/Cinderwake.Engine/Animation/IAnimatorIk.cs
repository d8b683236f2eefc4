namespace Cinderwake.Engine.Animation;

/// <summary>
/// Implemented by a component beside an <see cref="Animator"/> that places limbs after the pose of the frame:
/// call <see cref="Animator.SetIkPosition"/> and the weight setters inside. Goals last for the one frame.
/// </summary>
public interface IAnimatorIk
{
    void OnAnimatorIk(Animator animator, int layerIndex);
}
