using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Shell.Dialogs;

namespace Sagora.Localization;

/// <summary>
/// The language picker, opened from the settings. It opens on the row of the current language, scrolled so that row
/// is in view; a tap on another row applies that language at once, texts, questions and all.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: content, colseBtnRt, list, OnDialgShow
public sealed class LanguageDialog : Dialog
{
    /// <summary>Where the close button sits; Arabic mirrors x.</summary>
    public static readonly Vector2 CloseButtonPosition = new(420, -100);

    // how far the list is scrolled when it opens, by LanguageType value; the languages at 0 open at the top
    private static readonly float[] ScrollPositions =
    [
        0, 0, 0, 170, 370, 570, 0, 760, 940, 0, 1110, 1310, 1500, 0, 0, 1680, 1870, 2070, 2210, 2210, 0, 2210, 0,
    ];

    /// <summary>The scrolled list of rows.</summary>
    public Node? content;

    /// <summary>The close button.</summary>
    public Node? colseBtnRt;

    /// <summary>The row of each language by its <see cref="LanguageType"/> value; null for a language the list does not show.</summary>
    public LanguageItem?[] list = new LanguageItem?[Enum.GetValues<LanguageType>().Length];

    /// <summary>How far the list is scrolled when it opens on <paramref name="language"/>.</summary>
    public static float ScrollPositionOf(int language) =>
        language >= 0 && language < ScrollPositions.Length ? ScrollPositions[language] : 0;

    /// <summary>Applies the language of row <paramref name="index"/> and moves the tick to it.</summary>
    public void OnItemClick(int index)
    {
        var service = LanguageService.Instance;
        RowOf(service.CurrentLanguage)?.Cancel();
        service.CurrentLanguage = index;
        RowOf(service.CurrentLanguage)?.Select();
        PlaceCloseButton();
    }

    protected override void OnDialgShow()
    {
        var service = LanguageService.Instance;
        foreach (var row in list)
        {
            row?.Cancel();
        }

        RowOf(service.CurrentLanguage)?.Select();
        PlaceCloseButton();
        content?.AnchoredPosition = new Vector2(content.AnchoredPosition.X, ScrollPositionOf(service.CurrentLanguage));
    }

    private void PlaceCloseButton() =>
        colseBtnRt?.AnchoredPosition = LanguageService.Instance.isArabic()
            ? new Vector2(-CloseButtonPosition.X, CloseButtonPosition.Y)
            : CloseButtonPosition;

    private LanguageItem? RowOf(int language) => language >= 0 && language < list.Length ? list[language] : null;
}
#pragma warning restore IDE1006
