using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Daily;

/// <summary>A plain letter tile, as the result dialog spells the solved answer with.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class KeyItem : Component
{
    /// <summary>The tile.</summary>
    public Node rt = null!;

    /// <summary>Shows the letter.</summary>
    public Label text = null!;

    /// <summary>Shows <paramref name="c"/> on the tile.</summary>
    public void Init(char c) => LanguageService.Instance.FixTextForUI(text, c.ToString());
}
#pragma warning restore IDE1006
