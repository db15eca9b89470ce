/*
 * Builds a small localization tree in the test's temporary folder, runs the text validator on it
 * and checks the findings and the printed report. The constructor writes a sound English set of
 * two files, Game and Home, which is the reference the other languages are compared with. Each
 * test then adds German, French or further English files through Write before it calls Run, since
 * the validator works on what is on disk at that moment. One test also validates the repository's
 * real texts.
 */
using Sagora.Content;
using Sagora.Tests.Core;
using Sagora.Tests.Shell;

namespace Sagora.Tests.Content;

/// <summary>The interface-text check over a localization folder of the test's own, and over the repository's.</summary>
[Collection(GameStateCollection.Name)]
public sealed class TextValidatorTests : GameTest
{
    private string Localization => Path.Combine(Folder, "Assets", "Localization");

    public TextValidatorTests()
    {
        // The config goes into Assets, one level above the Localization folder that Validate is
        // given, so the test tree has the same layout as the repository's.
        Directory.CreateDirectory(Localization);
        File.Copy(Path.Combine(RepositoryFolder.Find(), "src", "Sagora", "Assets", "LocalizationConfig.json"), Path.Combine(Folder, "Assets", "LocalizationConfig.json"));
        Write("English", "Game", """{ "Take": "Take", "Won": "You won $ {0:N0}", "Pair": "{0} of {1}" }""");
        Write("English", "Home", """{ "PLAY": "PLAY" }""");
    }

    /// <summary>
    /// Each row holds a German Game.json, the severity and file expected in the finding, and a part
    /// of its message. The format belongs to the place-holder, so {0} does not match {0:N0}. A key
    /// English lacks is only a warning, while the other rows are failures.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { """{ "Take": "Nehmen", "Won": "Gewonnen $ {0:N0}" }""", "FAIL German/Game.json", "misses the key \"Pair\"" },
        { """{ "Take": "Nehmen", "Won": "Gewonnen $ {0}", "Pair": "{0} von {1}" }""", "FAIL German/Game.json", "has the place-holders {0}, English has {0:N0}" },
        { """{ "Take": "Nehmen", "Won": "Gewonnen $ {0:N0}", "Pair": "{1} von {0} und {2}" }""", "FAIL German/Game.json", "has the place-holders {0} {1} {2}, English has {0} {1}" },
        { """{ "Take": "Nehmen {", "Won": "Gewonnen $ {0:N0}", "Pair": "{0} von {1}" }""", "FAIL German/Game.json", "braces that do not pair up" },
        { """{ "Take": "Nehmen", "Won": "Gewonnen $ {0:N0}", "Pair": "{0} von {1}", "Extra": "x" }""", "warn German/Game.json", "has the key \"Extra\" that English does not have" },
        { """{ "Take": 3, "Won": "Gewonnen $ {0:N0}", "Pair": "{0} von {1}" }""", "FAIL German/Game.json", "the value of \"Take\" is not a text" },
        { """{ "Take": "Nehmen", """, "FAIL German/Game.json", "not JSON" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_translation_that_strays_from_english_is_reported(string germanGame, string where, string message)
    {
        Write("German", "Game", germanGame);
        // A complete Home.json keeps the count below exact: the only German fault is the one in
        // Game.json.
        Write("German", "Home", """{ "PLAY": "SPIELEN" }""");

        var output = Run(requireAll: false, out var report);

        Assert.Contains(report.Findings, f => $"{(f.Severity == Severity.Failure ? "FAIL" : "warn")} {f.Where}" == where && f.Message.Contains(message, StringComparison.Ordinal));
        // A FAIL row must give exactly one failure and a warn row none. Languages without a folder
        // do not add to the count because requireAll is false.
        Assert.Equal(where.StartsWith("FAIL", StringComparison.Ordinal) ? 1 : 0, report.FailureCount);
        Assert.Contains(message, output);
    }

    [Fact]
    public void A_faithful_translation_passes_a_missing_file_fails_and_a_language_without_a_folder_fails_only_when_required()
    {
        // Differs from English in ways that are allowed: the keys are in another order, {1} comes
        // before {0}, and the doubled braces around "fest" are literal text, not a place-holder.
        Write("German", "Game", """{ "Pair": "{1} von {0} {{fest}}", "Take": "Nehmen", "Won": "Gewonnen: $ {0:N0}" }""");
        Write("German", "Home", """{ "PLAY": "SPIELEN" }""");
        Write("French", "Game", """{ "Take": "Prendre", "Won": "Gagné {0:N0}", "Pair": "{0} sur {1}" }""");

        Run(requireAll: false, out var relaxed);
        Run(requireAll: true, out var strict);

        Assert.DoesNotContain(relaxed.Findings, f => f.Where.StartsWith("German", StringComparison.Ordinal));
        var failure = Assert.Single(relaxed.Findings, f => f.Severity == Severity.Failure);
        // French has a folder but no Home.json, which is a failure even in the relaxed run. The
        // count is 1 because the English Home.json holds the single key PLAY.
        Assert.Equal(("French/Home.json", "missing: 1 keys untranslated"), (failure.Where, failure.Message));
        Assert.Contains(relaxed.Findings, f => f is { Severity: Severity.Warning, Where: "Thai" });
        Assert.Contains(strict.Findings, f => f is { Severity: Severity.Failure, Where: "Thai" });
    }

    [Fact]
    public void A_key_in_two_english_files_is_a_warning_and_the_repository_texts_pass()
    {
        // PLAY is already in Home.json from the constructor, so this second file makes it a
        // duplicate.
        Write("English", "Menus", """{ "PLAY": "PLAY" }""");

        Run(requireAll: false, out var report);
        var shipped = TextValidator.Validate(Path.Combine(RepositoryFolder.Find(), "src", "Sagora", "Assets", "Localization"), requireAllLanguages: false);

        Assert.Contains(report.Findings, f => f is { Severity: Severity.Warning, Where: "English/Menus.json" } && f.Message.Contains("also in Home.json", StringComparison.Ordinal));
        Assert.True(shipped.Passed, string.Join(Environment.NewLine, shipped.Findings));
        // Passed is not enough here, because a duplicate key is only a warning; the messages are
        // searched for it as well.
        Assert.DoesNotContain(shipped.Findings, f => f.Message.Contains("is also in", StringComparison.Ordinal));
    }

    /// <summary>
    /// Validates the test's own folder and returns the printed report as text, with the report
    /// object handed out for checks on single findings.
    /// </summary>
    private string Run(bool requireAll, out TextReport report)
    {
        report = TextValidator.Validate(Localization, requireAll);
        var output = new StringWriter();
        report.Print(output);
        return output.ToString();
    }

    private void Write(string folder, string file, string json)
    {
        string dir = Path.Combine(Localization, folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, file + ".json"), json);
    }
}
