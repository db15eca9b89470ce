using Sagora.Engine.Scene;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// A template for dialogs of class <typeparamref name="TDialog"/>: <see cref="Layout"/> places the nodes and fills
/// the dialog's fields, then the component is put on the root (it wakes when the dialog is first shown).
/// </summary>
/// <typeparam name="TDialog">The dialog class.</typeparam>
public abstract class DialogTemplate<TDialog> : IDialogTemplate
    where TDialog : Dialog, new()
{
    public Dialog Build(Node root)
    {
        var dialog = new TDialog();
        Layout(root, dialog);
        root.AddComponent(dialog);
        return dialog;
    }

    /// <summary>Builds the dialog's nodes under <paramref name="root"/> and sets the fields of <paramref name="dialog"/> that refer to them.</summary>
    protected abstract void Layout(Node root, TDialog dialog);
}
