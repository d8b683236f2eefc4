namespace Cinderwake.Sdk;

/// <summary>The display name of a placement (also its ad-position label in analytics) and the slot kind it plays on.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VideoTypeInfo(string name, AdMediaType type = AdMediaType.RewardVideo) : Attribute
{
    public string Name { get; } = name;

    public AdMediaType Type { get; } = type;
}
