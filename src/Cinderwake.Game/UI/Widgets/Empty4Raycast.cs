using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>An invisible graphic that still catches touches: a button or area without a picture.</summary>
public sealed class Empty4Raycast : Graphic
{
    protected override void Populate(UiDrawContext context) { }
}
