/*
 * Holds the edited string and mirrors it into a text component, a placeholder and a caret. A click
 * or a call takes the event system's focus, after which typed text is applied to a local copy and
 * stored through one setter that limits, compares, displays and notifies. Editing ends on enter,
 * on losing focus or on being disabled. Lengths are counted in code points throughout, so a
 * surrogate pair is one character.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A one-line (or multi-line) text entry: a tap focuses it, typed and pasted Unicode goes in, "\b" deletes the
/// last character and enter ends the edit. <see cref="OnValueChanged"/> follows every change.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler
{
    private string _text = "";

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>0 means no limit; counted in characters (code points).</summary>
    public int CharacterLimit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Shows dots instead of the characters.</summary>
    public bool Password { get; set; }

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData eventData) => Focus();

    public void Focus()
    {
        // Refused focus leaves both the flag and the event system untouched.
        if (!IsInteractable() || !World.HasCurrent)
            return;
        IsFocused = true;
        UiSystem.Of(World.Current).Events.SetFocus(GameObject);
        ShowCaret(true);
    }

    /// <summary>
    /// Creates the caret component only when it first has to be shown; hiding a caret that does not
    /// exist does nothing.
    /// </summary>
    private void ShowCaret(bool showing)
    {
        if (TextComponent is null || TextComponent.IsDestroyed)
            return;
        var caret = TextComponent.GetComponent<TextCaret>();
        if (caret is null)
        {
            if (!showing)
                return;
            caret = TextComponent.AddComponent<TextCaret>();
        }
        caret.Target = TextComponent;
        caret.Showing = showing;
    }

    public void OnTextInput(string text)
    {
        if (!IsFocused || !IsInteractable())
            return;
        // Edits gather in a local copy so that a whole paste raises one change event instead of
        // one per character.
        var value = _text;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\b')
            {
                // Removes both halves of a surrogate pair, since cutting one char would leave an
                // invalid string.
                if (value.Length > 0)
                    value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
                continue;
            }
            // The line-mode test applies to both characters. In a one-line field either ends the
            // edit and drops the rest of the input; in a multi-line one "\n" is kept and "\r"
            // falls to the control filter below, so "\r\n" gives one break.
            if (rune.Value is '\n' or '\r' && !MultiLine)
            {
                Set(value, notify: true);
                EndEdit();
                return;
            }
            if (rune.Value < ' ' && rune.Value != '\n')
                continue;
            // Skips instead of stopping, because a later backspace in the same input can make room
            // again.
            if (CharacterLimit > 0 && CountRunes(value) >= CharacterLimit)
                continue;
            value += rune.ToString();
        }
        Set(value, notify: true);
    }

    public void OnFocusLost()
    {
        if (IsFocused)
            EndEdit();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused && World.HasCurrent)
            UiSystem.Of(World.Current).Events.SetFocus(null);
        IsFocused = false;
        ShowCaret(false);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.CopyFor(map);
        OnEndEdit = OnEndEdit.CopyFor(map);
    }

    private void EndEdit()
    {
        // Cleared before focus is released, so that a resulting OnFocusLost call finds nothing to
        // end and OnEndEdit is not raised twice.
        IsFocused = false;
        ShowCaret(false);
        // Focus may already belong to another object, which must keep it.
        if (World.HasCurrent && UiSystem.Of(World.Current).Events.Focused == GameObject)
            UiSystem.Of(World.Current).Events.SetFocus(null);
        OnEndEdit.Invoke(_text);
    }

    private void Set(string value, bool notify)
    {
        // Lowering the limit does not shorten stored text by itself; the excess goes the next time
        // a value passes through here.
        if (CharacterLimit > 0 && CountRunes(value) > CharacterLimit)
            value = TrimToRunes(value, CharacterLimit);
        if (value == _text)
            return;
        // Stored and shown before notifying, so handlers read the new value. A handler that
        // assigns the same value again stops at the equality test.
        _text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent is not null && !TextComponent.IsDestroyed)
        {
            TextComponent.RichText = false;
            // One dot per code point, so an emoji stored as two chars shows one dot.
            TextComponent.Value = Password ? new string('•', CountRunes(_text)) : _text;
        }
        if (Placeholder is not null && !Placeholder.IsDestroyed)
            Placeholder.Enabled = _text.Length == 0;
    }

    private static int CountRunes(string s)
    {
        var count = 0;
        foreach (var _ in s.EnumerateRunes())
            count++;
        return count;
    }

    private static string TrimToRunes(string s, int limit)
    {
        var builder = new System.Text.StringBuilder();
        foreach (var rune in s.EnumerateRunes())
        {
            if (limit-- <= 0)
                break;
            builder.Append(rune.ToString());
        }
        return builder.ToString();
    }
}
