/*
 * Checks every way the game hands an address to the device: the support mail, the terms and
 * privacy pages, the store pages and OpenLink itself. The headless device records what it was
 * asked to open in OpenedLinks, so the tests compare whole addresses and open nothing. When the
 * device has no link opener, the same buttons show a notice with the address and a copy button
 * instead. Expected addresses mostly come from the host's settings, so a changed setting does not
 * break them.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI.Settings;

public class LinksTests
{
    /// <summary>
    /// The framework's own escapers do not fit these rows: WebUtility.UrlEncode writes a space as a
    /// plus, and Uri.EscapeDataString also encodes the exclamation mark, the asterisk and the
    /// brackets. Other characters become their UTF-8 bytes, three of them for the Korean syllable.
    /// </summary>
    [Theory]
    [InlineData("Pixel 7 Pro", "Pixel%207%20Pro")]
    [InlineData("Galaxy S23+", "Galaxy%20S23%2B")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("Device : x\r\n", "Device%20%3A%20x%0D%0A")]
    [InlineData("ok-_.!*()", "ok-_.!*()")]
    [InlineData("v1.0&id=7", "v1.0%26id%3D7")]
    [InlineData("한", "%ED%95%9C")]
    public void EscapeUrlEncodesSpacesAsPercent20AndPlusAsPercent2B(string text, string encoded) =>
        Assert.Equal(encoded, UIManager.EscapeURL(text));

    [Fact]
    public void TheSupportMailNamesTheDeviceSystemAndVersionWithItsGroup()
    {
        using var host = HostFixture.StartToMain();
        // The plus sign and the spaces make the device line depend on the escaping as well.
        host.Device!.Model = "Pixel 7 Pro+";
        host.Device.OperatingSystem = "Linux 6.1";
        host.Device.AppVersion = "1.2.3";
        host.Prefs.SetString(Keys.AB_TEST_GROUP, "B");
        host.Ui.SendMail();
        string link = Assert.Single(host.Device.OpenedLinks);
        string mail = host.Ports.Settings.Get("supportMail");
        // The address goes in unescaped, while subject and body are escaped. Four line breaks
        // leave room for the player's text above the device lines, and the test group follows the
        // version after a hyphen.
        Assert.Equal("mailto:" + mail + "?subject=Plimvora%20CS%20Report&body=Please%20write%20your%20questions.%0D%0A%0D%0A%0D%0A%0D%0A"
            + "Device%20%3A%20Pixel%207%20Pro%2B%0D%0AOS%20%3A%20Linux%206.1%0D%0AVersion%20%3A%20v1.2.3-B", link);
    }

    [Theory]
    [InlineData("ko", "termsAddressKo", "privacyAddressKo")]
    [InlineData("ko-KR", "termsAddressKo", "privacyAddressKo")]
    [InlineData("en", "termsAddress", "privacyAddress")]
    [InlineData("ja", "termsAddress", "privacyAddress")]
    public void OnAKoreanDeviceTheTermsAndPrivacyLinksAreTheKoreanOnes(string language, string terms, string privacy)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = language });
        host.Ui.OpenTermsOfService();
        host.Ui.OpenPrivacyPolicy();
        Assert.Equal([host.Ports.Settings.Get(terms), host.Ports.Settings.Get(privacy)], host.Device!.OpenedLinks);
        // Guards the comparison above: if both settings held the same address, a wrong choice of
        // language would pass unnoticed.
        Assert.NotEqual(host.Ports.Settings.Get("termsAddress"), host.Ports.Settings.Get("termsAddressKo"));
    }

    [Fact]
    public void TheStoreAndMoreGamesButtonsOpenTheirPages()
    {
        using var host = HostFixture.StartToMain();
        host.Click("SettingsButton");
        // The settings window needs this time to open before its buttons are clicked.
        host.RunSeconds(0.7);
        host.Click("RateButton");
        host.Click("MoreGamesButton");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quorvel.plimvora", host.Ports.Settings.Get("moreGamesAddress")], host.Device!.OpenedLinks);
    }

    /// <summary>
    /// The first three have a scheme that is not accepted; the last is no absolute address at all.
    /// OpenLink reports the refusal by returning false, and the warning quotes the address as it
    /// was given.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("not a link")]
    public void ALinkOfAnyOtherKindIsRefusedAndLogged(string address)
    {
        using var host = HostFixture.StartToMain();
        Assert.False(host.Ui.OpenLink(address));
        Assert.Empty(host.Device!.OpenedLinks);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains(address));
    }

    [Fact]
    public void WithoutALinkOpenerTheWindowSaysSoAndShowsTheAddress()
    {
        using var host = HostFixture.StartToMain();
        // Set before the click, since the notice takes the place of the opened link at that
        // moment.
        host.Device!.HasLinkOpener = false;
        host.Click("SettingsButton");
        host.RunSeconds(0.7);
        host.Click("TermsButton");
        Assert.True(host.Ui.linkNotice!.activeInHierarchy);
        Assert.Equal(host.Ports.Settings.Get("termsAddress"), host.Ui.linkNoticeAddress!.text);
        Assert.True(host.Click("LinkNoticeOkButton"));
        Assert.False(host.Ui.linkNotice.activeSelf);

        // The back key leaves the settings and takes the notice with it.
        host.Click("SupportButton");
        Assert.True(host.Ui.linkNotice.activeSelf);
        Assert.StartsWith("mailto:", host.Ui.linkNoticeAddress.text);
        host.PressKey(Plimvora.Platform.Input.Key.Escape);
        Assert.False(host.Ui.linkNotice.activeSelf);
        // The notice is gone at once, but the settings window takes a moment to close, hence the
        // wait.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 1));
    }

    /// <summary>
    /// The mail is compared only by its start, because its body goes on with details of the device.
    /// </summary>
    [Theory]
    [InlineData("TermsButton", "https://plimvora.example/terms")]
    [InlineData("SupportButton", "mailto:support@plimvora.example?subject=Plimvora%20CS%20Report&body=")]
    public void TheNoticesCopyButtonPutsTheWholeAddressOnTheClipboard(string link, string addressStart)
    {
        using var host = HostFixture.StartToMain();
        host.Device!.HasLinkOpener = false;
        host.Click("SettingsButton");
        host.RunSeconds(0.7);
        host.Click(link);
        var copied = host.Scene.canvasRoot.FindDeep("LinkNoticeCopied")!;
        Assert.False(copied.activeInHierarchy);
        // An empty clipboard beforehand shows that the text found later came from the copy button.
        Assert.Null(host.Clipboard!.Text);

        Assert.True(host.Click("LinkNoticeCopyButton"));

        string shown = host.Ui.linkNoticeAddress!.text;
        Assert.StartsWith(addressStart, shown);
        Assert.Equal(shown, host.Clipboard.Text);
        Assert.True(copied.activeInHierarchy);
        Assert.Equal(host.Language.Text(GameTexts.AddressCopied), copied.Text!.text);
        // The next notice starts without the last one's "copied".
        Assert.True(host.Click("LinkNoticeOkButton"));
        // The same notice node is used again, so its "copied" label has to be hidden each time it
        // opens.
        host.Click(link);
        Assert.False(copied.activeInHierarchy);
    }

    /// <summary>
    /// Scheme and host become lower case, "a/.." is resolved away, and spaces and quotes are
    /// percent-encoded. The semicolon and the tilde stay as they are.
    /// </summary>
    [Theory]
    [InlineData("HTTPS://Plimvora.Example/a/../store", "https://plimvora.example/store")]
    [InlineData("https://plimvora.example/a b?q=x y", "https://plimvora.example/a%20b?q=x%20y")]
    [InlineData("https://plimvora.example/\"; rm -rf ~", "https://plimvora.example/%22;%20rm%20-rf%20~")]
    public void ALinkIsHandedToTheOpenerAsItsNormalisedAbsoluteAddress(string address, string opened)
    {
        using var host = HostFixture.StartToMain();
        Assert.True(host.Ui.OpenLink(address));
        Assert.Equal(opened, Assert.Single(host.Device!.OpenedLinks));
    }
}
