/*
 * Builds the history list in stages that depend on each other: a tab is chosen, CreateLabel fills
 * liDic, LanguageClassify sorts the tab's records into questionDic and wakes the letters it meets,
 * and CreateList stacks one group per letter. Start runs these stages once; SwitchTab calls Clear,
 * runs them again and then reapplies any search through OnEndEdit. A search hides and restacks the
 * existing groups instead of rebuilding them. Scrolling, searching and letter jumps all end in
 * OnValueChanged, which hands the scroll position to the active groups. The static searchStr is
 * shared with the rows, which highlight it.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Localization.Arabic;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.History.Browser;

/// <summary>
/// The history browser: the questions of one tab (answered right, answered wrong, favourites) by index letter, as a
/// long list of letter groups beside a column of letters that jump to them, narrowed by the search. Groups, rows and
/// letters come from pools and go back to them; only the rows near the window exist.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class CollectPanel : MonoSingleton<CollectPanel>
{
    /// <summary>The tab titles, which are also their text keys, by tab.</summary>
    public static readonly string[] TitleKeys = ["Answered Correctly", "Answered Wrongly", "Your Favorite"];

    /// <summary>Shown over the list when the tab has no question, and when the search leaves none.</summary>
    public const string EmptyKey = "No questions here yet";

    public const string NoMatchKey = "No question matches your search";

    /// <summary>What the empty search field invites.</summary>
    public const string SearchKey = "Search";

    /// <summary>The tab shown first on every visit: the questions answered wrong, the ones worth a second look.</summary>
    public const int FirstTab = 1;

    /// <summary>The rows are made for a window this much taller than the list, so a scroll finds them ready.</summary>
    public const float WindowMargin = 200f;

    /// <summary>Space above the first group and the groups' inset from the list's edge.</summary>
    public const float ListTop = 20f;

    /// <summary>
    /// The tab on show: 0 right, 1 wrong, 2 favourites. Static, so it outlives the panel; Start
    /// sets it again on each visit.
    /// </summary>
    public static int subIndex;

    /// <summary>
    /// The search text, upper-cased by OnEndEdit; empty means no search. CollectItem.Init reads it
    /// to choose between plain and highlighted text, so it must be set before rows are filled.
    /// </summary>
    public static string searchStr = string.Empty;

    public static bool haveArabic;

    /// <summary>
    /// The list's height plus WindowMargin, so a list 1000 high gives 1200. Start computes it after
    /// Arrange has sized the list and before any group is made.
    /// </summary>
    public float height;

    public Node? rt;

    public Node? content;

    public Node? labelRootRt;

    public ScrollView? sr;

    public Label? title;

    public LabelTip? lt;

    public SearchField? inputField;

    /// <summary>
    /// The highlight images in tab order; each one's parent is the tab itself, which Arrange moves.
    /// </summary>
    public Image?[] subBtns = new Image?[3];

    public Node? searchIconRt;

    public Node? searchTextRt;

    /// <summary>What the list shows when it has no group to show.</summary>
    public Label? emptyText;

    /// <summary>
    /// The tab's questions by index letter. Being sorted by character, it also fixes the order of
    /// the groups; a letter gets an entry only with its first question, so no list starts out
    /// empty.
    /// </summary>
    public SortedDictionary<char, List<Question>> questionDic = [];

    /// <summary>
    /// The groups of _groups again, by letter, so that a tap on a letter finds its target.
    /// </summary>
    public Dictionary<char, QIList> qlDic = [];

    /// <summary>
    /// The letter column's entries, one for each letter of the language, including letters that
    /// have no question.
    /// </summary>
    public Dictionary<char, LabelItem> liDic = [];

    /// <summary>
    /// Makes a group when the pool is empty. This and the other two templates must be set before
    /// Start, which asks for letters and groups straight away.
    /// </summary>
    public Func<Node, QIList>? groupTemplate;

    public Node? qilistRoot;

    public Stack<QIList> QIListPool = new();

    public Func<Node, LabelItem>? entryTemplate;

    public Node? liRoot;

    public Stack<LabelItem> LabelItemPool = new();

    public Func<Node, CollectItem>? rowTemplate;

    public Node? ciRoot;

    public Stack<CollectItem> CollectItemPool = new();

    /// <summary>
    /// In questionDic's order. Groups hidden by a search stay in here, so the next search can bring
    /// them back.
    /// </summary>
    private readonly List<QIList> _groups = [];
    /// <summary>
    /// The three handlers are kept so that OnDestroy removes the very delegates Awake added; a new
    /// lambda would not match the one subscribed.
    /// </summary>
    private Action<char>? _onLabelClick;
    private Action<Vector2>? _onScroll;
    private Action<string>? _onEndEdit;

    /// <summary>Rows made so far, pooled or shown: what the pool has cost.</summary>
    public int RowsCreated { get; private set; }

    /// <summary>The groups in list order.</summary>
    public IReadOnlyList<QIList> Groups => _groups;

    public void OnRightSubBtnClick() => SwitchTab(0);

    public void OnWrongSubBtnClick() => SwitchTab(1);

    public void OnCollectSubBtnClick() => SwitchTab(2);

    /// <summary>
    /// Changes only the tab number, the highlights and the title; the caller rebuilds the list. The
    /// index must be one of TitleKeys, 0 to 2.
    /// </summary>
    public void SetSubIndex(int index)
    {
        subIndex = index;
        for (int i = 0; i < subBtns.Length; i++)
        {
            // the chosen tab's highlight lights up; the others' stay clear
            if (subBtns[i] is { } highlight)
            {
                highlight.Color = i == index ? CollectScreen.TabLit : SKColors.Transparent;
                highlight.OutlineColor = i == index ? CollectScreen.TabRing : SKColors.Transparent;
            }
        }

        if (title != null)
        {
            string key = TitleKeys[index];
            LanguageService.Instance.GetStringByKeyText(title, key, key, upper: false);
        }
    }

    /// <summary>
    /// Narrows every group to the questions containing the text, restacks those left and dims the
    /// letters of the others. Null or empty text brings the whole tab back.
    /// </summary>
    public void OnEndEdit(string str)
    {
        ToTop();
        // Upper-cased with the same culture as the questions below, so the ordinal comparison
        // ignores case.
        searchStr = (str ?? string.Empty).ToUpper(GameCulture.Culture);
        haveArabic = Toolkit.HaveArabicLetter(searchStr);
        float c = ListTop;
        foreach (var group in _groups)
        {
            group.ResetQuestion();
            group.Clear();
            if (searchStr.Length > 0)
            {
                // This removes from the group's qList in place, so the reset above has to come
                // first; otherwise a second search would only narrow the first one's result.
                group.qList.RemoveAll(q => !q.question.ToUpper(GameCulture.Culture).Contains(searchStr, StringComparison.Ordinal));
            }

            Place(group, c);
            float groupHeight = group.AutoSize();
            // A group of 200 or less is hidden and takes no room. From 20, heights of 500, 200 and
            // 400 put the groups at 20, 520 and 520, and the content becomes 920 high.
            bool shown = groupHeight > 200;
            group.Node.Active = shown;
            if (shown)
            {
                c += groupHeight;
            }

            if (liDic.TryGetValue(group.label, out var entry))
            {
                if (shown)
                {
                    entry.Active();
                }
                else
                {
                    entry.Inactive();
                }
            }
        }

        // Only now are all the Active flags settled, which the empty-list text set by this call
        // depends on.
        SetContentHeight(c);
        OnValueChanged();
    }

    public void OnValueChanged()
    {
        if (content == null)
        {
            return;
        }

        float y = content.AnchoredPosition.Y;
        // Below zero the content is pulled past its top; the rows stay as they are until it
        // returns.
        if (y < 0)
        {
            return;
        }

        foreach (var group in _groups)
        {
            if (group.Node.Active)
            {
                group.OnValueChanged(y);
            }
        }
    }

    /// <summary>
    /// Jumps to a letter's group. A letter without a group leaves the scroll where it is, but still
    /// shows the tip and has the rows refreshed.
    /// </summary>
    public void OnLabelClick(char c)
    {
        foreach (var group in _groups)
        {
            group.Clear();
        }

        if (content != null && rt != null && qlDic.TryGetValue(c, out var target) && target.rt != null)
        {
            float top = -target.rt.AnchoredPosition.Y;
            float listHeight = rt.Size.Y;
            float contentHeight = content.SizeDelta.Y;
            // Aims the group's top at the middle of the list, within the scroll range. With a list
            // of 1000 and content of 5000, a group at 3000 scrolls to 2500, one at 4800 to 4000
            // and one at 300 to 0. The outer Max also gives 0 when the content is shorter than the
            // list.
            float scroll = MathF.Max(0, MathF.Min(top - (listHeight / 2), contentHeight - listHeight));
            sr?.StopMovement();
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, scroll);
        }

        lt?.Tip(c);
        OnValueChanged();
    }

    /// <summary>
    /// Shares the column's height equally among the letters: 26 letters in 1300 get 50 each, with a
    /// font size of 36. The entries must exist before LanguageClassify, which activates those it
    /// finds questions for.
    /// </summary>
    public void CreateLabel()
    {
        var letters = Initial.GetLanguageInitial();
        float pitch = liRoot == null || letters.Count == 0 ? 0 : liRoot.Size.Y / letters.Count;
        for (int i = 0; i < letters.Count; i++)
        {
            var entry = GetLabelItem();
            entry.Init(letters[i]);
            // Pooled entries come back last in, first out, so their order among the siblings has
            // to be set anew.
            entry.Node.SetAsLastSibling();
            entry.Node.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -i * pitch), new Vector2(0, pitch));
            if (entry.text != null)
            {
                // a line of the font is about a third taller than its size
                entry.text.FontSize = MathF.Min(40, pitch * 0.72f);
            }

            liDic[letters[i]] = entry;
        }
    }

    /// <summary>
    /// Adds to questionDic without emptying it, so Clear must come before a second call or
    /// questions would be listed twice. Within a letter, questions stand by grade and then in the
    /// order they were recorded.
    /// </summary>
    public void LanguageClassify()
    {
        var lists = Records(subIndex);
        if (lists == null)
        {
            return;
        }

        var bank = QuestionManager.Instance;
        for (int grade = 0; grade < lists.Length && grade < ArchiveManager.GradeCount; grade++)
        {
            foreach (int index in lists[grade])
            {
                var question = bank.GetQuestion(grade, index);
                if (question == null)
                {
                    // a record older than the questions shipped now: there is nothing to show for it
                    PlatformServices.Log.Warning($"History question {index} of grade {grade} is not in the question bank; it is left out.");
                    continue;
                }

                char c = IndexLetter(question, grade);
                if (!questionDic.TryGetValue(c, out var list))
                {
                    list = [];
                    questionDic[c] = list;
                    // Reached once per letter, with its first question. A letter the column lacks
                    // still gets its group, just no entry to tap.
                    if (liDic.TryGetValue(c, out var entry))
                    {
                        entry.Active();
                    }
                }

                list.Add(question);
            }
        }
    }

    /// <summary>The letter a question is filed under: its grade (1 to 15) in Japanese, else that of its first letter.</summary>
    public static char IndexLetter(Question question, int grade)
    {
        var language = LanguageService.Instance;
        if (language.isJapanese())
        {
            // Grades 0 to 14 become the characters 1 to 15, which questionDic then sorts in grade
            // order.
            return (char)(grade + 1);
        }

        string upper = question.question.ToUpper(GameCulture.Culture);
        if (upper.Length == 0)
        {
            return LetterOrder.Other;
        }

        char c = upper[0];
        // An opening question mark is skipped in every language, an opening exclamation mark only
        // in Spanish: "¿QUIÉN" is filed by its Q. A text of that one mark alone keeps it.
        if ((c == '\u00BF' || (c == '\u00A1' && language.isSpain())) && upper.Length > 1)
        {
            c = upper[1];
        }

        return LetterOrder.Instance.GetInitial(c);
    }

    /// <summary>
    /// Stacks the groups downwards from ListTop, each starting where the one before ends. It
    /// expects _groups and qlDic to be empty and ignores the search, which SwitchTab applies
    /// afterwards.
    /// </summary>
    public void CreateList()
    {
        float y = ListTop;
        foreach (var (c, _) in questionDic)
        {
            var group = GetQIList();
            group.Init(this, c);
            Place(group, y);
            y += group.AutoSize();
            qlDic[c] = group;
            _groups.Add(group);
        }

        SetContentHeight(y);
    }

    /// <summary>
    /// Returns letters and groups to their pools, and empties the collections only after the loops
    /// have walked them. The search text is left alone, so it carries over to the next tab.
    /// </summary>
    public void Clear()
    {
        questionDic.Clear();
        foreach (var entry in liDic.Values)
        {
            Clear(entry);
        }

        foreach (var group in _groups)
        {
            group.Clear();
            Clear(group);
        }

        _groups.Clear();
        liDic.Clear();
        qlDic.Clear();
    }

    /// <summary>
    /// Hands out the list held in questionDic, not a copy; an unknown letter gives a new empty list
    /// that is not stored.
    /// </summary>
    public List<Question> GetQuestionList(char key) => questionDic.TryGetValue(key, out var list) ? list : [];

    /// <summary>
    /// A pooled row still holds its former question, so the caller must call Init on it.
    /// </summary>
    public CollectItem GetCollectItem()
    {
        if (CollectItemPool.TryPop(out var row))
        {
            row.Node.Active = true;
            return row;
        }

        RowsCreated++;
        return rowTemplate!(ciRoot ?? Node);
    }

    public LabelItem GetLabelItem()
    {
        if (LabelItemPool.TryPop(out var entry))
        {
            entry.Node.Active = true;
            return entry;
        }

        return entryTemplate!(liRoot ?? Node);
    }

    public QIList GetQIList()
    {
        if (QIListPool.TryPop(out var group))
        {
            group.Node.Active = true;
            return group;
        }

        return groupTemplate!(qilistRoot ?? Node);
    }

    /// <summary>
    /// Hand a row back only once and then let go of it: the pool does not check, and a row pushed
    /// twice would be given to two users.
    /// </summary>
    public void Clear(CollectItem item)
    {
        item.Node.Active = false;
        CollectItemPool.Push(item);
    }

    public void Clear(LabelItem item)
    {
        item.Node.Active = false;
        LabelItemPool.Push(item);
    }

    public void Clear(QIList item)
    {
        item.Node.Active = false;
        QIListPool.Push(item);
    }

    protected override void Awake()
    {
        // The search text is static and would otherwise still be there from an earlier visit.
        searchStr = string.Empty;
        haveArabic = false;
        _onLabelClick = OnLabelClick;
        ShareEvent.OnLabelItemClick += _onLabelClick;
        _onScroll = _ => OnValueChanged();
        sr?.OnValueChanged += _onScroll;
        _onEndEdit = OnEndEdit;
        inputField?.OnEndEdit += _onEndEdit;
    }

    protected override void Start()
    {
        bool arabic = LanguageService.Instance.isArabic();
        Arrange(arabic);
        height = (rt?.Size.Y ?? 0) + WindowMargin;
        // SwitchTab would not do here: it returns early when subIndex already has this value from
        // an earlier visit, and it reports a tap to the analytics.
        SetSubIndex(FirstTab);
        CreateLabel();
        LanguageClassify();
        CreateList();
        ShowEmptyState();
        OnValueChanged();
    }

    protected override void OnDestroy()
    {
        // The event is static, so a handler left on it would keep the destroyed panel reachable
        // and still be called.
        ShareEvent.OnLabelItemClick -= _onLabelClick;
        sr?.OnValueChanged -= _onScroll;
        inputField?.OnEndEdit -= _onEndEdit;
    }

    [StaticReset]
    internal static void ResetTab()
    {
        subIndex = 0;
        searchStr = string.Empty;
        haveArabic = false;
    }

    /// <summary>
    /// Returns the archive's own lists, indexed by grade, which are only to be read here. They are
    /// null while a language change reloads them; LanguageClassify then files nothing.
    /// </summary>
    private static List<int>[]? Records(int tab)
    {
        var archive = ArchiveManager.Instance;
        return tab switch
        {
            0 => archive.right,
            1 => archive.wrong,
            _ => archive.collect,
        };
    }

    /// <summary>
    /// Tapping the current tab changes nothing, so its scroll position stays.
    /// </summary>
    private void SwitchTab(int tab)
    {
        if (tab == subIndex)
        {
            return;
        }

        SetSubIndex(tab);
        ToTop();
        Clear();
        CreateLabel();
        LanguageClassify();
        CreateList();
        if (searchStr.Length > 0)
        {
            // CreateList has just built the groups with all their questions, so the search must be
            // run over them again.
            OnEndEdit(searchStr);
        }

        ShowEmptyState();
        OnValueChanged();
        AnalyticsManager.TapHistoryTab(tab);
    }

    private void ToTop()
    {
        // Stopped first, so that a scroll still running does not carry the content away from the
        // top.
        sr?.StopMovement();
        content?.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
    }

    private void SetContentHeight(float y)
    {
        content?.SizeDelta = new Vector2(content.SizeDelta.X, y);
        ShowEmptyState();
    }

    // a word in place of an empty list: that the tab has nothing yet, or that the search found nothing
    private void ShowEmptyState()
    {
        if (emptyText == null)
        {
            return;
        }

        // Counts active groups only, so a search that hides them all also reads as empty. An empty
        // questionDic then means that the tab itself has nothing, whatever the search.
        bool any = _groups.Exists(g => g.Node.Active);
        emptyText.Active = !any;
        if (!any)
        {
            string key = questionDic.Count == 0 ? EmptyKey : NoMatchKey;
            LanguageService.Instance.GetStringByKeyText(emptyText, key, key, upper: false);
        }
    }

    private void Place(QIList group, float y)
    {
        if (group.rt == null)
        {
            return;
        }

        bool arabic = LanguageService.Instance.isArabic();
        // Offsets count downwards from the top while positions grow upwards, hence the minus;
        // OnLabelClick turns it back.
        group.rt.AnchoredPosition = new Vector2(arabic ? -CollectScreen.GroupShift : CollectScreen.GroupShift, -y);
    }

    // the list, the letter column, the tip and the search field for the reading direction
    private void Arrange(bool arabic)
    {
        float column = CollectScreen.ColumnWidth;
        // The list stretches with its parent, less the margins, and shifts by half their
        // difference. For margins of 300 above and 100 below in a parent 2000 high, it is 1600
        // high with its centre 100 lower, which leaves exactly those gaps. The half-column shift
        // frees the letter column's side in the same way.
        rt?.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(arabic ? column / 2 : -column / 2, (CollectScreen.ListBottom - CollectScreen.ListTop) / 2), new Vector2(-column, -(CollectScreen.ListTop + CollectScreen.ListBottom)));
        if (labelRootRt != null)
        {
            float side = arabic ? 0 : 1;
            labelRootRt.SetRect(new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f), new Vector2(0, (CollectScreen.ListBottom - CollectScreen.ListTop) / 2), new Vector2(column, -(CollectScreen.ListTop + CollectScreen.ListBottom)));
        }

        if (lt?.rt is { } tip)
        {
            float side = arabic ? 0 : 1;
            tip.SetRect(new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(arabic ? 150 : -150, tip.AnchoredPosition.Y), tip.SizeDelta);
        }

        // the tabs read from the right as well: right answers first
        for (int i = 0; i < subBtns.Length; i++)
        {
            if (subBtns[i]?.Parent is { } tab)
            {
                // The tabs stand at minus one step, zero and plus one step; the sign for Arabic
                // swaps the outer two and leaves the middle one.
                tab.AnchoredPosition = tab.AnchoredPosition with { X = (i - 1) * CollectScreen.TabStep * (arabic ? -1 : 1) };
            }
        }

        searchIconRt?.AnchoredPosition = new Vector2(arabic ? 430 : -430, 0);
        if (searchTextRt != null)
        {
            // room for the icon at the reading start
            searchTextRt.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(arabic ? -50 : 50, 0), new Vector2(-120, -13));
        }

        if (inputField != null)
        {
            string hint = LanguageService.Instance.GetText(SearchKey, SearchKey);
            // The hint is set as a plain string rather than through a label, so Arabic is shaped
            // here.
            inputField.Placeholder = arabic ? ArabicShaper.Shape(hint) : hint;
        }
    }
}
#pragma warning restore IDE1006
