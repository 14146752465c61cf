/*
 * Builds the calendar window and both gift windows in their starting state and hands their nodes
 * to the hud and the UI manager, which show, hide and update them from then on. Build lays out the
 * calendar and its collect button, then calls BuildReward for the plain and the doubled window.
 * Day cards and reward pictures follow the order of BonusGifts.presentListDailyBonus, so one saved
 * calendar index picks the same gift in each. VideoCaption also draws the video buttons of other
 * bonus windows.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>
/// The daily bonus: a calendar of fourteen day cards (collected ticks, today's card raised and lit), the
/// countdown and the collect button under its mask, and the two gift windows, plain and doubled.
/// </summary>
public static class DailyBonusWindowBuilder
{
    /// <summary>
    /// Cards 168 wide placed 180 apart leave a gap of 12 between neighbours.
    /// </summary>
    private const float CardW = 168, CardH = 206, Step = 180;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var window = kit.Window(popupCanvas, "DailyBonusWindow", new Vector2(980, 1180), out var card);
        kit.Ribbon(card, "DailyBonusRibbon", SpriteNames.RibbonYellow, GameTexts.DailyBonus, 700);
        var close = kit.CloseButton(card, "DailyBonusClose", ui.CloseDailyBonusWindow);

        // DailyBonusCheck loops over dayCards.Length, so the three arrays must keep one entry per
        // gift, in list order.
        int days = BonusGifts.presentListDailyBonus.Count;
        hud.dayCards = new Node[days];
        hud.dayCollected = new Node[days];
        hud.dayToday = new Node[days];
        for (int i = 0; i < days; i++)
        {
            int row = i / 5, col = i % 5;
            // The last card fills two columns. With fourteen days it falls in row 2, column 3: x =
            // -360 + 540 + 90 = 270 and width 348, so it spans 96 to 444, the outer edges of
            // columns 3 and 4. A count that ends in column 4 would push it past the window's card.
            bool last = i == days - 1;
            float width = last ? CardW + Step : CardW;
            float x = -2 * Step + col * Step + (last ? Step / 2 : 0);
            var position = new Vector2(x, 290 - row * 236);
            // Today's card stands on a gold frame, raised a little above the others.
            var today = kit.ui.Panel(card, "DayToday_" + i, UiBuilder.Center, position + new Vector2(0, 6), new Vector2(width + 24, CardH + 24), null, Palette.Gold);
            var day = kit.ui.Panel(card, "Day_" + i, UiBuilder.Center, position, new Vector2(width, CardH), SpriteNames.PanelDark);
            var dayLabel = kit.Title(day, "DayLabel_" + i, UiBuilder.Top, new Vector2(0, -28), new Vector2(width - 24, 44), "", 34, last ? Palette.Gold : Color.white);
            // The lambda needs its own copy: the loop shares a single i, so capturing that would
            // give every label the final value when its text is made again.
            int dayNumber = i + 1;
            kit.lang.Register(dayLabel.node.Text!, lang => lang.Format(GameTexts.DayN, dayNumber));
            var gift = BonusGifts.presentListDailyBonus[i];
            // The size shrinks until the gift's items fit the card's width less 16, with 120 as
            // the ceiling. On a plain card one item gets min(120, 165) = 120 and two get 152 / 2 /
            // 0.92, about 83 each; 0.92 is GiftPicture's spacing.
            GiftPicture.Build(kit, day, "DayGift_" + i, new Vector2(0, -14), gift, 1, MathF.Min(120, (width - 16) / gift.Count / 0.92f));
            var collected = kit.ui.Group(day, "DayCollected_" + i);
            // A collected day is dimmed within its own rounded card.
            var dim = kit.ui.Panel(collected, "DayCollectedDim_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(width, CardH), null, new Color(0.05f, 0.02f, 0.15f, 0.55f));
            dim.Image!.raycastTarget = false;
            kit.ui.Image(collected, "DayCollectedTick_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(96, 96), SpriteNames.Check);
            hud.dayCards[i] = day;
            hud.dayCollected[i] = collected;
            hud.dayToday[i] = today;
            // Both marks start hidden; DailyBonusCheck lights the saved day and ticks the days
            // before it when the calendar opens.
            today.SetActive(false);
            collected.SetActive(false);
        }

        kit.Body(card, "DailyBonusHint", UiBuilder.Center, new Vector2(0, -335), new Vector2(880, 56), GameTexts.GiftHint, 38);
        // Pressing this grants nothing yet: OpenDailyRewardWindow refuses with an error sound
        // during the countdown, and otherwise shows the gift window, where DailyBonusGet pays.
        var collect = kit.Button(card, "DailyBonusCollect", UiBuilder.Bottom, new Vector2(0, 130), new Vector2(520, 160), SpriteNames.ButtonGreen, null, ui.OpenDailyRewardWindow, 64);
        // The mask lies over the collect button while the gift counts down; the countdown reads over both.
        var mask = kit.ui.Panel(collect.node, "DailyBonusMask", UiBuilder.Center, Vector2.Zero, new Vector2(520, 160), SpriteNames.ButtonGray);
        mask.SetActive(false);
        ui.dailyBonusMask = mask;
        ui.dailyBonusTimeLabel[0] = kit.Title(collect.node, "DailyBonusTime", UiBuilder.Center, new Vector2(0, 6), new Vector2(480, 110), GameTexts.Collect, 64);

        // "DAILY BONUS IN …" between the ribbon and the calendar while the next gift counts down.
        ui.dailyBonusTimeLabel[1] = kit.Body(card, "DailyBonusIn", UiBuilder.Top, new Vector2(0, -170), new Vector2(880, 50), "", 36);

        hud.dailyBonusWindow = window;
        ui.SetBackButton(WindowNames.daily_bonus, close);
        ui.SetMainButton(WindowNames.daily_bonus, collect);

        // Two windows are needed because each picture's amounts are fixed when it is built, with
        // multiplier 1 or 2.
        BuildReward(kit, popupCanvas, doubled: false);
        BuildReward(kit, popupCanvas, doubled: true);
    }

    private static readonly RewardWindowBuilder.Layout RewardLayout = new(860, 90, 230, 130);

    /// <summary>
    /// The doubled branch returns early because RewardWindowBuilder.Ok has already registered its
    /// button for back and main; the plain window registers its two separate buttons at the end.
    /// </summary>
    private static void BuildReward(WindowKit kit, Node popupCanvas, bool doubled)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        string name = doubled ? "DailyRewardWindow2" : "DailyRewardWindow";
        var window = RewardWindowBuilder.Card(kit, popupCanvas, name, RewardLayout, SpriteNames.RibbonYellow, doubled ? GameTexts.Doubled : GameTexts.TodaysGift,
            BonusGifts.presentListDailyBonus, doubled, out var card, out var pictures);
        if (doubled)
        {
            RewardWindowBuilder.Ok(kit, card, name, RewardLayout, WindowNames.daily_bonus_reward2, ui.CloseDailyRewardWindow2);
            hud.dailyRewardPictures2 = pictures;
            hud.dailyBonusRewardWindow2 = window;
            return;
        }
        var collect = RewardWindowBuilder.CollectOrDouble(kit, card, name, RewardLayout, () => ui.DailyBonusGet(1), ui.DailyBonusDoubleVideo);
        // Closing only returns to the calendar. The saved day and the wait are untouched, so the
        // gift can still be collected.
        var back = kit.CloseButton(card, name + "Close", ui.CloseDailyRewardWindow);
        hud.dailyRewardPictures = pictures;
        hud.dailyBonusRewardWindow = window;
        ui.SetBackButton(WindowNames.daily_bonus_reward, back);
        ui.SetMainButton(WindowNames.daily_bonus_reward, collect);
    }

    /// <summary>A video button's face: the video icon and what watching gives.</summary>
    public static void VideoCaption(WindowKit kit, Node button, string name, int caption) =>
        kit.Localised(VideoCaption(kit, button, name, ""), caption);

    /// <summary>A video button's face: the video icon and what watching gives.</summary>
    public static Label VideoCaption(WindowKit kit, Node button, string name, string caption)
    {
        // The icon spans -146 to -54 and the caption box -65 to 155, which keeps the pair roughly
        // centred on the button.
        kit.ui.Image(button, name + "_Icon", UiBuilder.Center, new Vector2(-100, 6), new Vector2(92, 92), SpriteNames.IconVideo);
        return kit.Title(button, name, UiBuilder.Center, new Vector2(45, 6), new Vector2(220, 100), caption, 60);
    }
}
