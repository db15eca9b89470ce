using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Services.Device;

/// <summary>
/// One row of the leaderboard dialog: a capsule with the rank in a medal (gold, silver, bronze for the first three),
/// the player's name and the money in gold. The signed-in player's own row is lifted with a gold outline.
/// </summary>
public sealed class LeaderboardRow
{
    /// <summary>Height of a row on the 1080 × 1920 canvas.</summary>
    public const float Height = 88f;

    private const float BadgeSize = 64f;
    private const float Inset = 20f;
    private const float NameStart = Inset + BadgeSize + 28f;
    private const float MoneyWidth = 330f;

    private static readonly SKColor Silver = new(0xC9, 0xD1, 0xE6);
    private static readonly SKColor Bronze = new(0xD9, 0x8A, 0x4E);
    private static readonly SKColor OwnFill = new(0x2E, 0x2A, 0x6A);

    private readonly Image _badge;

    public LeaderboardRow(Node parent, int index, float top)
    {
        Root = parent.AddChild(new Image($"Row{index + 1}")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = Height / 2,
        });
        Root.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(0, Height));

        _badge = Root.AddChild(new Image("Badge") { CornerRadius = BadgeSize / 2 });
        Rank = _badge.AddChild(new Label("Rank")
        {
            FontSize = 34,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 24,
        });
        Rank.Stretch(4);

        PlayerName = Root.AddChild(new Label("Name")
        {
            FontSize = 40,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });

        Money = Root.AddChild(new Label("Money")
        {
            FontSize = 40,
            Bold = true,
            Color = DialogPalette.Gold,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 30,
        });
    }

    /// <summary>The capsule, the row's root.</summary>
    public Image Root { get; }

    public Label Rank { get; }

    public Label PlayerName { get; }

    public Label Money { get; }

    /// <summary>Whether this row shows the signed-in player.</summary>
    public bool IsOwn { get; private set; }

    /// <summary>Shows <paramref name="entry"/> at <paramref name="rank"/>; right to left puts the rank on the right and the money on the left.</summary>
    public void Fill(int rank, LeaderboardEntry entry, bool own, bool rightToLeft)
    {
        Root.Active = true;
        IsOwn = own;
        Root.Color = own ? OwnFill : DialogPalette.PanelRaised;
        Root.OutlineColor = own ? DialogPalette.Gold : DialogPalette.Outline.WithAlpha(0x60);
        Root.OutlineWidth = own ? 4f : 2f;
        Root.ShadowColor = own ? DialogPalette.Gold.WithAlpha(0x48) : SKColors.Transparent;
        Root.ShadowBlur = own ? 24f : 0f;

        var medal = rank switch { 1 => DialogPalette.Gold, 2 => Silver, 3 => Bronze, _ => SKColors.Transparent };
        bool medalled = medal != SKColors.Transparent;
        _badge.Color = medalled ? medal : DialogPalette.Panel;
        _badge.OutlineColor = medalled ? medal.WithAlpha(0x00) : DialogPalette.Outline;
        _badge.OutlineWidth = medalled ? 0f : 2f;
        Rank.Color = medalled ? DialogPalette.Ink : DialogPalette.Text;
        Rank.Text = rank.ToString(Core.GameCulture.Culture);

        PlayerName.Text = entry.Name;
        PlayerName.Color = own ? DialogPalette.PaleGold : DialogPalette.Text;
        PlayerName.Bold = own;
        Money.Text = LeaderboardDialog.MoneyText(entry.Score);

        float side = rightToLeft ? 1 : 0;
        float sign = rightToLeft ? -1 : 1;
        var anchor = new Vector2(side, 0.5f);
        _badge.SetRect(anchor, anchor, anchor, new Vector2(sign * Inset, 0), new Vector2(BadgeSize, BadgeSize));
        PlayerName.HAlign = rightToLeft ? HorizontalAlign.Right : HorizontalAlign.Left;
        PlayerName.SetRect(new Vector2(0, 0), new Vector2(1, 1), new Vector2(side, 0.5f), new Vector2(sign * NameStart, 0), new Vector2(-(NameStart + MoneyWidth + (2 * Inset)), 0));
        var far = new Vector2(1 - side, 0.5f);
        Money.HAlign = rightToLeft ? HorizontalAlign.Left : HorizontalAlign.Right;
        Money.SetRect(far, far, far, new Vector2(-sign * (Inset + 12), 0), new Vector2(MoneyWidth, Height));
        FitName(entry.Name);
    }

    public void Clear() => Root.Active = false;

    // a desktop user name can be any length: one too long for its column ends in an ellipsis
    private void FitName(string name)
    {
        float room = PlayerName.Size.X;
        int keep = name.Length;
        while (keep > 1 && PlayerName.PreferredSize.X > room)
        {
            keep--;
            if (char.IsLowSurrogate(name[keep]) && keep > 1)
            {
                keep--;
            }

            PlayerName.Text = name[..keep].TrimEnd() + "…";
        }
    }
}
