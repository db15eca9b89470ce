using System.Text;

namespace Sagora.Tests.Content;

/// <summary>A content tree of question sources that a test writes, laid out as in the repository.</summary>
public sealed class ContentTree(string root)
{
    public string Root { get; } = root;

    /// <summary>
    /// Fifteen grade files of <paramref name="perGrade"/> distinct questions; the first <paramref name="daily"/>
    /// of each have a short one-word answer the daily challenge can spell, the rest an answer it cannot.
    /// </summary>
    public ContentTree Language(string code, int perGrade, int daily, string set = "questions")
    {
        for (int grade = 1; grade <= 15; grade++)
        {
            File(set, code, $"{grade:00}.txt", Lines(code, grade, perGrade, daily));
        }

        return this;
    }

    public ContentTree Bible(string code, int perGrade, int extra)
    {
        Language(code, perGrade, 0, "bible");
        File("bible", code, "extra.txt", Lines(code, 99, extra, 0));
        return this;
    }

    public static string Lines(string code, int grade, int count, int daily) =>
        string.Concat(Enumerable.Range(0, count).Select(i => Line(code, grade, i, i < daily) + "\n"));

    public static string Line(string code, int grade, int i, bool daily) =>
        daily
            ? $"Question {code} {grade}-{i}?###{Word(grade * 1000 + i)}###{Word(grade * 1000 + i + 500)}###Wrong b###Wrong c"
            : $"Question {code} {grade}-{i}?###Answer {grade}-{i}###Wrong a###Wrong b###Wrong c";

    public string PathOf(string set, string code, string name) => Path.Combine(Root, set, code, name);

    public ContentTree File(string set, string code, string name, string text) => Bytes(set, code, name, Encoding.UTF8.GetBytes(text));

    public ContentTree Bytes(string set, string code, string name, byte[] bytes)
    {
        string path = PathOf(set, code, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>Replaces line <paramref name="line"/> (from 1) of a source file.</summary>
    public ContentTree ReplaceLine(string set, string code, string name, int line, string text)
    {
        string path = PathOf(set, code, name);
        var lines = System.IO.File.ReadAllLines(path);
        lines[line - 1] = text;
        System.IO.File.WriteAllLines(path, lines);
        return this;
    }

    public ContentTree KeepLines(string set, string code, string name, int count)
    {
        string path = PathOf(set, code, name);
        System.IO.File.WriteAllLines(path, System.IO.File.ReadAllLines(path).Take(count));
        return this;
    }

    // a distinct capital-letters word for each number: AAB, AAC, …
    private static string Word(int n)
    {
        var word = new StringBuilder();
        for (int i = 0; i < 4; i++)
        {
            word.Insert(0, (char)('A' + (n % 26)));
            n /= 26;
        }

        return word.ToString();
    }
}
