/*
 * Holds the fixed catalogue of in-game features that a sponsored break can advertise, each with
 * its text and a ready-made SVG icon. The list is built once, when the type is initialised, and
 * the same read-only instances serve every break. SponsoredBreakPresenter draws a random index
 * bounded by the list's count and hands the chosen entry to its view, so entries can be added or
 * removed here without changing the presenter, but the list must keep at least one. Each icon is a
 * complete document assembled from a shared opening, the entry's own shapes and a shared ending.
 */
namespace Sagora.Services.Ads;

/// <summary>
/// One of the game's own features that a sponsored break advertises: the desktop has no advertisers, so its breaks
/// point the player at parts of Sagora they may not have tried. Icons are our own drawings.
/// </summary>
/// <param name="Title">The feature's name.</param>
/// <param name="Tagline">One line that sells it.</param>
/// <param name="Body">A sentence or two about it.</param>
/// <param name="IconSvg">Its icon, as SVG markup (200 × 200).</param>
public sealed record SponsoredFeature(string Title, string Tagline, string Body, string IconSvg)
{
    /// <summary>
    /// Leaves the root element open, so each icon must append its shapes and then Close. The
    /// viewBox sets the coordinate space: shapes are placed within 0 to 200 on both axes, whatever
    /// size the icon is drawn at. Shapes refer to the gradient as url(#gold), so its id must change
    /// together with them. It runs top to bottom over each filled shape's own bounding box: the
    /// Money Ladder coin, centred at y 24 with radius 20, goes from the light stop at y 4 to the
    /// darker one at y 44.
    /// </summary>
    private const string Open = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\"><defs>"
        + "<linearGradient id=\"gold\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#FFE7A3\"/>"
        + "<stop offset=\"1\" stop-color=\"#F5C542\"/></linearGradient></defs>";

    /// <summary>
    /// Ends only the root element, because Open already closed its defs; without it the markup is
    /// not well-formed XML. Whatever stands between the two is painted in order, later shapes over
    /// earlier ones, so reordering an icon's lines can hide parts. In the Lifelines icon the
    /// filament spans y 94 to 134, inside the bulb circle that covers y 34 to 142, and would vanish
    /// if it came before the circle.
    /// </summary>
    private const string Close = "</svg>";

