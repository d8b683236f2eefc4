namespace Cinderwake.Engine.UI;

/// <summary>A component told when the size of its object's <see cref="RectTransform"/> changed.</summary>
public interface IRectSizeListener
{
    void OnRectSizeChanged();
}
