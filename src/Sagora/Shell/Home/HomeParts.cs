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
}
