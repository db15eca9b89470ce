using System.Numerics;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>Keeps a button's caption clear of the key hint in its top-right corner.</summary>
public static class KeyHintRoom
{
    /// <summary>The width the hint takes at the right end of the caption: room for "Enter", the widest key name shown.</summary>
    public const float HintWidth = 116f;

    private const float Inset = 16f;

    private const float MinCaptionSize = 28f;

    /// <summary>Moves the caption of <paramref name="button"/> off the hint; a long caption shrinks to fit instead of running under it.</summary>
    public static DialogButton Apply(DialogButton button)
    {
        button.Caption?.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-(HintWidth - Inset) / 2, 0), new Vector2(-(Inset + HintWidth), -2 * Inset));
        if (button.Caption != null)
        {
            // the narrower caption must still take the longest words of every language
            button.Caption.AutoShrinkMinSize = MathF.Min(button.Caption.AutoShrinkMinSize, MinCaptionSize);
        }

        return button;
    }
}
