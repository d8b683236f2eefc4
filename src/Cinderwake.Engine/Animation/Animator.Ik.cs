/*
 * Bends limbs towards targets that other components on the same object supply. RunIk clears the
 * weights, calls the receivers so that they can set goals anew, then solves the goals that have
 * weight and a complete chain of bones. BindIkChains finds those bones beforehand and needs the
 * controller to be set.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

public sealed partial class Animator
{
    private const int IkGoalCount = 4;
    /// <summary>
    /// Indexed by the number of the goal, so IkGoal values must stay below IkGoalCount.
    /// </summary>
    private IkTarget[] _ik = new IkTarget[IkGoalCount];
    private Transform?[][] _ikBones = [];

    public void SetIkPosition(IkGoal goal, Vector3 position) => _ik[(int)goal].Position = position;

    public void SetIkRotation(IkGoal goal, Quaternion rotation) => _ik[(int)goal].Rotation = rotation;

    public void SetIkPositionWeight(IkGoal goal, float weight) => _ik[(int)goal].PositionWeight = weight;

    public void SetIkRotationWeight(IkGoal goal, float weight) => _ik[(int)goal].RotationWeight = weight;

    public float GetIkPositionWeight(IkGoal goal) => _ik[(int)goal].PositionWeight;

    private void BindIkChains()
    {
        // Starts afresh, so bones of an earlier binding are dropped and goals without a chain stay
        // null.
        _ikBones = new Transform?[IkGoalCount][];
        foreach (var (goal, chain) in _controller!.IkChains)
            _ikBones[(int)goal] = [Transform.Find(chain.Upper), Transform.Find(chain.Lower), Transform.Find(chain.End)];
    }

    private void RunIk()
    {
        if (_controller!.IkChains.Count == 0)
            return;
        // Only weights are reset; positions and rotations stay. A receiver must therefore give its
        // weights again on each call, and weights set outside the callback are lost here.
        for (var i = 0; i < IkGoalCount; i++)
        {
            _ik[i].PositionWeight = 0;
            _ik[i].RotationWeight = 0;
        }
        var components = GameObject.Components;
        for (var c = 0; c < components.Count; c++)
            if (components[c] is IAnimatorIk receiver && components[c].IsActiveAndEnabled)
                TellIk(components[c], receiver);
        for (var i = 0; i < IkGoalCount; i++)
        {
            var target = _ik[i];
            if (target.PositionWeight <= 0 && target.RotationWeight <= 0)
                continue;
            // Skips a goal with no chain, or with any of its three bones not found.
            if (i >= _ikBones.Length || _ikBones[i] is not [{ } upper, { } lower, { } end])
                continue;
            TwoBoneIk.Solve(
                upper,
                lower,
                end,
                target.Position,
                target.PositionWeight,
                target.Rotation,
                target.RotationWeight
            );
        }
    }

    // Inline rather than through a callback: it runs for every figure every frame, and a closure a call adds up.
    private void TellIk(Component component, IAnimatorIk receiver)
    {
        // One failing receiver does not stop the others; weights it set before failing still
        // count.
        try
        {
            receiver.OnAnimatorIk(this, 0);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(
                exception,
                $"{component.GetType().Name}.{nameof(IAnimatorIk.OnAnimatorIk)} on '{component.GameObject.Name}'"
            );
        }
    }
}
