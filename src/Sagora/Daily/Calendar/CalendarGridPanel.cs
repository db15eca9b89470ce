using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Daily;

/// <summary>
/// The calendar's month grid: one cell per day in weekday columns, the month's name, today's three stars with a line
/// on how far today got, the month's progress bar and the play button's caption.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class CalendarGridPanel : Component
{
    /// <summary>Stars that fill the month's progress bar (the last tier's limit).</summary>
    public const int MonthStars = 80;

    /// <summary>The key of the tip once today's three puzzles are solved.</summary>
    public const string ComeBackKey = "DailyComeBack";

    /// <summary>The key of the tip before that, shown as "{0} {1}/3" with today's stars.</summary>
    public const string ChallengeKey = "DAILY CHALLENGE";

    /// <summary>The play button's caption once today is complete, and before.</summary>
    public const string FinishedKey = "DailyFinished";

    public const string PlayKey = "PLAY";

    /// <summary>What a missing text shows.</summary>
    public const string NotFound = "Not Found";

    /// <summary>Builds one day cell under the node it is given (set by the screen).</summary>
    public Func<Node, DateItem> template = null!;

    /// <summary>The area holding the cells; its height follows the month's week rows.</summary>
    public Node DateRoot = null!;

    public Label? playBtnText;

    /// <summary>The month's progress bar.</summary>
    public Image? ProgressImage;

    /// <summary>The month's name.</summary>
    public Label title = null!;

    public Label tip = null!;

    /// <summary>Today's three star images.</summary>
    public List<Node> completeStar = [];

    /// <summary>The cells, day 1 first.</summary>
    public List<DateItem> DateList = [];

    /// <summary>Today's cell, once the grid has been shown.</summary>
    public DateItem? CurrentItem;

    private readonly List<Sequence> _starPops = [];
    private readonly List<int> _starPopGenerations = [];

    protected override void Awake()
    {
        var calendar = CalendarData.Instance;
        int rows = ((calendar.firstday + calendar.days - 1) / 7) + 1;
        DateRoot.SizeDelta = DateRoot.SizeDelta with { Y = rows * DateItem.RowHeight };

        string history = calendar.GetHistory();
        int today = calendar.Today.Day;
        for (int i = 0; i < calendar.days; i++)
        {
            var item = template(DateRoot);
            item.grid = this;
            item.Init(i, today);
            item.SetStar(history[i] - '0');
            DateList.Add(item);
        }
    }

    protected override void OnEnable()
    {
        UpdateGrid();
        UpdateView();
        PlayStars();
    }

    protected override void OnDisable() => StopStars();

    /// <summary>Each cell as a past day, today or a day to come, with its stars.</summary>
    public void UpdateGrid()
    {
        var calendar = CalendarData.Instance;
        string history = calendar.GetHistory();
        int today = calendar.Today.Day;
        for (int i = 0; i < DateList.Count; i++)
        {
            DateList[i].UpdateView(i, today);
            DateList[i].SetStar(history[i] - '0');
        }
    }

    /// <summary>The month's name and progress, today's stars, and what the tip and the play button say.</summary>
    public void UpdateView()
    {
        var calendar = CalendarData.Instance;
        var language = LanguageService.Instance;
        ProgressImage?.FillAmount = Math.Clamp(GameData.DailyStarCount / (float)MonthStars, 0f, 1f);
        language.FixTextForUI(title, L10N.Instance.MonthStr());

        int stars = calendar.TodayCompleteIndex;
        for (int i = 0; i < completeStar.Count; i++)
        {
            completeStar[i].Active = i < stars;
        }

        if (calendar.IsCompleteToday)
        {
            language.GetStringByKeyText(tip, ComeBackKey, NotFound, upper: false);
        }
        else
        {
            string challenge = language.GetText(ChallengeKey, NotFound);
            language.FixTextForUI(tip, string.Format(GameCulture.Culture, "{0} {1}/3", challenge, stars));
        }

        if (playBtnText != null)
        {
            language.GetStringByKeyText(playBtnText, calendar.IsCompleteToday ? FinishedKey : PlayKey, NotFound, upper: false);
        }
    }

    // today's stars pop in one after the other once the calendar shows
    private void PlayStars()
    {
        StopStars();
        for (int i = 0; i < completeStar.Count; i++)
        {
            var star = completeStar[i];
            star.Scale = Vector2.Zero;
            var pop = Tweens.Sequence();
            pop.AppendInterval(0.7f + (0.3f * i));
            pop.Append(star.DoScale(2f, 0.3f));
            pop.Append(star.DoScale(1f, 0.2f));
            pop.SetLink(star);
            _starPops.Add(pop);
            _starPopGenerations.Add(pop.Generation);
        }
    }

    private void StopStars()
    {
        for (int i = 0; i < _starPops.Count; i++)
        {
            if (_starPops[i].Generation == _starPopGenerations[i] && _starPops[i].IsActive)
            {
                _starPops[i].Kill();
            }
        }

        _starPops.Clear();
        _starPopGenerations.Clear();
    }
}
#pragma warning restore IDE1006
