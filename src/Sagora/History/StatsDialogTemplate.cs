/*
 * Builds the statistics dialog's frame and rows, and stores each row's StatsItem in the dialog
 * field that StatsDialog.OnDialgShow later fills with a value. Row creates the icon, name and
 * value nodes with their looks, while StatsItem.Layout places them for the reading direction.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using SkiaSharp;

namespace Sagora.History;

/// <summary>The statistics dialog: nine rows, each an icon, its name and its value, on alternating faint bands.</summary>
public sealed class StatsDialogTemplate : DialogTemplate<StatsDialog>
{
    public static readonly Vector2 Size = new(1060, 1530);

    private const float RowHeight = 140f;

    /// <summary>
    /// White at alpha 12 of 255, roughly 5 percent.
    /// </summary>
    private static readonly SKColor Band = new(0xFF, 0xFF, 0xFF, 0x0C);

    protected override void Layout(Node root, StatsDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        MenuLook.Bind(chrome.Title, "STATISTICS");
        // Holds for left-to-right languages; OnDialgShow sets the position again at each opening,
        // with x = -420 for Arabic.
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(420, -90));

        var rows = chrome.Body;
        // Counts the rows as they are added, so the order of the calls fixes both a row's place
        // and its band.
        int n = 0;
        dialog.questionsAnswered = Row(rows, n++, "stats_answered", "Questions Answered");
        dialog.correctAnswers = Row(rows, n++, "check", "Correct Answers");
        dialog.wrongAnswers = Row(rows, n++, "cross", "Wrong Answers");
        dialog.correctPercentage = Row(rows, n++, "stats_percent", "Correct Percentage");
        dialog.gamesPlayed = Row(rows, n++, "stats_played", "Games Played");
        dialog.reach6Time = Row(rows, n++, "stats_reach6", "Reached Question 6");
        dialog.gamesWon = Row(rows, n++, "stats_won", "Games Won");
        dialog.winRate = Row(rows, n++, "stats_winrate", "Win Rate");
        dialog.moneyEarned = Row(rows, n, "coin", "Money Earned");
    }

    private static StatsItem Row(Node parent, int index, string icon, string key)
    {
        var row = parent.AddChild(new Image("Row" + key.Replace(" ", string.Empty, StringComparison.Ordinal))
        {
            Color = index % 2 == 0 ? Band : SKColors.Transparent,
            CornerRadius = 28,
        });
        // Rows hang from the body's top: index 3 starts 420 units down.
        row.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -index * RowHeight), new Vector2(0, RowHeight));

        var picture = row.AddChild(new Image("Icon") { Sprite = MenuLook.Icon(icon), PreserveAspect = true });
        // Layout later replaces the anchors and position but not the size or pivot, which come
        // from here.
        picture.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), MenuLook.Centre, new Vector2(75, 0), new Vector2(84, 84));

        var describe = row.AddChild(MenuLook.Text("Describe", 42, HorizontalAlign.Left));
        MenuLook.Bind(describe, key);
        var data = row.AddChild(MenuLook.Text("Data", 46, HorizontalAlign.Right, bold: true));
        data.Color = DialogPalette.PaleGold;

        // The fields are filled before the component is attached, since OnEnable runs Layout,
        // which skips nodes that are null.
        return row.AddComponent(new StatsItem
        {
            dataText = data,
            describeText = describe,
            iconRt = picture,
            describeRt = describe,
            dataRt = data,
        });
    }
}
