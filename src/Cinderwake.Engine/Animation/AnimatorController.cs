namespace Cinderwake.Engine.Animation;

/// <summary>
/// What an animator plays: parameters, layers of states with their transitions, and the limbs its IK may bend.
/// Shared between every animator that uses it; built once by content.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorParameter> Parameters { get; } = [];

    public List<AnimatorLayer> Layers { get; } = [];

    public Dictionary<IkGoal, IkChain> IkChains { get; } = [];

    /// <summary>Every clip of every state, in layer and state order.</summary>
    public IEnumerable<AnimationClip> Clips
    {
        get
        {
            foreach (var layer in Layers)
            foreach (var state in layer.States)
                if (state.Clip is not null)
                    yield return state.Clip;
        }
    }

    /// <summary>The first clip of exactly that name; null when none.</summary>
    public AnimationClip? FindClip(string clipName)
    {
        foreach (var clip in Clips)
            if (clip.Name == clipName)
                return clip;
        return null;
    }

    public AnimatorController Int(string parameter, int value = 0) => Add(parameter, AnimatorParameterKind.Int, value);

    public AnimatorController Float(string parameter, float value = 0) =>
        Add(parameter, AnimatorParameterKind.Float, value);

    public AnimatorController Bool(string parameter, bool value = false) =>
        Add(parameter, AnimatorParameterKind.Bool, value ? 1 : 0);

    public AnimatorController Trigger(string parameter) => Add(parameter, AnimatorParameterKind.Trigger, 0);

    public AnimatorLayer AddLayer(string layerName, float weight = 1, params string[] mask)
    {
        var layer = new AnimatorLayer
        {
            Name = layerName,
            DefaultWeight = weight,
            Mask = [.. mask],
        };
        Layers.Add(layer);
        return layer;
    }

    private AnimatorController Add(string parameter, AnimatorParameterKind kind, float value)
    {
        Parameters.Add(new AnimatorParameter(parameter, kind, value));
        return this;
    }
}
