/*
 * Sets the linear layout's direction by answering false to Vertical.
 */
namespace Cinderwake.Engine.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
