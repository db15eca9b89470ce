using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// Builds the daily puzzle's letter keys and answer blanks on the 1080 × 1920 canvas: a row of blanks above, and
/// below it a keyboard of ten keys in two rows of five. Keys and blanks are made one at a time, as the board takes
/// them from its pools, and placed by their index; in Arabic both rows run from the right.
/// </summary>
public static class DailyKeysBuilder
{
    /// <summary>Keys on the keyboard, and how many stand in one row.</summary>
    public const int KeyCount = 10;

    public const int KeysPerRow = 5;

    /// <summary>The side of a key, and the gap between two keys.</summary>
    public const float KeySize = 180f;

    public const float KeyGap = 22f;

    /// <summary>The width both rows are laid out in.</summary>
    public const float RowWidth = 1000f;

    /// <summary>The side of a blank when the answer is short; longer answers get smaller blanks to fit the row.</summary>
    public const float MaxValueSize = 150f;

    public const float ValueGap = 14f;

    /// <summary>Where the board puts the blank row and the keyboard (centre-based canvas y).</summary>
    public const float ValueRowY = 100f;

    public const float KeyPanelY = -550f;

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Lays out the blanks of <paramref name="answer"/> and the keys of <paramref name="keyboard"/> (ten characters) under <paramref name="root"/>.</summary>
    public static DailyKeysView Build(Node root, string answer, string keyboard)
    {
        var valueRoot = BuildValueRow(root);
        var keyRoot = BuildKeyPanel(root);
        var values = new List<ValueDaily>(answer.Length);
        foreach (char c in answer)
        {
            var blank = BuildValue(valueRoot);
            blank.Init(c);
            values.Add(blank);
        }

        var keys = new List<KeyDaily>(keyboard.Length);
        foreach (char c in keyboard)
        {
            var key = BuildKey(keyRoot);
            key.Init(c);
            keys.Add(key);
        }

        PlaceValues(values);
        PlaceKeys(keys);
        var input = AddKeyboard(keyRoot, keys, values);
        return new DailyKeysView { ValueRoot = valueRoot, KeyRoot = keyRoot, Values = values, Keys = keys, Keyboard = input };
    }

    /// <summary>The row that holds the blanks, at its place on the board.</summary>
    public static Node BuildValueRow(Node root)
    {
        var row = root.AddChild(new Node("ValueRow"));
        row.SetRect(Half, Half, Half, new Vector2(0, ValueRowY), new Vector2(RowWidth, MaxValueSize));
        return row;
    }

    /// <summary>The area that holds the keys, at its place on the board.</summary>
    public static Node BuildKeyPanel(Node root)
    {
        var panel = root.AddChild(new Node("KeyPanel"));
        panel.SetRect(Half, Half, Half, new Vector2(0, KeyPanelY), new Vector2(RowWidth, (2 * KeySize) + KeyGap));
        return panel;
    }

    /// <summary>Lets typed letters and Backspace play on <paramref name="keys"/> and <paramref name="values"/> while <paramref name="keyRoot"/> is active.</summary>
    public static DailyKeyboard AddKeyboard(Node keyRoot, IReadOnlyList<KeyDaily> keys, IReadOnlyList<ValueDaily> values) =>
        keyRoot.AddComponent(new DailyKeyboard { keys = keys, values = values });

    /// <summary>One key: a sunken slot with the letter face on it.</summary>
    public static KeyDaily BuildKey(Node keyRoot)
    {
        var button = keyRoot.AddChild(new Button("Key") { PressedScale = 0.92f });
        DailyTileLook.KeySlot.ApplyTo(button);
        button.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(KeySize, KeySize));

        var face = button.AddChild(new Image("Value")
        {
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 18,
            ShadowOffset = new Vector2(0, -6),
        });
        face.Stretch();

