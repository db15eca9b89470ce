using BenchmarkDotNet.Attributes;
using Sagora.Localization.Arabic;

namespace Sagora.Benchmarks.Text;

/// <summary>
/// The game's own Arabic shaping of what one question view shows: the question and its four answers, each turned
/// into presentation forms in visual order before the label lays it out.
/// </summary>
[MemoryDiagnoser]
public class ArabicShapingBenchmark
{
    private static readonly string[] QuestionView =
    [
        "ما هي عاصمة مصر التي يقطعها نهر النيل وتلقب بمدينة الألف مئذنة؟",
        "القاهرة",
        "الإسكندرية",
        "أسوان",
        "الأقصر",
    ];

    [Benchmark]
    public int ShapeQuestionView()
    {
        int length = 0;
        foreach (string text in QuestionView)
        {
            length += ArabicShaper.Shape(text).Length;
        }

        return length;
    }
}
