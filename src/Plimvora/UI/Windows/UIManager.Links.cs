using System.Text;
using Plimvora.Game;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>
/// The links of the settings and rating windows: the store page, the maker's other games, the terms and the
/// privacy policy (in Korean on a Korean device), and the support mail. Only web and mail links are opened;
/// when the system has nothing to open them with, the window says so and shows the address, with a button
/// that copies it for the player to paste into a browser or mail program.
/// </summary>
public sealed partial class UIManager
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto"];

    /// <summary>The notice that no program could open a link, with the address to copy by hand.</summary>
    public Node? linkNotice { get; set; }
    public Label? linkNoticeAddress { get; set; }
    /// <summary>"Address copied", shown once the notice's copy button has put the address on the clipboard.</summary>
    public Node? linkNoticeCopied { get; set; }
    /// <summary>The address the notice shows, as the copy button puts it on the clipboard.</summary>
    public string? linkNoticeLink { get; private set; }

    public void ReviewURLOpen() => OpenLink(scene.Ports.Settings.Get("storeAddress"));
    public void MoreGames() => OpenLink(scene.Ports.Settings.Get("moreGamesAddress"));
    public void OpenTermsOfService() => OpenLink(scene.Ports.Settings.Get(IsKoreanDevice() ? TermsAddressKo : TermsAddress));
    public void OpenPrivacyPolicy() => OpenLink(scene.Ports.Settings.Get(IsKoreanDevice() ? PrivacyAddressKo : PrivacyAddress));
    /// <summary>The Korean agreement's links: the Korean documents whatever the device's language.</summary>
    public void OpenKoreanTermsOfService() => OpenLink(scene.Ports.Settings.Get(TermsAddressKo));
    public void OpenKoreanPrivacyPolicy() => OpenLink(scene.Ports.Settings.Get(PrivacyAddressKo));

    private const string TermsAddress = "termsAddress";
    private const string TermsAddressKo = "termsAddressKo";
    private const string PrivacyAddress = "privacyAddress";
    private const string PrivacyAddressKo = "privacyAddressKo";

    private bool IsKoreanDevice() =>
        scene.Ports.Device.SystemLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase);

    /// <summary>Opens the mail composer with a support message that names the device, the system and the version.</summary>
    public void SendMail()
    {
        var device = scene.Ports.Device;
        string subject = EscapeURL(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} CS Report", GameManager.GameTitle));
        string body = EscapeURL("Please write your questions.\r\n\r\n\r\n\r\nDevice : " + device.Model
            + "\r\nOS : " + device.OperatingSystem
            + "\r\nVersion : v" + device.AppVersion + "-" + scene.Ports.Prefs.GetString(Keys.AB_TEST_GROUP, "A")
            + (lastReplayFile is { } replay ? "\r\nReplay : " + replay : ""));
        OpenLink(string.Format(System.Globalization.CultureInfo.InvariantCulture, "mailto:{0}?subject={1}&body={2}",
            scene.Ports.Settings.Get("supportMail"), subject, body));
    }

    /// <summary>
    /// Encodes text for a mail link: UTF-8 in the form encoding of web forms (letters, digits and "-_.!*()" stay,
    /// a space becomes "+", every other byte %XX), then every "+" becomes "%20", so a plus of the text reads %2B.
    /// </summary>
    public static string EscapeURL(string url)
    {
        var form = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(url))
        {
            char c = (char)b;
            if (b < 0x80 && (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')')) form.Append(c);
            else if (c == ' ') form.Append('+');
            else form.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return form.Replace("+", "%20").ToString();
    }

    /// <summary>
    /// Hands a web or mail address to the system's opener; any other kind of link is refused and logged. When
    /// nothing can open it, the notice shows the address instead.
    /// </summary>
    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            scene.log.Warning($"Refused to open \"{address}\": only http, https and mailto links are opened.");
            return false;
        }
        // The opener gets the address as the parser understood it, normalised and escaped, never the raw text.
        string link = uri.AbsoluteUri;
        if (scene.Ports.Device.OpenLink(link)) return true;
        scene.log.Warning($"No program to open links: showing the address {link}");
        if (linkNotice is not null)
        {
            linkNoticeLink = link;
            if (linkNoticeAddress is not null) linkNoticeAddress.text = link;
            linkNoticeCopied?.SetActive(false);
            linkNotice.SetActive(true);
            linkNotice.SetAsLastSibling();
        }
        return false;
    }

    /// <summary>The notice's OK button.</summary>
    public void LinkNoticeClose() => linkNotice?.SetActive(false);

    /// <summary>The notice's copy button: the address goes on the system's clipboard, and the notice says so.</summary>
    public void LinkNoticeCopy()
    {
        if (linkNoticeLink is null) return;
        scene.Ports.Clipboard.SetText(linkNoticeLink);
        linkNoticeCopied?.SetActive(true);
    }
}
