using Cinderwake.UI;

namespace Cinderwake.Equipment;

// TODO: the grade-stars widget of equipment cells; shows nothing yet.
public sealed class EquipStarView : UIComponent
{
    public int Grade { get; private set; }

    public override void RemoveAllListen() { }

    public void UpdateData(int grade) => Grade = grade;
}
