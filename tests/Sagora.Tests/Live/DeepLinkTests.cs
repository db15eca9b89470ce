/*
 * Checks how deep links are parsed and how they are prepared for the log. Parsing accepts one
 * exact form, a single parameter with a value after the game's own address, and gives null parts
 * for anything else. DeepLink.ForLog works on any text, whether or not it parses: it escapes
 * characters that would disturb a log line and shortens long links.
 */
using Sagora.Live;
using Sagora.Live.Data;

namespace Sagora.Tests.Live;

public sealed class DeepLinkTests
{
    /// <summary>
    /// Names and values may hold letters beyond ASCII, digits and an underscore, and come back with
    /// their case unchanged.
    /// </summary>
    [Theory]
    [InlineData("sagora://sagora?activity=bible", "activity", "bible")]
    [InlineData("sagora://sagora?Level_2=Bible3", "Level_2", "Bible3")]
    [InlineData("sagora://sagora?activité=bíblia", "activité", "bíblia")]
    public void The_games_own_link_gives_its_parameter_and_value(string link, string param, string value)
    {
        Assert.True(SGUtility.TryParseDeepLink(link, out string? gotParam, out string? gotValue));
        Assert.Equal((param, value), (gotParam, gotValue));
    }

    /// <summary>
    /// Most entries differ from a valid link in one detail: a second parameter, an extra slash,
    /// other case, an empty part, surrounding white space or a percent sign. The last is too long,
    /// because its value alone already takes up the whole allowed length.
    /// </summary>
    public static TheoryData<string?> NotOurLinks => new()
    {
        null,
        "",
        "sagora://sagora?activity=bible&ref=home",
        "sagora://sagora?activity=bible/",
        "sagora://sagora/?activity=bible",
        "sagora://sagora?activity=bible#top",
        "sagora://SAGORA?activity=bible",
        "SAGORA://sagora?activity=bible",
        "https://sagora?activity=bible",
        "sagora://evil.example?activity=bible",
        "sagora://sagora?activity=",
        "sagora://sagora?=bible",
        "sagora://sagora?activity",
        "sagora://sagora",
        " sagora://sagora?activity=bible",
        "sagora://sagora?activity=bible\n",
        "sagora://sagora?activity=bi\0ble",
        "sagora://sagora?activity=b%69ble",
        "sagora://sagora?activity=%ZZ",
        "sagora://sagora?activity=bible%",
        "sagora://sagora?activity=bi ble",
        "sagora://sagora?activity=bible'--",
        "sagora://sagora?activity=" + new string('b', SGUtility.MaxDeepLinkLength),
    };

    [Theory]
    [MemberData(nameof(NotOurLinks))]
    public void Any_other_text_gives_false_and_no_parts(string? link)
    {
        Assert.False(SGUtility.TryParseDeepLink(link, out string? param, out string? value));
        // Both parts must be null on failure, also where a name could be recognised, as in the
        // link that ends after "activity=".
        Assert.Null(param);
        Assert.Null(value);
    }

    [Fact]
    public void The_longest_link_allowed_is_still_read()
    {
        const string start = "sagora://sagora?activity=";
        // Fills the link up to exactly the maximum, so the limit itself is still allowed. Together
        // with the overlong entry above this fixes the length check from both sides.
        string link = start + new string('b', SGUtility.MaxDeepLinkLength - start.Length);

        Assert.True(SGUtility.TryParseDeepLink(link, out _, out string? value));
        Assert.Equal(SGUtility.MaxDeepLinkLength - start.Length, value.Length);
    }

    // a lone surrogate survives neither an attribute nor the runner's discovery, so the cases are built at run time
    public static TheoryData<string, string> LoggedLinks => new()
    {
        { "sagora://x?a=1\nForged line", "sagora://x?a=1\\u000AForged line" },
        { "a\r\u0000\u001B[31m\u202Eb\u2028c", "a\\u000D\\u0000\\u001B[31m\\u202Eb\\u2028c" },
        { "half \uD83D pair, whole \uD83D\uDE00", "half \\uD83D pair, whole \uD83D\uDE00" },
        { "sagora://sagora?activity=bible", "sagora://sagora?activity=bible" },
    };

    [Theory]
    [MemberData(nameof(LoggedLinks), DisableDiscoveryEnumeration = true)]
    public void A_link_goes_into_a_log_line_with_its_control_characters_escaped(string link, string logged)
    {
        Assert.Equal(logged, DeepLink.ForLog(link));
    }

    [Fact]
    public void A_long_link_is_cut_in_the_log_without_splitting_a_character()
    {
        // The emoji takes two chars, and its first half sits in the last place allowed. A plain
        // cut at LoggedLength would keep that half alone.
        string link = new string('a', DeepLink.LoggedLength - 1) + "\uD83D\uDE00" + new string('z', 5000);

        // The cut therefore falls one char earlier, before the whole emoji. The number in brackets
        // is the length of the full link in chars, not of the part shown.
        Assert.Equal(new string('a', DeepLink.LoggedLength - 1) + $"… ({link.Length} characters)", DeepLink.ForLog(link));
    }
}
