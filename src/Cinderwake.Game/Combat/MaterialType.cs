using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A designer's surface tag on a scene object; hit effects read <see cref="Utils.MaterialType"/> instead.</summary>
public sealed class MaterialType : Component
{
    public enum MaterialTypeEnum
    {
        Plaster = 0,
        Metall = 1,
        Folliage = 2,
        Rock = 3,
        Wood = 4,
        Brick = 5,
        Concrete = 6,
        Dirt = 7,
        Glass = 8,
        Water = 9,
    }

    public MaterialTypeEnum TypeOfMaterial;
}
