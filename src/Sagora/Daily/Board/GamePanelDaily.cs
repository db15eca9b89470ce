using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily.Board;

/// <summary>
/// The daily puzzle board: the title, today's stars, the question, one blank per answer character, ten letter keys
/// and the two helps (reveal a letter, remove useless keys). Every change is saved at once, so the next visit the
/// same day rebuilds exactly this board. A full row of blanks is reported on <see cref="ShareEvent.DailyValueFull"/>
/// for the daily controller to judge; paying for a help is the controller's, carrying it out is the board's.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class GamePanelDaily : Component
{
    /// <summary>How long the entry animation takes.</summary>
    public const float ShowSeconds = 0.3f;

    /// <summary>The sort order of the layer that lifts the blanks above the guide's mask.</summary>
    public const int GuideSortOrder = 101;

    /// <summary>The question on the board; the daily controller judges the answer against its <c>ans1</c>.</summary>
    public static Question? question;

    /// <summary>Raised with the help's index (0 reveal a letter, 1 remove useless keys) when its button is tapped; the controller pays and calls back.</summary>
    public static event Action<int>? PropBtnClick;

    public Label questionText = null!;

    public Label testText = null!;

    public Label titleText = null!;

    public Label starText = null!;

    /// <summary>The star icon, where the result's flying star lands.</summary>
    public Node starRt = null!;

    /// <summary>Makes a new blank under the row it is given.</summary>
    public Func<Node, ValueDaily> valueTemplate = DailyKeysBuilder.BuildValue;

    public Node valueRoot = null!;

    /// <summary>Makes a new key under the area it is given.</summary>
    public Func<Node, KeyDaily> keyTemplate = DailyKeysBuilder.BuildKey;

    public Node keyRoot = null!;

    /// <summary>0: reveal one letter; 1: remove useless keys.</summary>
    public PropButton[] props = [];

    public List<ValueDaily> valueList = [];

    public List<KeyDaily> keyList = [];

    /// <summary>The blank the next key fills: the first empty one.</summary>
    public ValueDaily? current;

    public Node propRt = null!;

    public Node keyPanelRt = null!;

    public Node valuePanelRt = null!;

    public Stack<ValueDaily> VDPool = new();

    public Stack<KeyDaily> KDPool = new();

    private Layer? _guideLayer;

    public static GamePanelDaily? Instance { get; private set; }

    /// <summary>The answer being spelled, upper-cased; empty when there is no question.</summary>
    public static string Answer => question?.ans1.ToUpper(GameCulture.Culture) ?? string.Empty;

    /// <summary>True when every blank holds a key.</summary>
    public bool Full() => valueList.Count > 0 && valueList.TrueForAll(v => v.kd != null);

    /// <summary>The letters of the blanks' keys, left to right.</summary>
    public string GetFillString() => new(valueList.Where(v => v.kd != null).Select(v => v.kd!.key).ToArray());

    /// <summary>Sets up the day's puzzle and puts the cursor on the first empty blank.</summary>
    public void NewGame()
    {
        NewQuestion();
        CurrentChange();
    }

    /// <summary>The entry animation: the question and title fade and shrink in, keys and blanks grow.</summary>
    public void Show()
    {
        foreach (var label in new[] { questionText, titleText })
        {
            label.KillTweens();
            label.Opacity = 0f;
            label.Scale = new Vector2(1.5f);
            label.Color = SKColors.White;
            label.DoFade(1f, ShowSeconds);
            label.DoScale(1f, ShowSeconds);
        }

        foreach (var key in keyList.Where(k => !k.remove))
        {
            key.rt.KillTweens();
            key.rt.Scale = Vector2.Zero;
            key.rt.DoScale(1f, ShowSeconds);
        }

        foreach (var blank in valueList)
        {
            blank.rt.KillTweens();
            blank.rt.Scale = Vector2.Zero;
            blank.rt.DoScale(1f, ShowSeconds);
        }
    }

    /// <summary>Builds the puzzle from the day's question and the saved progress, if any.</summary>
    public void NewQuestion()
    {
        foreach (var blank in valueList)
        {
            blank.StopFlashCursor();
            blank.Node.Active = false;
            VDPool.Push(blank);
        }

        foreach (var key in keyList)
        {
            key.Node.Active = false;
            KDPool.Push(key);
        }

        valueList.Clear();
        keyList.Clear();
        current = null;

        int puzzle = Math.Min(CalendarData.Instance.TodayCompleteIndex + 1, CalendarData.PuzzlesPerDay);
        string daily = LanguageService.Instance.GetText("Daily", "Not Found").ToUpper(GameCulture.Culture);
        LanguageService.Instance.FixTextForUI(titleText, string.Format(GameCulture.Culture, "{0} {1}/3", daily, puzzle));
        UpdateStarText();

        question = QuestionManager.Instance.GetQuestionDaily();
        if (question == null)
        {
            LanguageService.Instance.FixTextForUI(questionText, string.Empty);
            return;
        }

        LanguageService.Instance.FixTextForUI(questionText, Toolkit.LineFeedEastAsian(question.question));
        string answer = Answer;
        string keyboard = KeyboardFor(answer);

        foreach (char c in answer)
        {
            var blank = VDPool.Count > 0 ? VDPool.Pop() : valueTemplate(valueRoot);
            blank.Node.Active = true;
            blank.Init(c);
            blank.rt.Scale = Vector2.One;
            blank.SetNormalBg();
            blank.Node.SetAsLastSibling();
            valueList.Add(blank);
        }

        foreach (char c in keyboard)
        {
            var key = KDPool.Count > 0 ? KDPool.Pop() : keyTemplate(keyRoot);
            key.Node.Active = true;
            key.Init(c);
            key.Node.SetAsLastSibling();
            keyList.Add(key);
        }

        DailyKeysBuilder.PlaceValues(valueList);
        DailyKeysBuilder.PlaceKeys(keyList);
        FetchSaveWord();
        FetchHintWord();

        if (!GameData.Prop2Used)
        {
            RemoveUselessKey(true);
        }

        if (Full())
        {
            ShareEvent.DailyValueFull(GetFillString());
        }
    }

    /// <summary>Puts the cursor on the first empty blank, if there is one.</summary>
    public void CurrentChange()
    {
        current = valueList.FirstOrDefault(v => v.kd == null);
        current?.SetCurrent();
    }

    /// <summary>Shows today's stars, the number in yellow.</summary>
    public void UpdateStarText()
    {
        starText.RichText = true;
        starText.Text = string.Format(GameCulture.Culture, "<color=\"#FFF961\">{0}</color>/3", CalendarData.Instance.TodayCompleteIndex);
    }

    /// <summary>The right verdict's flashing on every blank.</summary>
    public void Right() => valueList.ForEach(v => v.SetRight());

    /// <summary>The wrong verdict's flashing on every blank that was not revealed.</summary>
    public void Wrong() => valueList.ForEach(v => v.SetWrong());

    /// <summary>Reveals one right letter: in the first empty blank, or else in the first wrongly filled one. False when nothing is left to reveal.</summary>
    public bool HintOneValue()
    {
        var target = valueList.FirstOrDefault(v => v.kd == null)
            ?? valueList.FirstOrDefault(v => !v.hint && v.kd!.key != v.key);
        if (target == null)
        {
            return false;
        }

        if (target.kd != null)
        {
            target.kd.ShowValue();
            target.HideValue();
            target.kd = null;
        }

        var key = TakeKeyFor(target);
        if (key == null)
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "The daily keyboard has no key left for \"{0}\"", target.key));
            return false;
        }

        target.StopFlashCursor();
        target.Hint(key);
        key.Hint();
        SaveFillKey();
        SaveHintKey();
        CurrentChange();
        if (Full())
        {
            ShareEvent.DailyValueFull(GetFillString());
        }

        AnalyticsManager.ChallengeBoostUsed("hint");
        return true;
    }

    /// <summary>Takes away every key the answer does not need; at once when a saved puzzle is rebuilt, else with the player's letters given back first.</summary>
    public void RemoveUselessKey(bool immediately)
    {
        if (!immediately)
        {
            CleanAllValue();
            AnalyticsManager.ChallengeBoostUsed("delete");
        }

        GameData.Prop2Used = false;

        // revealed blanks keep their own keys, so the keyboard is left with exactly the letters still to place
        var chosen = new HashSet<KeyDaily>();
        foreach (var blank in valueList.Where(v => v.hint && v.kd != null))
        {
            chosen.Add(blank.kd!);
        }

        foreach (var blank in valueList.Where(v => !v.hint))
        {
            var key = keyList.FirstOrDefault(k => !chosen.Contains(k) && !k.remove && k.key == blank.key)
                ?? keyList.FirstOrDefault(k => !chosen.Contains(k) && k.key == blank.key);
            if (key != null)
            {
                chosen.Add(key);
            }
        }

        foreach (var key in keyList.Where(k => !chosen.Contains(k)))
        {
            // a key sitting in a blank goes back first, so no blank is left holding a key that is gone
            var holder = valueList.FirstOrDefault(v => v.kd == key);
            if (holder != null && !holder.hint)
            {
                holder.HideValue();
                holder.kd = null;
            }

            if (immediately)
            {
                key.RemoveImmediately();
            }
            else
            {
                key.Remove();
            }
        }

        if (immediately)
        {
            SaveFillKey();
        }
    }

    /// <summary>A help was paid from its stock: its button shows what is left, or the video badge once none is.</summary>
    public void OnPropBtnClickByCount(int type, int count)
    {
        var button = props[type];
        button.SetCountText(count);
        if (count > 0)
        {
            button.CancelAD();
        }
        else
        {
            button.CancelCount();
            button.SetAD();
            button.SetBtnStateDontChangeInteractable(VideoReady());
        }
    }

    /// <summary>A video was just started for a help: the helps with no stock look disabled until another video is ready.</summary>
    public void OnPropBtnClickByAd()
    {
        var ads = AdManager.Instance;
        if (ads == null || ads.IsRewardInterCached())
        {
            return;
        }

        ads.IsRewardCacheCo(ready =>
        {
            if (ready)
            {
                return;
            }

            int[] stocks = Stocks();
            for (int i = 0; i < props.Length; i++)
            {
                if (stocks[i] == 0)
                {
                    props[i].SetBtnStateDontChangeInteractable(false);
                }
            }
        });
    }

    public KeyDaily GetKeyDaily(int i) => keyList[i];

    public ValueDaily GetValueDaily(int i) => valueList[i];

    public Node GetQuestionPanel() => questionText.Parent!;

    public PropButton GetPropBtn(int i) => props[i];

    public Node GetStar() => starRt;

    /// <summary>Lifts the blanks above the guide's mask with the guide's background.</summary>
    public void HighlightValue()
    {
        if (_guideLayer == null)
        {
            _guideLayer = new Layer("GuideValues", GuideSortOrder);
            Node.AddChild(_guideLayer);
            _guideLayer.AddChild(valuePanelRt);
        }

        valueList.ForEach(v => v.SetGuideBG());
    }

    /// <summary>Puts the blanks back under the guide's mask with their normal background.</summary>
    public void RecoverValue()
    {
        if (_guideLayer != null)
        {
            Node.AddChild(valuePanelRt);
            _guideLayer.Destroy();
            _guideLayer = null;
        }

        valueList.ForEach(v => v.SetNormalBg());
    }

    /// <summary>Writes which key fills each blank.</summary>
    public void SaveFillKey() =>
        GameData.DailyLevelSave = string.Join(';', valueList.Select(v => v.kd == null ? string.Empty : keyList.IndexOf(v.kd).ToString(GameCulture.Culture)));

    /// <summary>Writes which blanks were revealed.</summary>
    public void SaveHintKey() => GameData.DailyHintSave = string.Join(';', valueList.Select(v => v.hint ? "1" : "0"));

    protected override void Awake()
    {
        Instance = this;
        ShareEvent.OnDailyKeyBtnClick += OnDailyKeyBtnClick;
        ShareEvent.OnDailyValueBtnClick += OnDailyValueBtnClick;
        ShareEvent.OnRewardLoadSuccess += OnRewardLoadSuccess;
        for (int i = 0; i < props.Length; i++)
        {
            int type = i;
            props[i].btn.OnClick += () => PropBtnClick?.Invoke(type);
        }
    }

    protected override void Start()
    {
        int[] stocks = Stocks();
        bool ready = VideoReady();
        for (int i = 0; i < props.Length; i++)
        {
            props[i].CancelCount();
            props[i].CancelAD();
            if (stocks[i] <= 0)
            {
                props[i].SetAD();
                props[i].SetBtnStateDontChangeInteractable(ready);
            }
            else
            {
                props[i].SetCountText(stocks[i]);
            }
        }

        propRt.SizeDelta = propRt.SizeDelta with { Y = 300f };
        keyPanelRt.AnchoredPosition = keyPanelRt.AnchoredPosition with { Y = DailyKeysBuilder.KeyPanelY };
        valuePanelRt.AnchoredPosition = valuePanelRt.AnchoredPosition with { Y = DailyKeysBuilder.ValueRowY };
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        ShareEvent.OnDailyKeyBtnClick -= OnDailyKeyBtnClick;
        ShareEvent.OnDailyValueBtnClick -= OnDailyValueBtnClick;
        ShareEvent.OnRewardLoadSuccess -= OnRewardLoadSuccess;
    }

    [StaticReset]
    internal static void ResetState()
    {
        Instance = null;
        question = null;
        PropBtnClick = null;
    }

    private static int[] Stocks() => [GameData.Prop1Daily, GameData.Prop2Daily];

    private static bool VideoReady()
    {
        var ads = AdManager.Instance;
        return ads != null && (ads.IsRewardInterCached() || ads.IsRewardCache());
    }

    // a saved keyboard that cannot spell the answer would leave an unsolvable puzzle: it is built anew instead
    private static string KeyboardFor(string answer)
    {
        string saved = GameData.DailyKeyOrderSave;
        if (saved.Length > 0)
        {
            if (CanSpell(saved, answer))
            {
                return saved;
            }

            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Daily keyboard \"{0}\" cannot spell the answer; building a new one", saved));
            GameData.DailyLevelSave = string.Empty;
            GameData.DailyHintSave = string.Empty;
            GameData.Prop2Used = true;
        }

        string keyboard = DailyKeyboardLetters.Make(answer, DailyKeyboardLetters.GuideSeen());
        GameData.DailyKeyOrderSave = keyboard;
        return keyboard;
    }

    private static bool CanSpell(string keyboard, string answer)
    {
        if (keyboard.Length != DailyKeysBuilder.KeyCount)
        {
            return false;
        }

        var left = keyboard.ToList();
        return answer.All(left.Remove);
    }

    private void OnDailyKeyBtnClick(IDailyKey pressed)
    {
        if (Full() || current == null || pressed is not KeyDaily key || !keyList.Contains(key))
        {
            return;
        }

        key.HideValue();
        current.Fill(key);
        CurrentChange();
        SaveFillKey();
        if (Full())
        {
            ShareEvent.DailyValueFull(GetFillString());
        }
    }

    private void OnDailyValueBtnClick()
    {
        var first = valueList.FirstOrDefault(v => v.kd == null);
        if (first != current)
        {
            current?.StopFlashCursor();
            current = first;
            current?.SetCurrent();
        }

        foreach (var blank in valueList.Where(v => !v.hint))
        {
            blank.SetNormal();
        }

        SaveFillKey();
    }

    private void OnRewardLoadSuccess()
    {
        int[] stocks = Stocks();
        for (int i = 0; i < props.Length; i++)
        {
            if (stocks[i] == 0)
            {
                props[i].SetAD();
                props[i].SetBtnState(true);
            }
        }
    }

    // every blank the player filled gives its letter back, as a tap on it would
    private void CleanAllValue()
    {
        foreach (var blank in valueList.Where(v => !v.hint && v.kd != null))
        {
            blank.HideValue();
            blank.kd!.ShowValue();
            blank.kd = null;
            SoundManager.Instance?.PlayAudioEffect("move");
            ShareEvent.DailyValueBtnClick();
        }

        SaveFillKey();
    }

    // the key a revealed letter comes from: one on the keyboard, else one the player put in a wrong place
    private KeyDaily? TakeKeyFor(ValueDaily target)
    {
        var onKeyboard = keyList.FirstOrDefault(k => !k.remove && k.IsOnKeyboard && k.key == target.key);
        if (onKeyboard != null)
        {
            return onKeyboard;
        }

        var misplaced = valueList.FirstOrDefault(v => v != target && !v.hint && v.kd != null && v.kd.key == target.key);
        if (misplaced == null)
        {
            return null;
        }

        var key = misplaced.kd!;
        misplaced.HideValue();
        misplaced.kd = null;
        return key;
    }

    private void FetchSaveWord()
    {
        string saved = GameData.DailyLevelSave;
        if (saved.Length == 0)
        {
            return;
        }

        string[] fields = saved.Split(';');
        for (int i = 0; i < fields.Length && i < valueList.Count; i++)
        {
            if (fields[i].Length == 0)
            {
                continue;
            }

            if (!int.TryParse(fields[i], GameCulture.Culture, out int position) || position < 0 || position >= keyList.Count
                || valueList.Exists(v => v.kd == keyList[position]))
            {
                PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Daily save \"{0}\" has a bad field {1}; leaving that blank empty", saved, i));
                continue;
            }

            var key = keyList[position];
            valueList[i].FillImmediately(key);
            key.HideValue();
        }
    }

    private void FetchHintWord()
    {
        string saved = GameData.DailyHintSave;
        if (saved.Length == 0)
        {
            return;
        }

        string[] fields = saved.Split(';');
        for (int i = 0; i < fields.Length && i < valueList.Count; i++)
        {
            if (fields[i] != "1")
            {
                continue;
            }

            // the blank's own saved key first, so two revealed blanks of one letter keep a key each
            var blank = valueList[i];
            var key = blank.kd is { remove: false } own && own.key == blank.key
                ? own
                : keyList.FirstOrDefault(k => !k.remove && k.IsOnKeyboard && k.key == blank.key);
            if (key == null)
            {
                PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Daily hint save \"{0}\" reveals a letter the keyboard lacks; leaving blank {1} as it is", saved, i));
                continue;
            }

            if (blank.kd != null && blank.kd != key)
            {
                blank.kd.ShowValue();
            }

            blank.HintImmediately(key);
            key.HintImmediately();
        }
    }
}
#pragma warning restore IDE1006