    /// <summary>Every feature a break may show.</summary>
    public static IReadOnlyList<SponsoredFeature> All { get; } =
    [
        new(
            "Daily Challenge",
            "Three questions a day",
            "One easy, one middle, one hard. Spell each answer letter by letter and earn a star for every one you solve.",
            Open
            + "<rect x=\"24\" y=\"38\" width=\"152\" height=\"142\" rx=\"24\" fill=\"#232E63\" stroke=\"#6C7BD9\" stroke-width=\"6\"/>"
            + "<path d=\"M27 62 A24 24 0 0 1 48 41 H152 A24 24 0 0 1 173 62 V82 H27 Z\" fill=\"url(#gold)\"/>"
            + "<rect x=\"56\" y=\"18\" width=\"16\" height=\"40\" rx=\"8\" fill=\"#FFFFFF\"/>"
            + "<rect x=\"128\" y=\"18\" width=\"16\" height=\"40\" rx=\"8\" fill=\"#FFFFFF\"/>"
            + "<polygon fill=\"url(#gold)\" points=\"62.0,110.0 67.0,123.1 81.0,123.8 70.1,132.6 73.8,146.2 62.0,138.5 50.2,146.2 53.9,132.6 43.0,123.8 57.0,123.1\"/>"
            + "<polygon fill=\"url(#gold)\" points=\"100.0,110.0 105.0,123.1 119.0,123.8 108.1,132.6 111.8,146.2 100.0,138.5 88.2,146.2 91.9,132.6 81.0,123.8 95.0,123.1\"/>"
            + "<polygon fill=\"#6C7BD9\" points=\"138.0,110.0 143.0,123.1 157.0,123.8 146.1,132.6 149.8,146.2 138.0,138.5 126.2,146.2 129.9,132.6 119.0,123.8 133.0,123.1\"/>"
            + Close),
        new(
            "Lifelines",
            "Remove two, change, or get a hint",
            "Stuck on a question? Three lifelines are there for you when the money ladder gets steep.",
            Open
            + "<path d=\"M100 10 V26 M38 36 L50 48 M162 36 L150 48 M16 92 H32 M168 92 H184\" stroke=\"#FFE7A3\" stroke-width=\"8\" stroke-linecap=\"round\"/>"
            + "<circle cx=\"100\" cy=\"88\" r=\"54\" fill=\"url(#gold)\"/>"
            + "<path d=\"M90 134 V106 M110 134 V106 M90 106 Q95 94 100 106 Q105 118 110 106\" stroke=\"#E9A82B\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
            + "<rect x=\"74\" y=\"134\" width=\"52\" height=\"22\" rx=\"8\" fill=\"#FFE7A3\"/>"
            + "<rect x=\"78\" y=\"158\" width=\"44\" height=\"14\" rx=\"7\" fill=\"#6C7BD9\"/>"
            + "<rect x=\"86\" y=\"174\" width=\"28\" height=\"12\" rx=\"6\" fill=\"#6C7BD9\"/>"
            + Close),
        new(
            "Question History",
            "Every answer, right or wrong",
            "Look back on the questions you met, by grade and by letter, and keep your favourites close.",
            Open
            + "<path d=\"M100 50 C80 36 50 34 24 42 V166 C50 158 80 160 100 174 Z\" fill=\"#232E63\" stroke=\"#6C7BD9\" stroke-width=\"6\" stroke-linejoin=\"round\"/>"
            + "<path d=\"M100 50 C120 36 150 34 176 42 V166 C150 158 120 160 100 174 Z\" fill=\"#232E63\" stroke=\"#6C7BD9\" stroke-width=\"6\" stroke-linejoin=\"round\"/>"
            + "<path d=\"M42 76 C58 70 74 72 86 78 M42 102 C58 96 74 98 86 104 M42 128 C58 122 74 124 86 130\" stroke=\"#FFFFFF\" stroke-width=\"6\" fill=\"none\" stroke-linecap=\"round\" opacity=\"0.8\"/>"
            + "<path d=\"M130 40 V100 L144 88 L158 100 V38\" fill=\"url(#gold)\"/>"
            + Close),
        new(
            "Money Ladder",
            "Fifteen steps to a million",
            "Climb from 500 to 1,000,000, and know when to take the money and leave.",
            Open
            + "<rect x=\"48\" y=\"40\" width=\"14\" height=\"150\" rx=\"7\" fill=\"#6C7BD9\"/>"
            + "<rect x=\"138\" y=\"40\" width=\"14\" height=\"150\" rx=\"7\" fill=\"#6C7BD9\"/>"
            + "<rect x=\"56\" y=\"166\" width=\"88\" height=\"10\" rx=\"5\" fill=\"#FFFFFF\" opacity=\"0.55\"/>"
            + "<rect x=\"56\" y=\"136\" width=\"88\" height=\"10\" rx=\"5\" fill=\"#FFFFFF\" opacity=\"0.7\"/>"
            + "<rect x=\"56\" y=\"106\" width=\"88\" height=\"10\" rx=\"5\" fill=\"#FFFFFF\" opacity=\"0.85\"/>"
            + "<rect x=\"56\" y=\"76\" width=\"88\" height=\"10\" rx=\"5\" fill=\"#FFFFFF\"/>"
            + "<rect x=\"56\" y=\"46\" width=\"88\" height=\"10\" rx=\"5\" fill=\"url(#gold)\"/>"
            + "<circle cx=\"100\" cy=\"24\" r=\"20\" fill=\"url(#gold)\" stroke=\"#E9A82B\" stroke-width=\"4\"/>"
            + "<circle cx=\"100\" cy=\"24\" r=\"9\" fill=\"none\" stroke=\"#E9A82B\" stroke-width=\"3\"/>"
            + Close),
    ];
}
