using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Marks a label or picture of a template with a text key, keeping its own text and image widgets.</summary>
public sealed class UILocation : Component
{
    public string key = "";
    public Text? mText;
    public Image? mImage;

    protected override void Awake()
    {
        mText = GetComponent<Text>();
        mImage = GetComponent<Image>();
    }
}
