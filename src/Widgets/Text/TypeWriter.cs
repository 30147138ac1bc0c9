/*
 * Adds elapsed time to a letter count in each late update and shows that many letters of the
 * node's label, until Finish shows them all. Disabling also shows them all, but without calling
 * Finished.
 */
namespace Dronefall.Widgets;

/// <summary>Reveals its label letter by letter, in real time. The label's text stays whole; a new text starts it again.</summary>
public sealed class TypeWriter : Component
{
    string _text = "";
    float _typed;

    public float LettersPerSecond { get; set; } = 40;
    public bool IsTyping { get; private set; }
    public Action? Finished { get; set; }

    public void Restart()
    {
        if (Node.Get<Label>() is not { } label)
            return;
        (_text, _typed, IsTyping) = (label.Text, 0, true);
        label.VisibleLetters = 0;
    }

    /// <summary>Shows the rest at once.</summary>
    public void Finish()
    {
        // Taking the label's current text keeps one set just before this call from restarting the
        // typing.
        if (!IsTyping || Node.Get<Label>() is not { } label)
            return;
        (_text, IsTyping) = (label.Text, false);
        label.VisibleLetters = int.MaxValue;
        Finished?.Invoke();
    }

    protected override void OnEnabled() => Restart();

    protected override void OnDisabled() => Node.Get<Label>()?.VisibleLetters = int.MaxValue;

    protected override void OnLateUpdate()
    {
        if (Node.Get<Label>() is not { } label)
            return;
        if (label.Text != _text)
            Restart();
        // An empty text keeps IsTyping true, so Finished waits for a real text.
        if (!IsTyping || _text == "")
            return;
        // Fractions carry over: at 40 letters a second, frames of 0.02 seconds give 0.8, then 1.6,
        // which shows one letter.
        _typed += LettersPerSecond * Clock.UnscaledDelta;
        label.VisibleLetters = (int)_typed;
        if (_typed >= label.LetterCount)
            Finish();
    }
}
