namespace Cinderwake.Engine.Animation;

/// <summary>What a layer plays now: the state's name, its clip's length, and how far it is (1 = one pass).</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
