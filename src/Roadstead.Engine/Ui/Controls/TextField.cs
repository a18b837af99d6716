/*
 * Edits one line of text through a caret kept as an offset into the string. Typed text and
 * deleting keys go through Edit, and code goes through Text or SetSilently; both end in Replace,
 * which stores the string and raises Changed if asked. Replace, the arrow keys, clicks and focus
 * changes all meet in MoveCaret, which alone brings the label, placeholder and caret position up
 * to date. OnEnable runs it through Focus, since it draws nothing while the owner is inactive.
 */
using System.Globalization;

namespace Roadstead.Engine.Ui;

/// <summary>One line of text that the player edits. It takes the keyboard when clicked, and gives it up on Enter or Escape.</summary>
public class TextField : Control, ISelectTarget, IKeyTarget
{
    private const float BlinkSeconds = 0.53f;

    /// <summary>Shows the text. It fills a clipping parent and is slid sideways to keep the caret in view.</summary>
    public Label Label = null!;

    /// <summary>A child of the label.</summary>
    public UiRect? Caret;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder;

    /// <summary>
    /// Counted in UTF-16 units and checked only for typed text, which is dropped whole when it does
    /// not fit: at 250, ten more characters add nothing.
    /// </summary>
    public int MaxLength = 256;

    private string _text = "";
    private int _caret;
    private double _caretMovedAt;

    /// <summary>Raised on every change of the text, by the player or by code.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the player presses Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    public string Text
    {
        get => _text;
        set => Replace(value, report: true);
    }

    public bool IsFocused { get; private set; }

    protected override bool IsChosen => IsFocused;

    /// <summary>
    /// Steps over whole text elements, so a letter and its combining accent are passed or deleted
    /// together. At 0 there is no element to look up.
    /// </summary>
    private int PreviousStop => _caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(_text[.._caret])[^1];

    private int NextStop => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    public void SetSilently(string text) => Replace(text, report: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaret(Label.OffsetAt(Label.Rect.ScreenToLocal(pointer.Position).X - Label.Rect.LocalRect.X));
    }

    public void OnSelect(PointerEvent pointer) => Focus(Interactable);

    public void OnDeselect(PointerEvent pointer) => Focus(false);

    /// <summary>
    /// The remainder starts at 0 whenever the caret moves, so it is shown for the first 0.53
    /// seconds after each move.
    /// </summary>
    public void OnUpdateSelected(PointerEvent pointer) =>
        Caret?.Owner.SetActive(IsFocused && (Clock.RealTime - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);

    public void OnText(string text)
    {
        var typed = string.Concat(text.Where(character => !char.IsControl(character)));
        if (_text.Length + typed.Length <= MaxLength)
            Edit(_caret, _caret, typed);
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Edit(PreviousStop, _caret, "");
                break;
            case Key.Delete:
                Edit(_caret, NextStop, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? PreviousStop : NextStop);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                // Cleared before the signal, so that a listener may select something else without
                // this undoing it.
                Pointers.Selected = null;
                Submitted.Invoke(_text);
                break;
            case Key.Escape:
                Pointers.Selected = null;
                break;
        }
    }

    bool IKeyTarget.TakesKeys => IsFocused && Interactable;

    protected override void OnEnable()
    {
        base.OnEnable();
        Focus(false);
    }

    /// <summary>
    /// IsFocused is set first because MoveCaret reads it: losing focus slides the label back to the
    /// start of the text.
    /// </summary>
    private void Focus(bool focused)
    {
        IsFocused = focused;
        Caret?.Owner.SetActive(focused);
        MoveCaret(focused ? _text.Length : 0);
        ShowState();
    }

    private void Edit(int start, int end, string inserted)
    {
        // Set before Replace, which limits it to the length of the new text and not the old.
        _caret = start + inserted.Length;
        Replace(_text[..start] + inserted + _text[end..], report: true);
    }

    private void Replace(string? text, bool report)
    {
        text ??= "";
        if (text == _text)
            return;
        _text = text;
        MoveCaret(Math.Min(_caret, text.Length));
        if (report)
            Changed.Invoke(text);
    }

    private void MoveCaret(int offset)
    {
        _caret = offset;
        if (Owner is not { IsActive: true })
            return;
        _caretMovedAt = Clock.RealTime;
        Label.Text = _text;
        Placeholder?.SetActive(_text.Length == 0);

        var x = Label.WidthBefore(offset);
        // With the caret at 130, 2 wide, in a label 100 wide, the label slides left by 32. The
        // caret, as its child, slides along and stays at x.
        var overflow = IsFocused ? Math.Max(0, x + (Caret?.Size.X ?? 0) - Label.Rect.Size.X) : 0;
        Label.Rect.AnchoredPosition = Label.Rect.AnchoredPosition with { X = -overflow };
        Caret?.AnchoredPosition = Caret.AnchoredPosition with { X = x };
    }
}
