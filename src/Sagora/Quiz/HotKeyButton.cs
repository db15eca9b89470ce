using Sagora.Engine.Hosting;
using Sagora.Engine.Widgets;

namespace Sagora.Quiz;

/// <summary>
/// A button that a second key clicks as well as its <see cref="Button.HotKey"/>: answers take a digit and a letter,
/// the ladder view takes Space and Enter.
/// </summary>
internal sealed class HotKeyButton : Button
{
    public HotKeyButton(string name = "")
        : base(name)
    {
    }

    /// <summary>Another key that clicks the button, or null.</summary>
    public HostKey? SecondKey { get; set; }

    protected override bool OnKeyDown(HostKey key, HostKeyModifiers modifiers)
    {
        // a modified key (Alt+Enter for full screen, Ctrl+A) is not a choice
        if (modifiers != HostKeyModifiers.None && modifiers != HostKeyModifiers.Shift)
        {
            return false;
        }

        if (base.OnKeyDown(key, modifiers))
        {
            return true;
        }

        if (!Interactable || SecondKey != key)
        {
            return false;
        }

        Click();
        return true;
    }
}
