using System.Text.RegularExpressions;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// A text whose links are written as a-elements with an href value: it shows the labels highlighted and, when a
/// label in the text or a link's button is tapped, raises <see cref="OnHrefClick"/> with the href. The template may
/// give one button per link, in the order the links appear.
/// </summary>
public sealed partial class HyperlinkText : Component, IPointerClickHandler
{
    public const string LinkColour = "#35C8F0";

    public Text? Target;
    public List<Button> LinkButtons = [];

    public UiEvent<string> OnHrefClick { get; } = new();

    public IReadOnlyList<(string Href, string Label)> Links => mLinks;

    private readonly List<(string Href, string Label)> mLinks = [];

    [GeneratedRegex("<a\\s+href=\"?([^\">]*)\"?\\s*>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex Anchor();

    public void SetText(string text)
    {
        mLinks.Clear();
        var shown = Anchor()
            .Replace(
                text,
                m =>
                {
                    mLinks.Add((m.Groups[1].Value, m.Groups[2].Value));
                    return "<a href=\""
                        + m.Groups[1].Value
                        + "\"><color="
                        + LinkColour
                        + ">"
                        + m.Groups[2].Value
                        + "</color></a>";
                }
            );
        if (Target is not null)
        {
            Target.RichText = true;
            Target.RaycastTarget = true;
            Target.Value = shown;
        }
        for (var i = 0; i < LinkButtons.Count; i++)
        {
            var button = LinkButtons[i];
            button.OnClick.RemoveAllListeners();
            button.GameObject.SetActive(i < mLinks.Count);
            if (i >= mLinks.Count)
                continue;
            var href = mLinks[i].Href;
            if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label)
                // The brackets mark a link inside the sentence; a button needs no such mark.
                label.Value = mLinks[i].Label.Trim('[', ']');
            button.OnClick.AddListener(() => Click(href));
        }
    }

    public void Click(string href) => OnHrefClick.Invoke(href);

    /// <summary>A tap on a label inside the text follows its link; a tap beside the labels does nothing.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (
            Target is null
            || !UiSystem.Of(World.Current).ScreenToLocal(Target.RectTransform, eventData.Position, out var at)
        )
            return;
        if (Target.LinkAt(at) is { } href)
            Click(href);
    }

    public void RemoveListeners()
    {
        OnHrefClick.RemoveAllListeners();
        foreach (var button in LinkButtons)
            button.OnClick.RemoveAllListeners();
    }
}
