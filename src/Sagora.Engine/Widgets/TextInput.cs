/*
 * Edits and draws one line of text, kept as a string plus two UTF-16 indices, the caret and the
 * anchor, with the selection lying between them. Typed text, deleting keys and the Text setter
 * each work out a new string and hand it to Replace, which applies the length limit, clamps both
 * indices and raises the change event. Editing code places the caret before that call, so
 * listeners see text and caret agree. Render lays out and measures lazily through Measure, then
 * shifts the text sideways so the caret stays visible. Typing and keys are refused until
 * OnFocusChanged marks the field as focused.
 */
using System.Globalization;
using Sagora.Engine.Hosting;
using Sagora.Engine.Input;
using Sagora.Engine.Rendering;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A one-line text field. A tap focuses it; it then takes committed text (so an input method's composition never
/// lands half-done), Backspace and Delete, Left/Right/Home/End with Shift to select, Ctrl+A, and Enter to submit.
/// The caret blinks on unscaled time while focused. Editing steps by whole characters (grapheme clusters), never
/// splitting a surrogate pair or a base letter from its marks.
/// </summary>
public class TextInput : Image
{
    /// <summary>
    /// Length of one blink phase: the caret shows for 0.53 s, then hides for 0.53 s.
    /// </summary>
    private const float CaretBlinkSeconds = 0.53f;
    private const float Padding = 20f;

    private string _text = "";
    private string _placeholder = "";
    private TextStyle _style = new(40f, SKColors.White);
    private SKColor _placeholderColor = new(255, 255, 255, 110);
    private int _caret;
    /// <summary>
    /// The selection's fixed end; it equals _caret when nothing is selected and may lie on either
    /// side of it.
    /// </summary>
    private int _anchor;
    private bool _focused;
    private bool _caretVisible;
    private float _blinkClock;
    /// <summary>
    /// How far the text is shifted left, in the same units as _caretX; corrected in Render.
    /// </summary>
    private float _scroll;

    // laid out lazily; prefix widths are measured only when text or caret moved
    private TextBlock? _textBlock;
    private TextBlock? _placeholderBlock;
    /// <summary>
    /// The inputs behind the three widths below. A caret of -1 matches no real caret, so the next
    /// Measure has to run.
    /// </summary>
    private (string Text, int Caret, int Anchor) _measuredFor = ("", -1, -1);
    private float _caretX;
    private float _selectionStartX;
    private float _selectionEndX;

    public TextInput(string name = "")
        : base(name)
    {
        Color = new SKColor(0x16, 0x20, 0x4A);
        CornerRadius = 20f;
    }

    public string Text
    {
        get => _text;
        // Setting from code raises the event too, if the text differs. The caret keeps its index
        // unless the new text is shorter: at 8, with a new text of 3 units, it lands on 3.
        set => Replace(value ?? "", raise: true);
    }

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? "";
            _placeholderBlock = null;
            MarkDirty();
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (_style != value)
            {
                _style = value;
                // Both blocks were laid out with the old style, and the widths came from it, so
                // all are dropped together.
                _textBlock = null;
                _placeholderBlock = null;
                _measuredFor = ("", -1, -1);
                MarkDirty();
            }
        }
    }

    public SKColor PlaceholderColor
    {
        get => _placeholderColor;
        set
        {
            _placeholderColor = value;
            _placeholderBlock = null;
            MarkDirty();
        }
    }

    /// <summary>The most characters (UTF-16 units) the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Raised after every change of the text.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised when Enter is pressed while focused.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>The caret's position in the text (UTF-16 index).</summary>
    public int CaretPosition => _caret;

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionLength => Math.Abs(_caret - _anchor);

    public string SelectedText => _text.Substring(SelectionStart, SelectionLength);

    public bool IsFocused => _focused;

    protected internal override bool Focusable => true;

    /// <summary>
    /// The blink clock only needs to run while the caret can be seen.
    /// </summary>
    protected internal override bool WantsFrameUpdate => _focused;

    /// <summary>Moves the caret to <paramref name="index"/>, collapsing the selection (or extending it with <paramref name="select"/>).</summary>
    public void MoveCaret(int index, bool select = false)
    {
        // Out-of-range indices are pulled to the nearest end. Leaving _anchor alone is what
        // extends a selection.
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!select)
        {
            _anchor = _caret;
        }

        ShowCaret();
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        ShowCaret();
    }

    /// <summary>
    /// The press position is not used: gaining focus puts the caret at the end of the text.
    /// </summary>
    protected internal override bool OnPointerDown(in PointerEvent e) => true;

    protected internal override void OnFocusChanged(bool focused)
    {
        _focused = focused;
        if (focused)
        {
            // Needs _focused set first, because ShowCaret copies it into the caret's visibility.
            MoveCaret(_text.Length);
        }
        else
        {
            _caretVisible = false;
            _anchor = _caret;
            MarkDirty();
        }
    }

    protected internal override bool OnTextInput(string text)
    {
        if (!_focused)
        {
            return false;
        }

        // a field is one line: breaks and other control characters are not typed into it
        var clean = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length == 0)
        {
            // Input with nothing printable still counts as handled, and the selection stays.
            return true;
        }

        int start = SelectionStart;
        string without = _text.Remove(start, SelectionLength);
        if (MaxLength > 0)
        {
            // The selection is taken out before counting, as it is about to be replaced. With
            // MaxLength 10 and 9 units of which 3 are selected, 6 remain and 4 may be typed.
            int room = MaxLength - without.Length;
            if (room <= 0)
            {
                return true;
            }

            if (clean.Length > room)
            {
                clean = TrimToElements(clean, room);
            }
        }

        // Typing "i" over "ell" in "hello" gives start 1, so the caret goes to 2 and the text
        // becomes "hio".
        _caret = start + clean.Length;
        _anchor = _caret;
        Replace(without.Insert(start, clean), raise: true);
        return true;
    }

    protected internal override bool OnKeyDown(HostKey key, HostKeyModifiers modifiers)
    {
        if (!_focused)
        {
            return false;
        }

        bool shift = (modifiers & HostKeyModifiers.Shift) != 0;
        bool control = (modifiers & HostKeyModifiers.Control) != 0;
        switch (key)
        {
            case HostKey.Left:
                // Without Shift, a selection collapses to its left edge instead of stepping one
                // character further; Right mirrors this with the right edge.
                MoveCaret(!shift && SelectionLength > 0 ? SelectionStart : PreviousElement(_caret), shift);
                return true;
            case HostKey.Right:
                MoveCaret(!shift && SelectionLength > 0 ? SelectionStart + SelectionLength : NextElement(_caret), shift);
                return true;
            case HostKey.Home:
                MoveCaret(0, shift);
                return true;
            case HostKey.End:
                MoveCaret(_text.Length, shift);
                return true;
            case HostKey.A when control:
                SelectAll();
                return true;
            case HostKey.Backspace:
                if (SelectionLength > 0)
                {
                    DeleteSelection();
                }
                else if (_caret > 0)
                {
                    int from = PreviousElement(_caret);
                    int count = _caret - from;
                    // The indices move before the text shrinks, while from and count still
                    // describe the old string.
                    _caret = from;
                    _anchor = from;
                    Replace(_text.Remove(from, count), raise: true);
                }

                return true;
            case HostKey.Delete:
                if (SelectionLength > 0)
                {
                    DeleteSelection();
                }
                else if (_caret < _text.Length)
                {
                    int to = NextElement(_caret);
                    // The caret stays put, since only text after it goes.
                    Replace(_text.Remove(_caret, to - _caret), raise: true);
                }

                return true;
            case HostKey.Enter:
                OnSubmit?.Invoke(_text);
                return true;
            default:
                // letters and digits arrive as text; keep them from clicking buttons while typing
                return key is >= HostKey.A and <= HostKey.D9 || key == HostKey.Space;
        }
    }

    protected internal override void OnFrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        _blinkClock += unscaledDeltaTime;
        if (_blinkClock >= CaretBlinkSeconds)
        {
            // Drops whole phases and keeps the remainder: a clock of 1.2 s falls to 0.14 s.
            // However long the frame, visibility flips once.
            _blinkClock -= CaretBlinkSeconds * MathF.Floor(_blinkClock / CaretBlinkSeconds);
            _caretVisible = !_caretVisible;
            MarkDirty();
        }
    }

    protected internal override void Render(SKCanvas canvas, in RenderContext context)
    {
        base.Render(canvas, in context);
        float width = context.Width;
        float height = context.Height;
        // Stays positive even when the field is narrower than its padding.
        float inner = MathF.Max(1f, width - (2 * Padding));
        Measure();
        int restore = canvas.Save();
        // The clip reaches halfway into the padding, leaving room for a caret drawn at either edge
        // of the text area.
        canvas.ClipRect(new SKRect(Padding * 0.5f, 0, width - (Padding * 0.5f), height));

        // keep the caret in view when the text is wider than the field
        if (_caretX - _scroll > inner)
        {
            // With inner 260, a caret at 300 and no scroll yet, this gives 40; the caret is then
            // drawn at 20 - 40 + 300 = 280, the right edge of the text area.
            _scroll = _caretX - inner;
        }
        else if (_caretX - _scroll < 0)
        {
            _scroll = _caretX;
        }

        var box = new SKRect(Padding - _scroll, 0, Padding - _scroll + MathF.Max(inner, (_textBlock?.Width ?? 0) + 1), height);
        if (_text.Length == 0)
        {
            _scroll = 0;
            // Built on first use and kept until the placeholder, its colour or the style changes.
            _placeholderBlock ??= TextCache.Default.Get(_placeholder, Options(_style with { Color = _placeholderColor }));
            _placeholderBlock.Draw(canvas, new SKRect(Padding, 0, Padding + inner, height), VerticalAlign.Middle, context.Opacity);
        }
        else
        {
            if (_focused && SelectionLength > 0)
            {
                // Drawn before the text so that it lies behind the letters.
                var highlight = context.Resources.BeginFill(new SKColor(0x3B, 0x5B, 0xDB, 160), context.Opacity);
                float lineHeight = _textBlock!.Height;
                float top = (height - lineHeight) / 2;
                canvas.DrawRect(new SKRect(box.Left + _selectionStartX, top, box.Left + _selectionEndX, top + lineHeight), highlight);
            }

            _textBlock!.Draw(canvas, box, VerticalAlign.Middle, context.Opacity);
        }

        if (_focused && _caretVisible)
        {
            // Taken from the font size rather than a laid-out block, so an empty field has a caret
            // too: size 40 gives 48 units.
            float lineHeight = _style.Size * 1.2f;
            float top = (height - lineHeight) / 2;
            var caret = context.Resources.BeginFill(_style.Color, context.Opacity);
            canvas.DrawRect(new SKRect(box.Left + _caretX - 1.5f, top, box.Left + _caretX + 1.5f, top + lineHeight), caret);
        }

        canvas.RestoreToCount(restore);
    }

    private static TextLayoutOptions Options(TextStyle style) => new(style, RichText: false);

    /// <summary>
    /// Cuts to at most maxUnits UTF-16 units at a character boundary. For "ab" plus a two-unit
    /// emoji and a limit of 3, the ends are 1, 2 and 4, so "ab" remains. The result is empty when
    /// even the first character is too long.
    /// </summary>
    private static string TrimToElements(string text, int maxUnits)
    {
        int end = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            int next = elements.ElementIndex + ((string)elements.Current).Length;
            if (next > maxUnits)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }

    private void Measure()
    {
        var key = (_text, _caret, _anchor);
        // Comparing references avoids scanning the string each frame; an equal text in a new
        // instance merely costs another measurement.
        if (_textBlock != null && ReferenceEquals(_measuredFor.Text, _text) && _measuredFor.Caret == _caret && _measuredFor.Anchor == _anchor)
        {
            return;
        }

        // Must come before the widths, as PrefixWidth reads this block for the full length.
        _textBlock = TextCache.Default.Get(_text, Options(_style));
        _caretX = PrefixWidth(_caret);
        _selectionStartX = PrefixWidth(SelectionStart);
        _selectionEndX = PrefixWidth(SelectionStart + SelectionLength);
        _measuredFor = key;
    }

    private float PrefixWidth(int length)
    {
        if (length <= 0)
        {
            return 0f;
        }

        if (length >= _text.Length)
        {
            return _textBlock?.Width ?? 0f;
        }

        // a line's width leaves out trailing spaces, so those are added by the width of a space
        string prefix = _text[..length];
        string trimmed = prefix.TrimEnd(' ');
        var options = Options(_style);
        float width = trimmed.Length == 0 ? 0f : TextCache.Default.Get(trimmed, options).Width;
        int spaces = prefix.Length - trimmed.Length;
        if (spaces > 0)
        {
            // A space measured alone would count as trailing, so its width is found between two
            // letters.
            float space = TextCache.Default.Get("a a", options).Width - TextCache.Default.Get("aa", options).Width;
            width += spaces * space;
        }

        return width;
    }

    private int PreviousElement(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        // Character boundaries are found by walking forward from the start. For "e", a combining
        // accent and "x", index 3 steps through 0 and 2 and returns 2; index 2 returns 0.
        int previous = 0;
        int position = 0;
        while (position < index)
        {
            previous = position;
            int length = StringInfo.GetNextTextElementLength(_text, position);
            if (length <= 0)
            {
                break;
            }

            position += length;
        }

        return previous;
    }

    private int NextElement(int index)
    {
        if (index >= _text.Length)
        {
            return _text.Length;
        }

        // Moves at least one unit, and never past the end.
        return Math.Min(_text.Length, index + Math.Max(1, StringInfo.GetNextTextElementLength(_text, index)));
    }

    private void DeleteSelection()
    {
        // Both values derive from _caret and _anchor, so they are read before those are
        // overwritten.
        int start = SelectionStart;
        int length = SelectionLength;
        _caret = start;
        _anchor = start;
        Replace(_text.Remove(start, length), raise: true);
    }

    private void Replace(string text, bool raise)
    {
        if (MaxLength > 0 && text.Length > MaxLength)
        {
            text = TrimToElements(text, MaxLength);
        }

        // Compared before the assignment; setting an equal text still restarts the blink but
        // raises nothing.
        bool changed = text != _text;
        _text = text;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        ShowCaret();
        if (changed && raise)
        {
            // Comes last, so a handler may read or set Text with the field already consistent.
            OnValueChanged?.Invoke(_text);
        }
    }

    private void ShowCaret()
    {
        // Restarting the phase keeps the caret solid for a full 0.53 s after each edit or move;
        // without focus it stays hidden.
        _caretVisible = _focused;
        _blinkClock = 0;
        MarkDirty();
    }
}
