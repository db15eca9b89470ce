using Sagora.Core;
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;

namespace Sagora.Services.Device;

/// <summary>
/// The leaderboard: the best total winnings on this machine, best first, with rank, name and money; the signed-in
/// player's row is lifted, and when that player is below the top rows their own row follows under the others. An
/// empty board says how to get onto it.
/// </summary>
public sealed class LeaderboardDialog : Dialog
{
    /// <summary>Rows shown before the player's own.</summary>
    public const int TopRows = 10;

    /// <summary>The rows of the top players, built by the template.</summary>
    public List<LeaderboardRow> Rows = [];

    /// <summary>The row under the others for a signed-in player below the top rows.</summary>
    public LeaderboardRow? OwnRow;

    /// <summary>The "…" between the top rows and the player's own.</summary>
    public Node? Gap;

    public Label? Title;

    public Label? RankHeader;

    public Label? NameHeader;

    public Label? MoneyHeader;

    /// <summary>What an empty board shows instead of rows: a trophy and <see cref="EmptyMessage"/>.</summary>
    public Node? EmptyState;

    /// <summary>What an empty board says.</summary>
    public Label? EmptyMessage;

    /// <summary>The caption of the button that closes the dialog.</summary>
    public Label? CloseCaption;

    /// <summary>Money as the board writes it: "$ 1,234,567", or "1,234,567 $" in Arabic.</summary>
    public static string MoneyText(long money) =>
        string.Format(GameCulture.Culture, LanguageService.Instance.isArabic() ? "{0:N0} $" : "$ {0:N0}", money);

    /// <summary>Fills the texts and the rows from the board as it is now.</summary>
    public void Refresh()
    {
        bool rtl = LanguageService.Instance.isArabic();
        SetText(Title, "LEADERBOARD");
        SetText(RankHeader, "RANK");
        SetText(NameHeader, "PLAYER");
        SetText(MoneyHeader, "MONEY EARNED");
        SetText(CloseCaption, "OK");
        MirrorHeaders(rtl);

        var entries = LocalLeaderboard.Load();
        string? player = GameServicesManager.Instance?.PlayerName;
        int own = player == null ? -1 : entries.FindIndex(e => e.Name == player);
        for (int i = 0; i < Rows.Count; i++)
        {
            if (i < entries.Count)
            {
                Rows[i].Fill(i + 1, entries[i], i == own, rtl);
            }
            else
            {
                Rows[i].Clear();
            }
        }

        bool below = own >= Rows.Count;
        Node.SizeDelta = new Vector2(Node.SizeDelta.X, LeaderboardDialogTemplate.HeightFor(Math.Min(entries.Count, Rows.Count), below));
        Gap?.Active = below;
        if (OwnRow != null)
        {
            if (below)
            {
                OwnRow.Fill(own + 1, entries[own], true, rtl);
            }
            else
            {
                OwnRow.Clear();
            }
        }

        bool empty = entries.Count == 0;
        EmptyState?.Active = empty;
        RankHeader?.Active = !empty;
        NameHeader?.Active = !empty;
        MoneyHeader?.Active = !empty;
        if (EmptyMessage != null)
        {
            SetText(EmptyMessage, player == null
                ? "Sign in and win money in a game to put your name on the board."
                : "No scores yet. Win money in a game to put your name on the board.");
        }
    }

    /// <summary>Closes the dialog, unless input is locked.</summary>
    public void OnCloseBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        Hide();
    }

    protected override void OnDialgShow()
    {
        Refresh();
        ShareEvent.OnLanguageChange += OnLanguageChange;
    }

    protected override void OnDialogHide()
    {
        ShareEvent.OnLanguageChange -= OnLanguageChange;
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnLanguageChange -= OnLanguageChange;
    }

    private static void SetText(Label? label, string key)
    {
        if (label != null)
        {
            LanguageService.Instance.GetStringByKey(label, key, key);
        }
    }

    private void OnLanguageChange(int language) => Refresh();

    // the column heads sit over their columns, which change sides in Arabic
    private void MirrorHeaders(bool rtl)
    {
        float sign = rtl ? -1 : 1;
        Place(RankHeader, LeaderboardDialogTemplate.RankHeaderX, HorizontalAlign.Center);
        Place(NameHeader, LeaderboardDialogTemplate.NameHeaderX, rtl ? HorizontalAlign.Right : HorizontalAlign.Left);
        Place(MoneyHeader, LeaderboardDialogTemplate.MoneyHeaderX, rtl ? HorizontalAlign.Left : HorizontalAlign.Right);

        void Place(Label? header, float x, HorizontalAlign align)
        {
            if (header != null)
            {
                header.AnchoredPosition = new Vector2(sign * x, header.AnchoredPosition.Y);
                header.HAlign = align;
            }
        }
    }
}
