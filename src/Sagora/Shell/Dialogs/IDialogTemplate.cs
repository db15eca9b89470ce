using Sagora.Engine.Scene;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// Builds one kind of dialog: its nodes under a root the manager made, and its <see cref="Dialog"/> component on
/// that root. The game's templates are found by name (<see cref="DialogTemplates"/>), so a template for the type
/// <c>X</c> is a class named <c>XDialogTemplate</c>.
/// </summary>
public interface IDialogTemplate
{
    /// <summary>Builds the dialog under <paramref name="root"/> (inactive, already under the dialog root) and returns its component, which sits on <paramref name="root"/>.</summary>
    Dialog Build(Node root);
}
