/*
 * Keeps a typed value and a caret, and mirrors them into a label. Typing, pasting, caret moves,
 * focus changes and assignments to the value all end in Edit, which stores the value, redraws
 * through Show and raises Changed on a real difference. Before the value is read, AdoptLabel
 * compares the label with the text last shown, to notice what other code wrote there. One static
 * field holds the focused input, and only that input handles keystrokes in its update.
 */
namespace Dronefall.Widgets;

/// <summary>A field to type in. It shows its value, or else its placeholder, in its label.</summary>
public sealed class TextInput : Component, IPressListener
{
    const float BlinkSeconds = 1;
    const float PlaceholderAlpha = 0.45f;

    static TextInput? _focused;

    string _value = "";
    string _placeholder = "";
    /// <summary>
    /// Null until the first comparison, so the label's initial text counts as foreign and becomes
    /// the placeholder.
    /// </summary>
    string? _shown;
    /// <summary>
    /// Index into the value in UTF-16 units, from 0 to its length.
    /// </summary>
    int _caret;
    float _lastEdit;

    public static TextInput? Focused => _focused.OrNull();

    /// <summary>The label on the same node, unless another is set. What is written to it becomes the placeholder.</summary>
    public Label Label
    {
        get => field.OrNull() ?? (field = Node.GetBelow<Label>(includeInactive: true)!);
        set;
    }

    /// <summary>0 for no limit.</summary>
    public int MaxLength { get; set; }
    public bool IsMasked { get; set; }
    public bool DigitsOnly { get; set; }

    /// <summary>Return starts a new line instead of submitting.</summary>
    public bool IsMultiline { get; set; }

    public Action? Changed { get; set; }

    /// <summary>Raised by Return, which also ends the focus.</summary>
    public Action? Submitted { get; set; }

    public string Value
    {
        get
        {
            AdoptLabel();
            return _value;
        }
        set => Edit(Allowed(value ?? ""), int.MaxValue);
    }

    public string Placeholder
    {
        get
        {
            AdoptLabel();
            return _placeholder;
        }
        set
        {
            AdoptLabel();
            _placeholder = value;
            Show();
        }
    }

    public bool HasFocus
    {
        get => _focused == this;
        set
        {
            if (value == HasFocus)
                return;
            // The old holder must let go first: its setter clears the shared field and IsTyping,
            // which would undo the new focus if it ran later.
            if (value)
                Focused?.HasFocus = false;
            _focused = value ? this : null;
            Input.IsTyping = value;
            Edit(Value, int.MaxValue);
        }
    }

    /// <summary>
    /// A release leaves the focus as it is.
    /// </summary>
    void IPressListener.OnPress(bool pressed) => HasFocus |= pressed;

    protected override void OnFirstFrame() => Edit(Value, int.MaxValue);

    protected override void OnDisabled() => HasFocus = false;

    protected override void OnUpdate()
    {
        AdoptLabel();
        if (!HasFocus)
            return;
        // In the order typed: a letter typed just before Return is part of what Return sends.
        var pasting = Input.IsHeld(Key.Control) && Input.WasStruck(Key.V);
        foreach (var stroke in Input.Keystrokes)
        {
            // Return, or a Changed handler, can end the focus midway; the remaining strokes are
            // then dropped.
            if (!HasFocus)
                break;
            if (stroke.Key == Key.None && !pasting)
                Insert(stroke.Text);
            else if (stroke.Key == Key.V && pasting)
                Insert(Clipboard.Text);
            else if (stroke.Key == Key.Enter)
                PressReturn();
            else
                Strike(stroke.Key);
        }
        // The blink restarts at each edit: the caret shows 0.3 s after one and is hidden at 0.7 s.
        Label.Caret = HasFocus && (Clock.UnscaledTime - _lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? _caret : null;
    }

    void Strike(Key key)
    {
        // A surrogate pair counts as one step: in "a😀" the caret goes from 3 to 1. At 0 it stays.
        var before = _caret - (_caret > 1 && char.IsLowSurrogate(_value[_caret - 1]) ? 2 : Math.Min(_caret, 1));
        var after = _caret == _value.Length ? _caret : _caret + (char.IsHighSurrogate(_value[_caret]) ? 2 : 1);
        switch (key)
        {
            case Key.Backspace:
                Edit(_value[..before] + _value[_caret..], before);
                break;
            case Key.Delete:
                Edit(_value[.._caret] + _value[after..], _caret);
                break;
            case Key.Left:
                Edit(_value, before);
                break;
            case Key.Right:
                Edit(_value, after);
                break;
            case Key.Home:
                Edit(_value, 0);
                break;
            case Key.End:
                Edit(_value, _value.Length);
                break;
        }
    }

    void PressReturn()
    {
        if (IsMultiline)
        {
            Insert("\n");
            return;
        }
        // Focus ends before the handler runs, so a handler that sets it again keeps it.
        HasFocus = false;
        Submitted?.Invoke();
    }

    void Insert(string text)
    {
        if (text == "")
            return;
        text = Allowed(text, _value.Length);
        Edit(_value.Insert(_caret, text), _caret + text.Length);
    }

    /// <summary>
    /// Filters first, then cuts to the room left beside the characters already taken.
    /// </summary>
    string Allowed(string text, int taken = 0)
    {
        text = string.Concat(
            text.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c) || (IsMultiline && c == '\n'))
        );
        var room = MaxLength > 0 ? Math.Max(MaxLength - taken, 0) : int.MaxValue;
        if (text.Length <= room)
            return text;
        // Never splits a pair: with room 3, "ab😀" is cut to "ab".
        return text[..(room > 0 && char.IsLowSurrogate(text[room]) ? room - 1 : room)];
    }

    void Edit(string value, int caret)
    {
        // Must precede the assignment: reading Value may adopt a foreign label text, which would
        // wipe the new value.
        var changed = value != Value;
        (_value, _caret, _lastEdit) = (value, Math.Min(caret, value.Length), Clock.UnscaledTime);
        Show();
        if (changed)
            Changed?.Invoke();
    }

    /// <summary>A text that someone else put in the label clears the value and, unless it is empty, is the placeholder.</summary>
    void AdoptLabel()
    {
        if (Label.Text == _shown)
            return;
        (_value, _caret, _shown) = ("", 0, Label.Text);
        if (_shown != "")
            _placeholder = _shown;
    }

    void Show()
    {
        var showsPlaceholder = _value == "" && !HasFocus;
        // Remembering the text as it is written keeps AdoptLabel from taking it for foreign. The
        // mask has one dot per UTF-16 unit, so the caret index still fits.
        Label.Text = _shown =
            showsPlaceholder ? _placeholder
            : IsMasked ? new string('•', _value.Length)
            : _value;
        Label.UsesMarkup = showsPlaceholder;
        Label.Alpha = showsPlaceholder ? PlaceholderAlpha : 1;
        Label.Caret = HasFocus ? _caret : null;
    }
}
