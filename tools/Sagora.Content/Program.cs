using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Content;

/// <summary>
/// The content tool: "pack &lt;contentDir&gt; &lt;assetsOutDir&gt;" writes the level archives the game reads;
/// "validate &lt;contentDir&gt;" checks every language and exits non-zero on any failure;
/// "texts &lt;localizationDir&gt; [--require-all-languages]" checks every language's interface texts against English.
/// </summary>
internal static class Program
{
    // turns a language without a folder of texts from a warning into a failure
    private const string RequireAllLanguages = "--require-all-languages";

    private static int Main(string[] args)
    {
        // the game's code logs through the engine's log; the tool shows those lines
        PlatformServices.Log.AddSink(new ConsoleLogSink());
        try
        {
            switch (args)
            {
                case ["pack", string content, string assets]:
                    ContentPacker.Pack(content, assets, Console.Out);
                    return 0;
                case ["validate", string content]:
                    var report = ContentValidator.Validate(content);
                    report.Print(Console.Out);
                    return report.Passed ? 0 : 1;
                case ["texts", string localization, .. var options] when options.All(o => o == RequireAllLanguages):
                    var texts = TextValidator.Validate(localization, requireAllLanguages: options.Length > 0);
                    texts.Print(Console.Out);
                    return texts.Passed ? 0 : 1;
                default:
                    Console.Error.WriteLine("usage: Sagora.Content pack <contentDir> <assetsOutDir>");
                    Console.Error.WriteLine("       Sagora.Content validate <contentDir>");
                    Console.Error.WriteLine($"       Sagora.Content texts <localizationDir> [{RequireAllLanguages}]");
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Sagora.Content: {e.Message}");
            return 1;
        }
    }
}
