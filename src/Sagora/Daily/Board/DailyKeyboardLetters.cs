using Sagora.Core;
using Sagora.Localization;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily.Board;

/// <summary>The ten characters of a new daily keyboard: the answer's characters and filler drawn from its alphabet.</summary>
public static class DailyKeyboardLetters
{
    /// <summary>The store key the daily guide leaves once it has been seen.</summary>
    public const string GuideSeenKey = "Daily_Challenge_Guide";

    /// <summary>
    /// The answer's characters followed by filler up to ten, drawn with repeats from the digits when the answer starts
    /// with a digit and from the current language's letters otherwise; shuffled when <paramref name="shuffle"/>.
    /// </summary>
    public static string Make(string answer, bool shuffle)
    {
        var chars = new List<char>(answer);
        IReadOnlyList<char> filler = answer.Length > 0 && char.IsDigit(answer[0]) ? CharacterStore.Number : CharacterStore.GetLanguageChar();
        while (chars.Count < DailyKeysBuilder.KeyCount)
        {
            chars.Add(filler[PlatformServices.Random.Range(0, filler.Count)]);
        }

        if (shuffle)
        {
            Toolkit.Disorganize(chars);
        }

        return new string(chars.ToArray());
    }

    /// <summary>True once the daily guide has been seen, so a new keyboard is shuffled.</summary>
    public static bool GuideSeen() => PlatformServices.Store.HasKey(GuideSeenKey);
}
