using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;

namespace Sagora.Localization;

/// <summary>
/// One row of the language picker: the language's badge, its name in its own words, and the tick of the chosen one
/// inside a gold frame. Arabic reads the row from the right, so badge and tick change sides.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: tick, frame, country, iconRt, tickRt
public sealed class LanguageItem : Component
{
    /// <summary>How far from the row's middle the badge and the tick sit.</summary>
    public const float SideOffset = 330f;

    /// <summary>The check mark.</summary>
    public Node? tick;

    /// <summary>The highlight frame of the chosen row.</summary>
    public Node? frame;

    /// <summary>The language's name.</summary>
    public Label? country;

    /// <summary>The badge that stands for the language's flag.</summary>
    public Node? iconRt;

    /// <summary>Where the check mark sits.</summary>
    public Node? tickRt;

    /// <summary>Shows the tick and the frame.</summary>
    public void Select() => Mark(true);

    /// <summary>Hides the tick and the frame.</summary>
    public void Cancel() => Mark(false);

    private Action<int>? _onLanguageChange;

    protected override void OnEnable()
    {
        Mirror();
        ShareEvent.OnLanguageChange += _onLanguageChange ??= _ => Mirror();
    }

    protected override void OnDisable() => ShareEvent.OnLanguageChange -= _onLanguageChange;

    // the sides follow the language: set when the row becomes active and again when the player picks another
    private void Mirror()
    {
        bool arabic = LanguageService.Instance.isArabic();
        country?.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
        country?.VAlign = VerticalAlign.Middle;
        iconRt?.AnchoredPosition = new Vector2(arabic ? SideOffset : -SideOffset, 0);
        tickRt?.AnchoredPosition = new Vector2(arabic ? -SideOffset : SideOffset, 0);
    }

    private void Mark(bool selected)
    {
        tick?.Active = selected;
        frame?.Active = selected;
    }
}
#pragma warning restore IDE1006
