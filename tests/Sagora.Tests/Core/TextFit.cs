using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Tests.Core;

/// <summary>What the look tests hold every screen to: each text shown fits its place and has glyphs in the shipped fonts.</summary>
public static class TextFit
{
    /// <summary>Every language with questions and texts of its own (IN and TU show English).</summary>
    public static TheoryData<LanguageType> OwnLanguages()
    {
        var data = new TheoryData<LanguageType>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language is not (LanguageType.IN or LanguageType.TU))
            {
                data.Add(language);
            }
        }

        return data;
    }

    /// <summary>Fails when a text shown under <paramref name="root"/> needs more room than its label has, or lacks a glyph.</summary>
    public static void AssertEveryTextFits(SceneTree tree, Node root, string context)
    {
        tree.UpdateLayout();
        var labels = new List<Label>();
        root.Walk(n =>
        {
            if (n is Label label && label.ActiveInHierarchy && label.Text.Length > 0)
            {
                labels.Add(label);
            }
        });
        Assert.NotEmpty(labels);
        var fonts = FontLibrary.Default;
        foreach (var label in labels)
        {
            var need = label.PreferredSize;
            var room = label.Size;
            Assert.True(need.X <= room.X + 0.5f && need.Y <= room.Y + 0.5f, $"{context}: '{label.VisibleText}' needs {need}, has {room}");
            Assert.True(fonts.MissingFromShipped(label.VisibleText, label.Bold).Count == 0, $"{context}: no glyph in '{label.VisibleText}'");
        }
    }
}
