using Sagora.Engine.Hosting;
using Sagora.Engine.Widgets;

namespace Sagora.History.Browser;

/// <summary>
/// The history's search field: editing ends when the player presses Enter or taps elsewhere, and only then is the
/// text handed on (<see cref="OnEndEdit"/>), so the list is not rebuilt on every letter.
/// </summary>
public sealed class SearchField : TextInput
{
    public SearchField(string name = "")
        : base(name)
    {
        // Enter gives the focus up, which ends the edit below: one way out, one report
        OnSubmit += _ => GameLoop.Current?.Input.SetFocus(null);
    }

    /// <summary>Raised with the field's text when editing ends.</summary>
    public event Action<string>? OnEndEdit;

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        if (!focused)
        {
            OnEndEdit?.Invoke(Text);
        }
    }
}
