/*
 * Builds three popups under the popup canvas and hands their nodes to the UI manager, whose
 * methods also serve as the button handlers. The rate and opinion windows each carry two panels on
 * one card: the request, and a thank-you that starts hidden. Request and thank-you still go by
 * separate window names, and back and main buttons are registered per name. The link notice is a
 * group with its own backdrop, built hidden, with its address left empty.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The rating request and its thanks, the feedback request and its thanks, and the notice shown when no
/// program can open a link. They open over the level start window on the map.
/// </summary>
public static class RatingWindowsBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;

        var rate = kit.Window(popupCanvas, "RateWindow", new Vector2(860, 800), out var rateCard);
        kit.Ribbon(rateCard, "RateRibbon", SpriteNames.RibbonYellow, GameTexts.RateTitle, 720);
        var ratePanel = ui.Group(rateCard, "RatePanel");
        var stars = ui.Group(ratePanel, "RateStars", UiBuilder.Center, new Vector2(0, 170), new Vector2(640, 200));
        // The stars stand in a shallow arc: x runs -240, -120, 0, 120, 240 and y runs 0, 10, 20,
        // 10, 0. At 110 wide and 120 apart, neighbours keep a gap of 10.
        for (int i = 0; i < 5; i++)
            ui.Image(stars, "RateStar_" + i, UiBuilder.Center, new Vector2(-240 + 120 * i, i is 1 or 3 ? 10 : (i == 2 ? 20 : 0)), new Vector2(110, 110), SpriteNames.Star);
        kit.Body(ratePanel, "RateText", UiBuilder.Center, new Vector2(0, -10), new Vector2(740, 140), GameTexts.RateBody, 44);
        var later = kit.Button(ratePanel, "RateLaterButton", UiBuilder.Bottom, new Vector2(-190, 120), new Vector2(330, 140), SpriteNames.ButtonGray, GameTexts.Later, manager.RateWindowClose, 54);
        kit.Button(ratePanel, "RateNowButton", UiBuilder.Bottom, new Vector2(190, 120), new Vector2(330, 140), SpriteNames.ButtonGreen, GameTexts.RateNow, manager.RateNow, 54);
        // Sits on the same card as the request panel and takes up the same space, so it is
        // switched off below; only one of the two should be active at a time.
        var thanks = ui.Group(rateCard, "RateThanksPanel");
        kit.Title(thanks, "RateThanksTitle", UiBuilder.Center, new Vector2(0, 60), new Vector2(740, 130), GameTexts.Thanks, 90, Palette.Gold);
        var thanksOk = kit.Button(thanks, "RateThanksOkButton", UiBuilder.Bottom, new Vector2(0, 120), new Vector2(400, 140), SpriteNames.ButtonGreen, GameTexts.Ok, manager.RateWindowClose, 56);
        thanks.SetActive(false);
        manager.rateWindow = rate;
        manager.ratePanel = ratePanel;
        manager.thanksWindow = thanks;
        manager.SetBackButton(WindowNames.rate, later);
        manager.SetBackButton(WindowNames.rate_thanks, thanksOk);
        // The thanks step has its own window name, so KeyboardFocus sees a change, drops the old
        // focus and starts on this OK button. Enter then presses it without a Tab first.
        manager.SetMainButton(WindowNames.rate_thanks, thanksOk);

        var opinion = kit.Window(popupCanvas, "OpinionWindow", new Vector2(860, 760), out var opinionCard);
        kit.Ribbon(opinionCard, "OpinionRibbon", SpriteNames.RibbonBlue, GameTexts.FeedbackTitle);
        // Placed on the card, not inside the opinion panel, so it stays when that panel is hidden.
        // That is why it can be the back button for both the request and the thanks below.
        var close = kit.CloseButton(opinionCard, "OpinionCloseButton", manager.OpinionWindowClose);
        var opinionPanel = ui.Group(opinionCard, "OpinionPanel");
        ui.Image(opinionPanel, "OpinionIcon", UiBuilder.Center, new Vector2(0, 150), new Vector2(150, 150), SpriteNames.IconMail, Palette.Ink.WithAlpha(0.85f));
        kit.Body(opinionPanel, "OpinionText", UiBuilder.Center, new Vector2(0, -20), new Vector2(740, 140), GameTexts.FeedbackBody, 44);
        kit.Button(opinionPanel, "OpinionSendButton", UiBuilder.Bottom, new Vector2(0, 120), new Vector2(440, 140), SpriteNames.ButtonGreen, GameTexts.WriteUs, manager.OpinionSend, 56);
        var opinionThanks = ui.Group(opinionCard, "OpinionThanksPanel");
        kit.Title(opinionThanks, "OpinionThanksTitle", UiBuilder.Center, new Vector2(0, 60), new Vector2(740, 130), GameTexts.Thanks, 90, Palette.Gold);
        var opinionThanksOk = kit.Button(opinionThanks, "OpinionThanksOkButton", UiBuilder.Bottom, new Vector2(0, 120), new Vector2(400, 140), SpriteNames.ButtonGreen, GameTexts.Ok, manager.OpinionWindowClose, 56);
        opinionThanks.SetActive(false);
        manager.opinionWindow = opinion;
        manager.opinionPanel = opinionPanel;
        manager.opinionThanksPanel = opinionThanks;
        manager.SetBackButton(WindowNames.opinion, close);
        manager.SetBackButton(WindowNames.opinion_thanks, close);
        manager.SetMainButton(WindowNames.opinion_thanks, opinionThanksOk);

        // Built after the two windows on the same canvas, so as a later sibling it is drawn over
        // them unless the order is changed.
        var notice = ui.Group(popupCanvas, "LinkNotice");
        ui.Cover(notice, "LinkNoticeBackdrop", Palette.Dim);
        var noticeCard = kit.Scaled(ui.Panel(notice, "LinkNoticeCard", UiBuilder.Center, Vector2.Zero, new Vector2(940, 1000)));
        kit.Body(noticeCard, "LinkNoticeText", UiBuilder.Top, new Vector2(0, -100), new Vector2(840, 130), GameTexts.NoOpener, 42);
        // The whole address at the size of the text around it, broken at its slashes and escapes over as many
        // lines as it needs, on a pale field that shows where it begins and ends.
        var field = ui.Image(noticeCard, "LinkNoticeAddressField", UiBuilder.Center, new Vector2(0, 40), new Vector2(860, 500), SpriteNames.White, new Color(0.93f, 0.94f, 1f, 1f));
        // Starts empty because the address is only known when a link fails to open. The text box
        // is 820 by 470 in a field of 860 by 500, which leaves a border of 20 at the sides and 15
        // above and below.
        var address = kit.Body(field, "LinkNoticeAddress", UiBuilder.Center, Vector2.Zero, new Vector2(820, 470), "", 38);
        address.node.Text!.color = Color.FromHex(0x3A5BD0);
        var copied = kit.Body(noticeCard, "LinkNoticeCopied", UiBuilder.Bottom, new Vector2(0, 220), new Vector2(840, 56), GameTexts.AddressCopied, 38);
        copied.node.Text!.color = Color.FromHex(0x2E9E4A);
        // Hidden at first, so the notice does not claim a copy before one is made.
        copied.node.SetActive(false);
        // The two buttons differ in width, so their centres are not mirrored: 440 wide at -190
        // spans -410 to 30, and 340 wide at 240 spans 70 to 410. That leaves 40 between them and
        // equal margins; a change to one width means moving both.
        kit.Button(noticeCard, "LinkNoticeCopyButton", UiBuilder.Bottom, new Vector2(-190, 110), new Vector2(440, 130), SpriteNames.ButtonBlue, GameTexts.CopyAddress, manager.LinkNoticeCopy, 46);
        kit.Button(noticeCard, "LinkNoticeOkButton", UiBuilder.Bottom, new Vector2(240, 110), new Vector2(340, 130), SpriteNames.ButtonGreen, GameTexts.Ok, manager.LinkNoticeClose, 54);
        notice.SetActive(false);
        manager.linkNotice = notice;
        // The address is kept as the text object because its words change, while the copied line
        // has a fixed text and only its node is needed to show or hide it.
        manager.linkNoticeAddress = address;
        manager.linkNoticeCopied = copied.node;
    }
}
