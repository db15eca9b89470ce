using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Localization;

/// <summary>
/// The language picker: a tall panel with a scrolled list of one row per language, each with a coloured tag of the
/// language's code where a flag would be, the language's name in its own words, and a tick in a gold frame on the
/// chosen one.
/// </summary>
public sealed class LanguageDialogTemplate : DialogTemplate<LanguageDialog>
{
    public static readonly Vector2 Size = new(1040, 1600);

    /// <summary>The height of one row and the gap below it: the opening scroll positions are made for it.</summary>
    public const float RowStep = 190f;

    public static readonly Vector2 RowSize = new(900, 164);

    /// <summary>The rows from the top, each with its name in its own language and the code on its tag.</summary>
    public static readonly (LanguageType Language, string Name, string Tag)[] Rows =
    [
        (LanguageType.EN, "English", "EN"),
        (LanguageType.DE, "Deutsch", "DE"),
        (LanguageType.FR, "Français", "FR"),
        (LanguageType.ES, "Español", "ES"),
        (LanguageType.IT, "Italiano", "IT"),
        (LanguageType.NL, "Nederlands", "NL"),
        (LanguageType.PT, "Português", "PT"),
        (LanguageType.PL, "Polski", "PL"),
        (LanguageType.CS, "Čeština", "CS"),
        (LanguageType.HU, "Magyar", "HU"),
        (LanguageType.JA, "日本語", "JA"),
        (LanguageType.RU, "Русский", "RU"),
        (LanguageType.KO, "한국어", "KO"),
        (LanguageType.VI, "Tiếng Việt", "VI"),
        (LanguageType.AR, "العربية", "AR"),
        (LanguageType.HI, "हिन्दी", "HI"),
        (LanguageType.TH, "ไทย", "TH"),
        (LanguageType.DA, "Dansk", "DA"),
        (LanguageType.SE, "Svenska", "SV"),
        (LanguageType.FI, "Suomi", "FI"),
        (LanguageType.NO, "Norsk", "NO"),
    ];

    // tag colours, in turn down the list: cool and warm alternate so that neighbours differ
    private static readonly SKColor[] TagColors =
    [
        new(0x3B, 0x5B, 0xDB), new(0xD9, 0x48, 0x6C), new(0x2F, 0xA8, 0x8F), new(0xE0, 0x8A, 0x2B),
        new(0x7A, 0x4F, 0xD6), new(0x2E, 0x8F, 0xC9), new(0xC9, 0x5A, 0x2E),
    ];

    private static Vector2 Center => new(0.5f, 0.5f);

    protected override void Layout(Node root, LanguageDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, "LANGUAGE", Size);
        LanguageText.Bind(chrome.Title, "LANGUAGE");

        // the dialog places the close button on the side the language reads from
        var close = chrome.CloseButton!;
        close.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Center, LanguageDialog.CloseButtonPosition, close.SizeDelta);
        dialog.colseBtnRt = close;

        var view = chrome.Body.AddChild(new ScrollView("List") { MovementType = ScrollView.Movement.Clamped });
        view.Stretch();
        var content = view.Content;
        content.SizeDelta = new Vector2(0, Rows.Length * RowStep);
        dialog.content = content;

        for (int i = 0; i < Rows.Length; i++)
        {
            var (language, name, tag) = Rows[i];
            var item = AddRow(content, i, language, name, tag);
            dialog.list[(int)language] = item;
            int index = (int)language;
            ((DialogButton)item.Node).OnClick += () => dialog.OnItemClick(index);
        }
    }

    private static LanguageItem AddRow(Node content, int position, LanguageType language, string name, string tag)
    {
        var row = content.AddChild(new DialogButton("Row" + language)
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 40,
            OutlineColor = DialogPalette.Outline.WithAlpha(0x70),
            OutlineWidth = 2,
            PressedScale = 0.97f,
        });
        row.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -(position * RowStep) - 12), RowSize);

        // a gold ring round a faintly gold-lit row: an outline would fade with a faint fill
        var frame = row.AddChild(new Image("Frame") { Color = DialogPalette.Gold, CornerRadius = 40, Active = false });
        frame.Stretch();
        frame.AddChild(new Image("Fill") { Color = new SKColor(0x3C, 0x40, 0x5F), CornerRadius = 35 }).Stretch(5);

        var icon = row.AddChild(new Image("Icon")
        {
            Color = TagColors[position % TagColors.Length],
            CornerRadius = 24,
            OutlineColor = SKColors.White.WithAlpha(0x90),
            OutlineWidth = 3,
        });
        icon.SetRect(Center, Center, Center, new Vector2(-LanguageItem.SideOffset, 0), new Vector2(136, 88));
        var code = icon.AddChild(new Label("Code", tag)
        {
            FontSize = 44,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        code.Stretch();

        // the picker shows every name in its own script whatever the current language, so Arabic is put into
        // visual order here rather than by the current language's text placement
        var country = row.AddChild(new Label("Name", language == LanguageType.AR ? ArabicShaper.Shape(name) : name)
        {
            FontSize = 56,
            Color = DialogPalette.Text,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 40,
        });
        country.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(480, 120));

        var tickRt = row.AddChild(new Node("TickPlace"));
        tickRt.SetRect(Center, Center, Center, new Vector2(LanguageItem.SideOffset, 0), new Vector2(84, 84));
        var tick = tickRt.AddChild(new Image("Tick")
        {
            Sprite = Sprite.FromResource("Images/check"),
            PreserveAspect = true,
            Color = DialogPalette.Gold,
            Active = false,
        });
        tick.Stretch();

        return row.AddComponent(new LanguageItem { tick = tick, frame = frame, country = country, iconRt = icon, tickRt = tickRt });
    }
}
