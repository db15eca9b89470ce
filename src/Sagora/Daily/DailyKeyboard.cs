using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Shell.Dialogs;

namespace Sagora.Daily;

/// <summary>
/// Lets the desktop keyboard play the daily puzzle: a typed letter presses the first key on the keyboard that shows
/// it, as a tap would, and Backspace gives back the letter of the last filled blank that was not revealed. Typed text
/// arrives as text, so every alphabet the game has types, whatever the keyboard layout.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class DailyKeyboard : Component
{
    /// <summary>The keys in keyboard order; the board hands over its own list.</summary>
    public IReadOnlyList<KeyDaily> keys = [];

    /// <summary>The blanks, in answer order; the board hands over its own list.</summary>
    public IReadOnlyList<ValueDaily> values = [];

    private GameLoop? _loop;
    private Func<string, bool>? _onText;
    private Func<HostKey, HostKeyModifiers, bool>? _onKey;

    /// <summary>Presses the key of each typed letter in turn; false when no key on the keyboard showed any of them.</summary>
    public bool Type(string typed)
    {
        // text typed while a dialog is open belongs to the dialog, not to the board behind it
        if (DialogManager.Current?.CurrentDialog != null)
        {
            return false;
        }

        bool used = false;
        foreach (char c in typed.ToUpper(GameCulture.Culture))
        {
            if (FirstOnKeyboard(c) is { } key)
            {
                key.OnKeyBtnClick();
                used = true;
            }
        }

        return used;
    }

    /// <summary>Gives back the letter of the last filled blank that was not revealed; false when there is none.</summary>
    public bool TakeBack()
    {
        for (int i = values.Count - 1; i >= 0; i--)
        {
            var blank = values[i];
            if (blank.kd != null && !blank.hint && blank.Node.ActiveInHierarchy)
            {
                blank.OnValueBtnClick();
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable()
    {
        _loop = GameLoop.Current;
        _onText ??= Type;
        _onKey ??= OnKey;
        _loop?.Input.AddTextHandler(_onText);
        _loop?.Input.AddKeyHandler(_onKey);
    }

    protected override void OnDisable()
    {
        if (_onText != null)
        {
            _loop?.Input.RemoveTextHandler(_onText);
        }

        if (_onKey != null)
        {
            _loop?.Input.RemoveKeyHandler(_onKey);
        }

        _loop = null;
    }

    private KeyDaily? FirstOnKeyboard(char c)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.key == c && key.IsOnKeyboard && key.Node.ActiveInHierarchy)
            {
                return key;
            }
        }

        return null;
    }

    // key presses come here only when no dialog layer above the board took them
    private bool OnKey(HostKey key, HostKeyModifiers modifiers) =>
        key == HostKey.Backspace && (modifiers is HostKeyModifiers.None or HostKeyModifiers.Shift) && TakeBack();
}
#pragma warning restore IDE1006
