using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Localization;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>
/// Asks a signed-out player to sign in to the game services before the leaderboard can show. Signing in opens the
/// leaderboard once the platform says yes; the dialog closes at once either way.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: colseBtnRt, loginIconRt, loginTextRt
public sealed class LoginDialog : Dialog
{
    public Node? colseBtnRt;

    /// <summary>The login button's icon.</summary>
    public Node? loginIconRt;

    /// <summary>The login button's label.</summary>
    public Node? loginTextRt;

    /// <summary>Starts the sign-in, which opens the leaderboard when it succeeds, and closes.</summary>
    public void OnLoginBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        var services = GameServicesManager.Instance;
        services?.Login(services.ShowLeaderboard);
        Hide();
    }

    public void OnBackBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        Hide();
    }

    protected override void OnDialgShow()
    {
        float sign = LanguageService.Instance.isArabic() ? -1f : 1f;
        colseBtnRt?.AnchoredPosition = new Vector2(380 * sign, -75);
        loginIconRt?.AnchoredPosition = new Vector2(-150 * sign, 0);
        loginTextRt?.AnchoredPosition = new Vector2(60 * sign, 0);
    }
}
#pragma warning restore IDE1006
