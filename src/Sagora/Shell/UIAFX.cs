namespace Sagora.Shell;

/// <summary>The click sound a button makes: <see cref="SoundManager.PlayUISoundEffect"/> turns each into its clip.</summary>
public enum UIAFX
{
    ui_click = 0,
    item_click = 1,
    close_click = 2,
    play_click = 3,
    next_click = 4,
}
