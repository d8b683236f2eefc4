/*
 * Makes the linear layout group run vertically by overriding its axis.
 */
namespace Cinderwake.Engine.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
