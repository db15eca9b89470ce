/*
 * Builds the node tree of the history browser in code and hands its parts to one CollectPanel.
 * Build creates the panel first, the Add helpers make the widgets and store them in its fields,
 * and the panel is attached to the root once they are filled. Groups, rows and index letters are
 * not made here: the panel receives NewGroup, NewRow and NewEntry as factories, and QIList asks
 * the panel for rows while scrolling. Positions are offsets from anchors with Y pointing up, so
 * places below the top edge are negative.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.History.Browser;

/// <summary>
/// The history screen, "Collect": the back button and the tab's title at the top, three tabs (right, wrong,
/// favourites), the search field, then the list of letter groups with the column of index letters beside it.
/// </summary>
public sealed class CollectScreen : Screen
{
    /// <summary>The name the screen is registered and loaded under.</summary>
    public const string ScreenName = "Collect";

    /// <summary>Room above the list (back button, title, tabs, search) and below it.</summary>
    public const float ListTop = 500f;

    public const float ListBottom = 100f;

    /// <summary>The width of the letter column beside the list.</summary>
    public const float ColumnWidth = 100f;

    /// <summary>
    /// A group's inset at the reading start (the margin its letter stands in) and at the end; the group sits
    /// <see cref="GroupShift"/> off the list's centre.
    /// </summary>
    public const float GroupStartInset = 120f;

    public const float GroupEndInset = 20f;

    /// <summary>
    /// Taking 140 off a centred group's width leaves 70 free on each side; a shift of 50 turns that
    /// into 120 at the reading start and 20 at the end. NewGroup leaves X at 0, so the shift is not
    /// part of the template.
    /// </summary>
    public const float GroupShift = (GroupStartInset - GroupEndInset) / 2;

    public const float TopRowY = -96f;

    /// <summary>The lit tab's fill and ring.</summary>
    public static readonly SKColor TabLit = GameLook.Gold.WithAlpha(0x30);

    public static readonly SKColor TabRing = GameLook.Gold;

    /// <summary>The distance between the tabs' centres.</summary>
    public const float TabStep = 330f;

    /// <summary>
    /// Centres measured from the top edge. The tabs, 112 high, cover 182 to 294 below it and the
    /// search frame, 104 high, covers 340 to 444, which leaves 56 before ListTop. Moving either row
    /// means checking these sums again.
    /// </summary>
    private const float TabY = -238f;
    private const float SearchY = -392f;

    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>
    /// The order is shared: entry i takes handler i in AddTabs and fills slot i of the panel's
    /// subBtns, so reordering one alone would light or open the wrong tab.
    /// </summary>
    private static readonly (string Name, string Icon, HostKey Key, string Hint)[] Tabs =
    [
        ("RightTab", "check", HostKey.D1, "1"),
        ("WrongTab", "cross", HostKey.D2, "2"),
        ("FavoriteTab", "star_filled", HostKey.D3, "3"),
    ];

    protected override void Build()
    {
        // Made before the widgets because the tabs bind their clicks to its methods and the
        // helpers write into its fields.
        var panel = new CollectPanel();
        GameLook.AddBackground(Root, glowY: 700);
        var back = AddBack(Root);
        panel.title = AddTitle(Root);
        AddTabs(Root, panel);
        AddSearch(Root, panel);
        AddList(Root, panel);
        AddColumn(Root, panel);
        panel.lt = AddTip(Root);

        DialogManager.AddTo(Root);
        // Attached only now, so whatever the panel does on joining the tree finds its widgets and
        // templates set.
        Root.AddComponent(panel);
        Root.AddComponent(new Collect { backBtnRt = back });
    }

    private static Button AddBack(Node root)
    {
        var back = root.AddChild(new Button("BackButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = 60,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 18,
        });
        // The anchor is the top left corner and the pivot the button's middle, so the offset
        // places its centre; at 120 high it spans 36 to 156 below the top edge.
        back.SetRect(new Vector2(0, 1), new Vector2(0, 1), Half, new Vector2(Collect.CornerX, TopRowY), new Vector2(120, 120));
        var arrow = back.AddChild(new Image("Icon") { Sprite = GameLook.Icon("back_arrow"), PreserveAspect = true });
        arrow.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(72, 72));
        back.AddComponent(new AFXButton());
        return back;
    }

    private static Label AddTitle(Node root)
    {
        var title = root.AddChild(new Label("Title")
        {
            FontSize = 62,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 40,
        });
        title.SetRect(TopCentre, TopCentre, Half, new Vector2(0, TopRowY), new Vector2(700, 100));
        var accent = root.AddChild(new Image("TitleAccent") { Color = GameLook.Gold, CornerRadius = 3 });
        // The title's box ends 50 below its centre; the bar, 6 high and centred 62 below, starts
        // at 59, so 9 stays clear between them.
        accent.SetRect(TopCentre, TopCentre, Half, new Vector2(0, TopRowY - 62), new Vector2(120, 6));
        return title;
    }

    private static void AddTabs(Node root, CollectPanel panel)
    {
        Action[] handlers = [panel.OnRightSubBtnClick, panel.OnWrongSubBtnClick, panel.OnCollectSubBtnClick];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, icon, key, hint) = Tabs[i];
            var tab = root.AddChild(new Button(name)
            {
                Color = GameLook.Panel,
                CornerRadius = 56,
                OutlineColor = GameLook.PanelOutline.WithAlpha(0xA0),
                OutlineWidth = GameLook.OutlineWidth,
                HotKey = key,
                KeyHint = hint,
            });
            // With three tabs, i - 1 gives centres at -330, 0 and 330, and a width of 300 leaves
            // gaps of 30. The 1 is the middle index, so another number of tabs needs another
            // offset to stay centred.
            tab.SetRect(TopCentre, TopCentre, Half, new Vector2((i - 1) * TabStep, TabY), new Vector2(300, 112));
            var highlight = tab.AddChild(new Image("Highlight") { Color = SKColors.Transparent, CornerRadius = 56, OutlineWidth = 5 });
            highlight.Stretch();
            var picture = tab.AddChild(new Image("Icon") { Sprite = GameLook.Icon(icon), PreserveAspect = true });
            picture.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(68, 68));
            tab.AddComponent(new AFXButton());
            tab.OnClick += handlers[i];
            // The panel gets the highlight and not the button: this transparent overlay is what
            // has to be coloured to show a tab as lit.
            panel.subBtns[i] = highlight;
        }
    }

    private static void AddSearch(Node root, CollectPanel panel)
    {
        var frame = root.AddChild(new Image("Search")
        {
            Color = GameLook.Panel,
            CornerRadius = 52,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
        });
        frame.SetRect(TopCentre, TopCentre, Half, new Vector2(0, SearchY), new Vector2(960, 104));
        var icon = frame.AddChild(new Image("SearchIcon") { Sprite = GameLook.Icon("search"), PreserveAspect = true });
        // The frame reaches 480 to each side of its centre, so the icon's centre stands 50 inside
        // the left edge.
        icon.SetRect(Half, Half, Half, new Vector2(-430, 0), new Vector2(56, 56));
        var field = frame.AddChild(new SearchField("SearchField")
        {
            Color = SKColors.Transparent,
            Style = new TextStyle(44f, SKColors.White),
            PlaceholderColor = SKColors.White.WithAlpha(0x80),
            MaxLength = 60,
        });
        field.Stretch();
        panel.inputField = field;
        panel.searchIconRt = icon;
        panel.searchTextRt = field;
    }

    private static void AddList(Node root, CollectPanel panel)
    {
        var view = root.AddChild(new ScrollView("List") { MovementType = ScrollView.Movement.Elastic });
        // Anchored to all four corners, so the size is what is taken off the parent: 100 in width,
        // 600 in height. The offset of -200 splits that height unevenly: in a parent 1920 high the
        // view is 1320 high and runs from 100 above the bottom to 500 below the top.
        view.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(-ColumnWidth / 2, (ListBottom - ListTop) / 2), new Vector2(-ColumnWidth, -(ListTop + ListBottom)));
        panel.rt = view;
        panel.sr = view;
        panel.content = view.Content;
        panel.qilistRoot = view.Content;
        // Passed as methods, not finished nodes, so a new group or row can be built under a given
        // parent whenever one is needed.
        panel.groupTemplate = NewGroup;
        panel.rowTemplate = NewRow;

        var empty = root.AddChild(new Label("EmptyText")
        {
            FontSize = 44,
            Color = SKColors.White.WithAlpha(0xB8),
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
            Active = false,
        });
        empty.SetRect(Half, Half, Half, new Vector2(0, -120), new Vector2(820, 240));
        panel.emptyText = empty;
    }

    private static void AddColumn(Node root, CollectPanel panel)
    {
        var column = root.AddChild(new Node("Letters"));
        // Uses the same height and vertical offset as the list, so both share their top and bottom
        // edges. Its right-hand pivot keeps it flush with the screen edge, in the strip the list's
        // narrower width leaves free.
        column.SetRect(new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(0, (ListBottom - ListTop) / 2), new Vector2(ColumnWidth, -(ListTop + ListBottom)));
        panel.labelRootRt = column;
        panel.liRoot = column;
        panel.entryTemplate = NewEntry;
    }

    private static LabelTip AddTip(Node root)
    {
        var tip = root.AddChild(new Image("Tip")
        {
            Color = GameLook.PanelRaised.WithAlpha(0xF0),
            CornerRadius = 44,
            OutlineColor = GameLook.Gold,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 30,
            Opacity = 0f,
        });
        // The height of 243 is LabelTip's head of 150 plus one letter of 93; Tip replaces it on
        // each press, three letters giving 429. The pivot is at mid-height, so the bubble grows
        // equally up and down. Its right edge stays 50 clear of the letter column.
        tip.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(180, 243));
        var main = tip.AddChild(new Label("TipLetter")
        {
            FontSize = 104,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 60,
        });
        main.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150));
        var sub = tip.AddChild(new Label("TipLetters")
        {
            FontSize = 64,
            Color = SKColors.White.WithAlpha(0xD8),
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Top,
            Wrap = false,
            AutoShrinkMinSize = 40,
        });
        // Stands 10 above the bottom and is 160 shorter than the tip, so its top always meets the
        // 150 strip of the large letter, however tall Tip makes the bubble.
        sub.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0, -160));
        return tip.AddComponent(new LabelTip { rt = tip, cg = tip, mainText = main, subText = sub });
    }

    private static QIList NewGroup(Node parent)
    {
        var group = parent.AddChild(new Node("Group"));
        // Top anchors and a top pivot matter: QIList reads the negated Y position as the group's
        // top, and a height set by AutoSize extends downwards. The starting height equals that of
        // a group with no questions.
        group.SetRect(new Vector2(0, 1), Vector2.One, TopCentre, Vector2.Zero, new Vector2(-(GroupStartInset + GroupEndInset), QIList.HeaderHeight));
        var divider = group.AddChild(new Image("Divider") { Color = GameLook.PanelOutline.WithAlpha(0x50), CornerRadius = 1 });
        divider.SetRect(new Vector2(0, 1), Vector2.One, TopCentre, new Vector2(0, -28), new Vector2(0, 2));
        var letter = group.AddChild(new Label("Letter")
        {
            FontSize = 60,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        // The pivot is the letter's top right corner, so it hangs outside the group, from 12 to
        // 108 left of its edge and within the 120 margin. Its top and height match the first row,
        // which centres it on that row. QIList.Init mirrors this for Arabic but keeps the size.
        letter.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(1, 1), new Vector2(-QIList.LetterGap, -QIList.FirstRowTop), new Vector2(96, QIList.RowHeight));
        return group.AddComponent(new QIList { rt = group, ciRoot = group, letter = letter, letterRt = letter });
    }

    private static CollectItem NewRow(Node parent)
    {
        var row = parent.AddChild(new Button("Question")
        {
            Color = GameLook.Panel,
            CornerRadius = 36,
            OutlineColor = GameLook.PanelOutline.WithAlpha(0x90),
            OutlineWidth = 2,
            PressedScale = 0.98f,
        });
        // Stretches over the group's width. Y is only the first row's place; QIList sets it again
        // for each index, so row 2 lands at -(2 * 152) - 60 = -364.
        row.SetRect(new Vector2(0, 1), Vector2.One, TopCentre, new Vector2(0, -QIList.FirstRowTop), new Vector2(0, QIList.RowHeight));
        var edge = row.AddChild(new Image("Edge") { Color = GameLook.Gold.WithAlpha(0xC0), CornerRadius = 5 });
        edge.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(10, 84));
        var chevron = row.AddChild(new Image("Chevron") { Sprite = GameLook.Icon("chevron"), PreserveAspect = true, Opacity = 0.6f });
        chevron.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Half, new Vector2(-48, 0), new Vector2(44, 44));
        var text = row.AddChild(new Label("Text")
        {
            FontSize = 38,
            Color = SKColors.White,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 28,
        });
        // Takes 170 off the row's width, 85 on each side before the shift, which leaves room for
        // the edge bar and the chevron.
        text.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(-CollectItem.TextShift, 0), new Vector2(-170, -16));
        row.AddComponent(new AFXButton());
        return row.AddComponent(new CollectItem { rt = row, text = text, textRt = text, btn = row, bg = edge, chevron = chevron });
    }

    private static LabelItem NewEntry(Node parent)
    {
        var pad = parent.AddChild(new PointerPad("Entry"));
        var text = pad.AddChild(new Label("Letter")
        {
            FontSize = 40,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.Stretch();
        // The pad is set before the component is attached, because LabelItem.Awake subscribes to
        // its events only when it is there. LabelItem.Init then gives the letter and colour and
        // stops the pad receiving until Active is called.
        return pad.AddComponent(new LabelItem { text = text, eventTriger = pad });
    }
}
