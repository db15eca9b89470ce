using System.Net.Mail;
using System.Text;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>
/// Opens the feedback mail: on the desktop a mailto link to the support address, which the player's mail program
/// opens as a new message with the subject and text filled in. Made for each mail.
/// </summary>
#pragma warning disable IDE1006 // the game's own field name
public sealed class TookitManager
{
    /// <summary>The support address the mail goes to.</summary>
    public string contactTarget = GameSettings.Current.SupportEmail;

    /// <summary>The mailto link of a mail titled <paramref name="title"/> with <paramref name="text"/>, every part percent-escaped.</summary>
    public string MailLink(string title, string text)
    {
        var link = new StringBuilder("mailto:");
        if (IsPlainAddress(contactTarget))
        {
            link.Append(contactTarget);
        }
        else
        {
            // anything else could add recipients or parts of its own: the player picks the recipient instead
            PlatformServices.Log.Warning($"The support address \"{contactTarget}\" is not a plain mail address; the mail is opened without a recipient");
        }

        link.Append("?subject=").Append(Uri.EscapeDataString(title));
        link.Append("&body=").Append(Uri.EscapeDataString(text));
        return link.ToString();
    }

    /// <summary>True for a single address (name@host) without the characters that carry meaning in a mailto link.</summary>
    public static bool IsPlainAddress(string address) =>
        MailAddress.TryCreate(address, out var parsed) && parsed.Address == address && parsed.DisplayName.Length == 0
        && address.IndexOfAny(['?', '&', '#', '%', '/', ',', ';', ' ']) < 0;

    /// <summary>Opens the mail program with a new mail to <see cref="contactTarget"/>.</summary>
    public void Contact(string title, string text)
    {
        PlatformServices.Log.Info("ContactWithImage: text:" + text);
        Browser.Open(MailLink(title, text));
    }
}
#pragma warning restore IDE1006
