namespace Cinderwake.Engine.Animation;

/// <summary>Short ways for content to fill a layer.</summary>
public static class AnimatorLayerExtensions
{
    public static AnimatorLayer State(
        this AnimatorLayer layer,
        string name,
        AnimationClip? clip,
        float speed = 1,
        bool? loop = null
    )
    {
        layer.States.Add(
            new AnimatorState
            {
                Name = name,
                Clip = clip,
                Speed = speed,
                Loop = loop,
            }
        );
        return layer;
    }

    /// <summary>From any state to <paramref name="to"/> while the integer parameter equals <paramref name="value"/>.</summary>
    public static AnimatorLayer WhenInt(
        this AnimatorLayer layer,
        string parameter,
        int value,
        string to,
        float fade = 0.15f,
        params string[] notFrom
    )
    {
        layer.Transitions.Add(
            new AnimatorTransition
            {
                To = to,
                Duration = fade,
                NotFrom = notFrom,
                Conditions = [new AnimatorCondition(parameter, ConditionMode.Equals, value)],
            }
        );
        return layer;
    }

    /// <summary>From any state to <paramref name="to"/> when the trigger is set.</summary>
    public static AnimatorLayer OnTrigger(this AnimatorLayer layer, string trigger, string to, float fade = 0.1f)
    {
        layer.Transitions.Add(
            new AnimatorTransition
            {
                To = to,
                Duration = fade,
                Conditions = [new AnimatorCondition(trigger, ConditionMode.IsTrue)],
                CanTransitionToSelf = true,
            }
        );
        return layer;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once <paramref name="from"/> has played to its end.</summary>
    public static AnimatorLayer AfterEnd(this AnimatorLayer layer, string from, string to, float fade = 0.15f)
    {
        layer.Transitions.Add(
            new AnimatorTransition
            {
                From = from,
                To = to,
                Duration = fade,
                ExitTime = 1,
            }
        );
        return layer;
    }
}
