/*
 * Packs a small source tree into level archives, then reads them back through the question bank,
 * so the writer and the reader are tested against each other. The packer's count, its printed
 * summary and its removal of old archives are checked first. Only then are the resources pointed
 * at the output folder and the language chosen, both before the bank is read.
 */
using Sagora.Content;
using Sagora.Engine.Platform;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class ContentPackerTests : GameTest
{
    [Fact]
    public void Packed_sources_are_what_the_bank_reads_and_archives_of_removed_sources_go()
    {
        var tree = new ContentTree(Path.Combine(Folder, "content")).Language("en", 3, 1).Language("se", 2, 0).Bible("se", 2, 4);
        tree.File("questions", "en", "notes.md", "not a level");
        string assets = Path.Combine(Folder, "assets");
        // The tree has no fr sources, so this archive is stale and must go, while the JSON file
        // beside it must survive.
        string stale = Path.Combine(assets, "Data", "fr", "Sagora_Diffility_fr1.zip");
        string unrelated = Path.Combine(assets, "Data", "fr", "readme.json");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "old");
        File.WriteAllText(unrelated, "{}");
        var output = new StringWriter();

        int written = ContentPacker.Pack(tree.Root, assets, output);

        // Fifteen grades each for the en, se and se Bible sets, plus the one Bible extra file;
        // notes.md adds nothing.
        Assert.Equal(15 + 15 + 15 + 1, written);
        Assert.Equal($"pack: 46 level archives written to {assets}, 1 stale ones removed", output.ToString().Trim());
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(unrelated));
        Assert.False(File.Exists(Path.Combine(assets, "Data", "en", "notes.zip")));

        PlatformServices.Resources = new FileResources(assets, PlatformServices.Log);
        QuestionManager.IsBibleEnabled = () => true;
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.SE;
        var bank = QuestionManager.Instance;

        // The bank counts from zero: [14][1] is the second question of grade 15.
        Assert.Equal(ContentTree.Line("se", 15, 1, daily: false), Line(bank.all[14][1]));
        Assert.Equal(ContentTree.Line("se", 3, 0, daily: false), Line(bank.bibleAll[2][0]));
        Assert.Equal(4, bank.bibleExtra.Count);
        // these assets hold questions only: the language service's notes on the missing interface texts are expected
        Assert.DoesNotContain(LogLines.Lines, l => !l.Message.StartsWith("Localization", StringComparison.Ordinal));
    }

    private static string Line(Question q) => string.Join("###", q.question, q.ans1, q.ans2, q.ans3, q.ans4);
}
