/*
 * Collects what a validation finds and prints it as a fixed-width text table. A caller fills the
 * two lists and the question total, adding problems through Warn or Fail, and then calls Print,
 * which only reads that state. The verdict rests on the findings alone: a "!" in the table changes
 * nothing unless a failure was also recorded.
 */
using System.Globalization;
using System.Text;

namespace Sagora.Content;

/// <summary>The outcome of a validation: the counts of every language and every problem found.</summary>
internal sealed class ValidationReport
{
    public List<LanguageCounts> Languages { get; } = [];

    public List<Finding> Findings { get; } = [];

    /// <summary>
    /// Set by the caller; it is not summed from Languages, so the two can disagree.
    /// </summary>
    public int QuestionCount { get; set; }

    /// <summary>
    /// Counted afresh on each read, so it stays right as findings are added.
    /// </summary>
    public int FailureCount => Findings.Count(f => f.Severity == Severity.Failure);

    public int WarningCount => Findings.Count(f => f.Severity == Severity.Warning);

    public bool Passed => FailureCount == 0;

    public void Warn(string where, string message) => Findings.Add(new Finding(Severity.Warning, where, message));

    public void Fail(string where, string message) => Findings.Add(new Finding(Severity.Failure, where, message));

    /// <summary>The table of counts (a "!" marks a count below its minimum), then every finding, then a summary line.</summary>
    public void Print(TextWriter output)
    {
        var header = new StringBuilder("lang kind    min");
        for (int grade = 1; grade <= 15; grade++)
        {
            header.Append(CultureInfo.InvariantCulture, $"{grade,5}");
        }

        header.Append("  extra");
        output.WriteLine(header.ToString());
        foreach (var counts in Languages)
        {
            output.WriteLine(Row(counts.Code, "classic", ContentLimits.ClassicMinPerGrade(counts.Code), counts.Classic, null, 0));
            output.WriteLine(Row(counts.Code, "daily", ContentLimits.DailyMinPerGrade(counts.Code), counts.Daily, null, 0));
            if (counts.Bible != null)
            {
                output.WriteLine(Row(counts.Code, "bible", ContentLimits.BibleMinPerGrade, counts.Bible, counts.BibleExtra, ContentLimits.BibleMinExtra));
            }
        }

        // The sort is stable: findings of equal severity keep the order in which they were added.
        foreach (var finding in Findings.OrderByDescending(f => f.Severity))
        {
            output.WriteLine(finding.ToString());
        }

        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "validate: {0} languages, {1} questions, {2} warnings, {3} failures",
            Languages.Count, QuestionCount, WarningCount, FailureCount));
    }

    private static string Row(string code, string kind, int min, int[] perGrade, int? extra, int extraMin)
    {
        var row = new StringBuilder();
        // 4 + 1 + 7 + 4 = 16 characters, the length of the header's opening text; changing a width
        // here means changing the header too.
        row.Append(CultureInfo.InvariantCulture, $"{code,-4} {kind,-7}{min,4}");
        // The header has 15 grade columns, so the array needs 15 counts, lowest grade first, to
        // line up.
        foreach (int count in perGrade)
        {
            row.Append(Cell(count, min, 5));
        }

        if (extra is int extraCount)
        {
            row.Append(Cell(extraCount, extraMin, 7));
        }

        return row.ToString();
    }

    private static string Cell(int count, int min, int width)
    {
        // With a minimum of 10, 9 gives "   9!" and 10 gives "   10" at width 5. PadLeft never
        // truncates, so longer text pushes the row out of line.
        string text = count.ToString(CultureInfo.InvariantCulture) + (count < min ? "!" : string.Empty);
        return text.PadLeft(width);
    }
}
