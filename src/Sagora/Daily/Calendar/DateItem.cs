using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// One day of the calendar month: its number, the day's stars (one per solved puzzle) and, on today, a marker. Past
/// days show their stars, future days only a faint number; no day reacts to a tap, since only today can be played.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class DateItem : Component
{
    /// <summary>Width of a day column and height of a week row.</summary>
    public const float CellWidth = 140f;

    public const float RowHeight = 130f;

    /// <summary>The number of a day still to come: white at 30 %.</summary>
    public static readonly SKColor gray = new(255, 255, 255, 77);

    /// <summary>The cell's rectangle.</summary>
    public Node rt = null!;

    /// <summary>The day number.</summary>
    public Label text = null!;

    /// <summary>Today's marker.</summary>
    public Node current = null!;

    /// <summary>The holder of the stars.</summary>
    public Node starRoot = null!;

    /// <summary>The star objects, left to right.</summary>
    public Node[] stars = [];

    /// <summary>Places the cell of day <paramref name="index"/> + 1 in its weekday column and week row, and shows it.</summary>
    public void Init(int index, int today)
    {
        int firstday = CalendarData.Instance.firstday;
        int column = (index + firstday) % 7;
        int row = (index + firstday) / 7;

        // right to left the week starts in the rightmost column
        if (LanguageService.Instance.isArabic())
        {
            column = 6 - column;
        }

        rt.AnchoredPosition = new Vector2(column * CellWidth, -row * RowHeight);
        LanguageService.Instance.FixTextForUI(text, (index + 1).ToString(GameCulture.Culture));
        UpdateView(index, today);
    }

    /// <summary>The grid that holds the cell; it learns which cell is today's.</summary>
    public CalendarGridPanel? grid;

    /// <summary>Shows the cell as a past day, today or a day to come.</summary>
    public void UpdateView(int index, int today)
    {
        int day = index + 1;
        if (day < today)
        {
            SetHistory();
        }
        else if (day > today)
        {
            SetFuture();
        }
        else
        {
            SetCurrent();
        }
    }

    public void SetHistory()
    {
        starRoot.Active = true;
        text.Color = SKColors.White;
        current.Active = false;
    }

    public void SetFuture()
    {
        starRoot.Active = false;
        text.Color = gray;
        current.Active = false;
    }

    public void SetCurrent()
    {
        current.Active = true;
        text.Color = SKColors.White;
        starRoot.Active = true;
        grid?.CurrentItem = this;
    }

    /// <summary>Shows the first <paramref name="count"/> stars.</summary>
    public void SetStar(int count)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Active = i < count;
        }
    }

    /// <summary>Days are not chosen: only today is played.</summary>
    public void SetSelect(bool select)
    {
    }
}
#pragma warning restore IDE1006
