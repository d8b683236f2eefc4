using Cinderwake.Battle;

namespace Cinderwake.Enemies.Bosses;

/// <summary>The gunless hovercraft with the robot thrower; it summons before its first magazine.</summary>
public sealed class AIHovercraftRN : AIHovercraft
{
    protected override EHumanType BodyType => EHumanType.boatSpicial;

    public override void Init(string type)
    {
        _hasQiang = false;
        _isThrowL = false;
        _isThrowR = true;
        base.Init(type);
        Board.Set(KeyFireIndex, 2);
    }
}
