/*
 * Reads the question archives from the Assets folder next to the test binaries through the game's
 * own question bank, and checks that each of the 15 grades has questions, each with a fourth
 * answer.
 */
using Sagora.Engine.Platform;
using Sagora.Quiz;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Content;

/// <summary>The archives the build packed beside these tests, from the repository's own question sources.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PackedContentTests : GameTest
{
    [Fact]
    public void The_build_packs_every_english_grade_readably()
    {
        // Installed before the bank is first used, because GameTest does not set Resources.
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);

        var bank = QuestionManager.Instance;

        Assert.Equal(15, bank.all.Count);
        Assert.All(bank.all.Values, grade => Assert.NotEmpty(grade));
        Assert.All(bank.all.Values.SelectMany(g => g), q => Assert.False(string.IsNullOrEmpty(q.ans4), q.question));
        // The log must stay empty too, so a problem that is only logged still fails the test.
        Assert.Empty(LogLines.Lines);
    }
}
