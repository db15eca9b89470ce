using System.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;

namespace Sagora.Localization;

/// <summary>
/// Arabic in a label: shaped into presentation forms in visual order, then re-flowed so that the label's own line
/// breaks fall where they would in reading order, with the lines still top to bottom.
/// </summary>
public sealed partial class LanguageService
{
    /// <summary>
    /// Sets the shaped, re-flowed <paramref name="text"/> as the label's text and returns what the label shows. The
    /// shaper reverses each paragraph as a whole; with its words reversed once more the label breaks it where the
    /// words break in reading order, and reversing the words of each laid-out line gives that line in visual order.
    /// </summary>
    internal static string FixArabicForUI(Label label, string text)
    {
        string shaped = ArabicShaper.Shape(text).Replace("\r", string.Empty, StringComparison.Ordinal);
        var shown = new StringBuilder(shaped.Length + 8);
        label.RightToLeft = true;
        label.Text = string.Empty;
        foreach (string paragraph in shaped.Split('\n'))
        {
            // a paragraph without Arabic (an English text the language lacks) came back in reading order: the label
            // breaks it as it stands
            bool reversed = ArabicShaper.HasRightToLeft(paragraph);
            label.Text = reversed ? ReverseWords(paragraph) : paragraph;

            // the label's lines are those of its current width and font; a layout group may still have to size it
            label.Tree?.UpdateLayout();
            var lines = label.Lines;
            string visible = label.VisibleText;
            if (lines.Count == 0)
            {
                // an empty paragraph between two others is a blank line the text asked for
                shown.Append('\n');
                continue;
            }

            for (int i = 0; i < lines.Count; i++)
            {
                int start = lines[i].FirstCharIndex;
                int end = i + 1 < lines.Count ? lines[i + 1].FirstCharIndex : visible.Length;
                string line = visible[start..end];
                shown.Append((reversed ? ReverseWords(line) : line).Trim()).Append('\n');
            }
        }

        label.Text = shown.ToString().TrimEnd('\n');
        return label.Text;
    }

    // words split at single spaces, so runs of spaces keep their width
    private static string ReverseWords(string text)
    {
        if (text.IndexOf(' ', StringComparison.Ordinal) < 0)
        {
            return text;
        }

        string[] words = text.Split(' ');
        Array.Reverse(words);
        return string.Join(' ', words);
    }
}
