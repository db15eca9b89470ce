using Sagora.Engine.Hosting;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Dialogs;

/// <summary>A dialog's button: a <see cref="Button"/> that answers to a second key as well (Enter and Space confirm).</summary>
public class DialogButton : Button
{
    public DialogButton(string name = "")
        : base(name)
    {
    }

    /// <summary>Another key that clicks the button, or null.</summary>
    public HostKey? AlternateHotKey { get; set; }

    /// <summary>The button's caption.</summary>
    public Label? Caption { get; internal set; }

    protected override bool OnKeyDown(HostKey key, HostKeyModifiers modifiers)
    {
        if (Interactable && AlternateHotKey == key)
        {
            Click();
            return true;
        }

        return base.OnKeyDown(key, modifiers);
    }
}
