using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The free strengthen offer's view: the message box and the offers left today.</summary>
public sealed class FreeLevelUpBhvr : MessageCloseBhvr
{
    public Text CanUseText = null!;
}
