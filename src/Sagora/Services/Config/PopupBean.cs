namespace Sagora.Services.Config;

/// <summary>The three texts of the update dialog.</summary>
public sealed class PopupBean
{
    public PopupitemBean Title = new();

    public PopupitemBean Content = new();

    public PopupitemBean Button = new();
}
