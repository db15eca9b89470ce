using Sagora.Core;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// Interface texts by key. The game's keys are the English texts themselves, so until the language tables are loaded
/// the key is what the player reads; this is the one place that look-up will go through the language service.
/// </summary>
public static class InterfaceText
{
    /// <summary>The fallback most keys have when a language lacks them.</summary>
    public const string NotFound = "Not Found";

    /// <summary>The text of <paramref name="key"/>, or <paramref name="fallback"/> once a language without it is loaded.</summary>
    public static string Get(string key, string fallback = NotFound) => key;

    /// <summary>The text of <paramref name="key"/> as a composite format, filled with <paramref name="args"/> in the game's culture.</summary>
    public static string Format(string key, string fallback, params object[] args) =>
        string.Format(GameCulture.Culture, Get(key, fallback), args);
}
