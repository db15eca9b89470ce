using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Home;

/// <summary>The home screen's nodes that <see cref="Home"/> binds, writes and arranges, as the builder made them.</summary>
internal sealed class HomeParts
{
    public Button? Play { get; set; }

    public Button? Calendar { get; set; }

    public Button? Setting { get; set; }

    public Button? Stats { get; set; }

    public Button? Rank { get; set; }

    /// <summary>The history button, in the row between statistics and rank.</summary>
    public Button? Collect { get; set; }

    /// <summary>The bank in the top corner.</summary>
    public Node? Bank { get; set; }

    /// <summary>The line of all money ever won under the title.</summary>
    public Label? Winnings { get; set; }

    /// <summary>Every fixed text with its key.</summary>
    public List<(Label Label, string Key)> Texts { get; } = [];

    /// <summary>Play sits a little lower when the calendar button below it is missing, so the middle does not gape.</summary>
    public void Arrange(bool calendarShown)
    {
        if (Play != null)
        {
            Play.AnchoredPosition = Play.AnchoredPosition with { Y = -(calendarShown ? HomeScreen.PlayY : HomeScreen.PlayAloneY) };
        }
    }

    public void AddText(Label label, string key) => Texts.Add((label, key));

    /// <summary>Shows or hides the history button with its caption (a build without the history screen has none).</summary>
    public void ShowCollect(bool shown)
    {
        if (Collect == null)
        {
            return;
        }

        Collect.Active = shown;
        Collect.Parent?.Find(Collect.Name + "Caption")?.Active = shown;
    }

    /// <summary>
    /// Spreads the menu buttons that are shown evenly along the row, in reading order (from the right in Arabic:
    /// settings first, rank last), each caption under its button.
    /// </summary>
    public void ArrangeMenuRow(bool arabic)
    {
        var shown = new List<Button>(4);
        foreach (var button in new[] { Setting, Stats, Collect, Rank })
        {
            if (button is { Active: true })
            {
                shown.Add(button);
            }
        }

        for (int i = 0; i < shown.Count; i++)
        {
            float x = (1080f * (i + 1) / (shown.Count + 1)) - 540f;
            if (arabic)
            {
                x = -x;
            }

            var button = shown[i];
            button.AnchoredPosition = button.AnchoredPosition with { X = x };
            if (button.Parent?.Find(button.Name + "Caption") is { } caption)
            {
                caption.AnchoredPosition = caption.AnchoredPosition with { X = x };
            }
        }
    }
}
