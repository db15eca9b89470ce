/*
 * Checks the links the game hands to the desktop: web pages, support mails and store pages. Each
 * call ends in Browser.Open, whose launcher is replaced by a RecordingLauncher, so nothing is
 * really opened and the address can be read back. Where an address is refused, the tests look for
 * the absence of a start and for a line in the log instead.
 */
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Services.Device;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Services.Device;

[Collection(GameStateCollection.Name)]
public sealed class DeviceLinkTests : ShellTest
{
    // made after the host's reset, which puts the real opener back
    private readonly RecordingLauncher _launcher;

    public DeviceLinkTests()
    {
        // Creating the recorder is enough to install it, since its constructor assigns
        // Browser.Launcher.
        _launcher = new RecordingLauncher();
    }

    /// <summary>
    /// Besides the scheme, the form counts: a raw space or line break is refused even in an https
    /// address, and text starting with dashes never reaches the opener, where it could be read as
    /// an option.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.sagora.game", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/a", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("--version", false)]
    [InlineData("", false)]
    public void Only_escaped_web_and_mail_addresses_reach_the_opener_as_one_argument(string address, bool opened)
    {
        Assert.Equal(opened, Browser.Open(address));

        if (opened)
        {
            Assert.Equal(address, _launcher.Address);
        }
        else
        {
            Assert.Empty(_launcher.Started);
            Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("Not an http, https or mailto address", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_machine_without_an_opener_logs_one_line_and_goes_on()
    {
        // This second recorder takes over the launcher from the one made in the constructor and
        // throws on each start, as a process start does when the program is missing.
        _ = new RecordingLauncher(missing: true);
        // Lines logged before this point are skipped, so Assert.Single counts only what the failed
        // opening wrote.
        int before = LogLines.Lines.Count;

        Assert.False(Browser.Open("https://example.com/"));

        var line = Assert.Single(LogLines.Lines.Skip(before));
        Assert.StartsWith("No program opens web and mail links on this machine", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The target must be one plain address. One that carries extra mail fields or a second
    /// recipient is left out of the link, which still opens with an empty recipient.
    /// </summary>
    [Theory]
    [InlineData("help@sagora.test", "help@sagora.test")]
    [InlineData("x@y.test?cc=evil@e.test&bcc=", "")]
    [InlineData("a@b.test, c@d.test", "")]
    public void The_mail_link_carries_the_title_and_text_escaped(string target, string linkTarget)
    {
        const string title = "Sagora & friends?";
        // The text mixes characters that would end or split a query value (&, =, ?, #), a percent
        // sign, line breaks and non-ASCII letters; each has to survive the round trip.
        string text = "line one\nA&B=C?#x\n中文 100%\r\n";
        var mail = new TookitManager { contactTarget = target };

        mail.Contact(title, text);

        string link = _launcher.Address;
        string prefix = $"mailto:{linkTarget}?subject=";
        Assert.StartsWith(prefix, link, StringComparison.Ordinal);
        // Exactly two parts come out only if the ampersands in title and text were escaped; a raw
        // one could start a new field.
        string[] parts = link[prefix.Length..].Split("&body=");
        Assert.Equal(2, parts.Length);
        Assert.Equal(title, Uri.UnescapeDataString(parts[0]));
        Assert.Equal(text, Uri.UnescapeDataString(parts[1]));
        Assert.True(LogLines.Contains("ContactWithImage: text:" + text));
        // The complaint about the support address is logged just when the target was dropped, and
        // not for a good one.
        Assert.Equal(linkTarget.Length == 0, LogLines.Lines.Any(l => l.Message.StartsWith("The support address", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_feedback_mail_leaves_room_then_lists_system_machine_and_version()
    {
        GameSettings.Current.SupportEmail = "care@sagora.test";

        Application.SendEmail();

        string link = _launcher.Address;
        Assert.StartsWith("mailto:care@sagora.test?subject=Sagora&body=", link, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the first character of the
        // escaped body.
        string body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        string nl = Environment.NewLine;
        Assert.StartsWith(string.Concat(Enumerable.Repeat(nl, 10)) + "--------以下信息有助于我们分析解决问题，请勿删除--------" + nl, body, StringComparison.Ordinal);
        // Trim removes the ten leading line breaks and the last one, which makes the separator
        // line the first element; [1..] skips it and leaves the three details.
        string[] details = body.Trim().Split(nl)[1..];
        Assert.Equal(3, details.Length);
        Assert.Matches("^OS:.+", details[0]);
        Assert.Matches("^MODEL:.+", details[1]);
        Assert.Matches(@"^Version:\d+\.\d+", details[2]);
        Assert.EndsWith(nl, body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_page_is_the_store_address_with_the_package_name_of_the_settings()
    {
        ApplicationManager.JumpToGoogle();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.sagora.game", _launcher.Address);

        // Address insists on a single recorded start, so the first one must be cleared before the
        // second jump.
        _launcher.Started.Clear();
        // The package name is appended directly to the store address, so the setting has to end
        // where the name begins, here with a slash.
        GameSettings.Current.StoreAddress = "https://store.example/app/";
        GameSettings.Current.PackageName = "org.example.quiz_2";
        ApplicationManager.JumpToGoogle();
        Assert.Equal("https://store.example/app/org.example.quiz_2", _launcher.Address);
    }

    /// <summary>
    /// A null page means that nothing may open. The refused values would add a query field, a
    /// fragment, a space or a whole address to the store link, or leave the name empty.
    /// </summary>
    [Theory]
    [InlineData("com.sagora.next", "https://play.google.com/store/apps/details?id=com.sagora.next")]
    [InlineData("com.x&id=evil", null)]
    [InlineData("https://evil.example/x", null)]
    [InlineData("com.x y", null)]
    [InlineData("com.x#frag", null)]
    [InlineData("", null)]
    public void The_update_store_page_opens_only_for_a_package_name(string appId, string? page)
    {
        // put in force as is, past the parser's own check, as a later change to the parser might let it through
        ConfigClass.config.Update.NewAppID = appId;

        ApplicationManager.JumpToGoogleByConfig();

        if (page == null)
        {
            Assert.Empty(_launcher.Started);
            Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("Store: ", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(page, _launcher.Address);
        }
    }
}
