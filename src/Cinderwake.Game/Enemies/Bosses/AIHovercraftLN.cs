using Cinderwake.Battle;

namespace Cinderwake.Enemies.Bosses;

/// <summary>The gunless hovercraft with the grenade thrower; it summons before its first magazine.</summary>
public sealed class AIHovercraftLN : AIHovercraft
{
    protected override EHumanType BodyType => EHumanType.boatSpicial;

    public override void Init(string type)
    {
        _hasQiang = false;
        _isThrowL = true;
        _isThrowR = false;
        base.Init(type);
        Board.Set(KeyFireIndex, 2);
    }
}