        // a thin pale line under the rim's top edge, so the tile reads as raised
        var shine = face.AddChild(new Image("Shine") { Color = GameLook.PaleGold.WithAlpha(0x40), CornerRadius = 3 });
        shine.SetRect(new Vector2(0.2f, 1), new Vector2(0.8f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(0, 6));

        var text = face.AddChild(new Label("Text")
        {
            FontSize = 92,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.Stretch(10);
        DailyTileLook.KeyFace.ApplyTo(face, text);

        var key = new KeyDaily { rt = button, text = text, value = face };
        button.AddComponent(key);
        return key;
    }

    /// <summary>One blank: a cell with the cursor, and the letter face over it.</summary>
    public static ValueDaily BuildValue(Node valueRoot)
    {
        var button = valueRoot.AddChild(new Button("Value") { Color = SKColors.Transparent, CornerRadius = 26, PressedScale = 0.94f });
        button.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(MaxValueSize, MaxValueSize));

        var bg = button.AddChild(new Image("Bg"));
        bg.Stretch();

        var cursor = button.AddChild(new Image("Cursor") { Color = GameLook.Gold, CornerRadius = 4 });
        cursor.SetRect(new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.78f), Half, Vector2.Zero, new Vector2(8, 0));
        cursor.Active = false;

        var face = button.AddChild(new Node("Face"));
        face.Stretch();
        var valueBg = face.AddChild(new Image("FaceBg")
        {
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 14,
            ShadowOffset = new Vector2(0, -4),
        });
        valueBg.Stretch(7);
        var text = valueBg.AddChild(new Label("Text")
        {
            FontSize = 84,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.Stretch(4);

        // the verdict's tick or cross sits on the face's corner like a badge
        var mark = face.AddChild(new Image("Mark") { PreserveAspect = true });
        mark.SetRect(Vector2.One, Vector2.One, Half, new Vector2(-10, -10), new Vector2(44, 44));
        mark.Active = false;
        face.Active = false;

        var blank = new ValueDaily { rt = button, bg = bg, valueBg = valueBg, text = text, cursor = cursor, value = face, mark = mark };
        blank.sprites[DailyTileLook.CellNormal].ApplyTo(bg);
        blank.sprites[DailyTileLook.FaceNormal].ApplyTo(valueBg, text, mark);
        button.AddComponent(blank);
        return blank;
    }

    /// <summary>One tile of the result dialog's spelled answer, <paramref name="size"/> wide and high.</summary>
    public static KeyItem BuildKeyItem(Node parent, float size)
    {
        var tile = parent.AddChild(new Image("KeyItem") { ShadowColor = GameLook.Shadow, ShadowBlur = 12, ShadowOffset = new Vector2(0, -4) });
        tile.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(size, size));
        var text = tile.AddChild(new Label("Text")
        {
            FontSize = size * 0.56f,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.Stretch(4);
        DailyTileLook.CreateValueSet()[DailyTileLook.FaceNormal].ApplyTo(tile, text);
        var item = new KeyItem { rt = tile, text = text };
        tile.AddComponent(item);
        return item;
    }

    /// <summary>Places the keys by their index in two rows of five, the first row on top; in Arabic each row starts on the right.</summary>
    public static void PlaceKeys(IReadOnlyList<KeyDaily> keys)
    {
        float sign = LanguageService.Instance.isArabic() ? -1f : 1f;
        for (int i = 0; i < keys.Count; i++)
        {
            int row = i / KeysPerRow;
            int column = i % KeysPerRow;
            int inRow = Math.Min(KeysPerRow, keys.Count - (row * KeysPerRow));
            float x = (column - ((inRow - 1) / 2f)) * (KeySize + KeyGap);
            float y = ((KeySize + KeyGap) / 2f) - (row * (KeySize + KeyGap));
            var rt = keys[i].rt;
            rt.SizeDelta = new Vector2(KeySize, KeySize);
            rt.AnchoredPosition = new Vector2(sign * x, y);
        }
    }

    /// <summary>
    /// Places the blanks by their index in one centred row, as large as the row lets them be; in Arabic the first
    /// letter stands on the right, where the word begins.
    /// </summary>
    public static void PlaceValues(IReadOnlyList<ValueDaily> values)
    {
        int n = values.Count;
        if (n == 0)
        {
            return;
        }

        float sign = LanguageService.Instance.isArabic() ? -1f : 1f;
        float size = MathF.Min(MaxValueSize, (RowWidth - ((n - 1) * ValueGap)) / n);
        for (int i = 0; i < n; i++)
        {
            var blank = values[i];
            float x = (i - ((n - 1) / 2f)) * (size + ValueGap);
            blank.rt.SizeDelta = new Vector2(size, size);
            blank.rt.AnchoredPosition = new Vector2(sign * x, 0);
            blank.text.FontSize = size * 0.56f;

            // the verdict's badge sits on the outer top corner, mirrored in Arabic
            float corner = sign > 0 ? 1f : 0f;
            blank.mark.AnchorMin = blank.mark.AnchorMax = new Vector2(corner, 1f);
            blank.mark.AnchoredPosition = new Vector2(-sign * 10f, -10f);
        }
    }
}
