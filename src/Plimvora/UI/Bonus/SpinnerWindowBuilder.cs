using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>
/// The fortune wheel: eight segments with their gifts, the pointer at the top, spin and stop, the countdown
/// and the waiting cover with its six-hour skip, and the two reward windows, plain and doubled.
/// </summary>
public static class SpinnerWindowBuilder
{
    private const float WheelSize = 780, IconRadius = 250;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var window = kit.Window(popupCanvas, "SpinnerWindow", new Vector2(980, 1320), out var card);
        kit.Ribbon(card, "SpinnerRibbon", SpriteNames.RibbonOrange, GameTexts.LuckyWheel, 700);
        var close = kit.CloseButton(card, "SpinnerClose", ui.CloseSpinnerWindow);

        var rotater = kit.ui.Group(card, "SpinnerRotater", UiBuilder.Center, new Vector2(0, 150), new Vector2(WheelSize, WheelSize));
        var wheel = kit.ui.Image(rotater, "SpinnerWheel", UiBuilder.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize), SpriteNames.Wheel);
        var gifts = BonusGifts.presentListRulletBonus;
        for (int i = 0; i < gifts.Count; i++)
        {
            // Segment i sits i × 45° clockwise from the top; its gift faces outward.
            float angle = (90f - UIManager.SegmentDegrees * i) * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * IconRadius;
            var gift = GiftPicture.Build(kit, wheel, "SpinnerGift_" + i, at, [gifts[i]], 1, 150);
            gift.localRotation = -UIManager.SegmentDegrees * i;
        }
        kit.ui.Image(card, "SpinnerPointer", UiBuilder.Center, new Vector2(0, 150 + WheelSize / 2 - 30), new Vector2(130, 130), SpriteNames.WheelPointer);
        hud.spinnerRotater = rotater;
        ui.spinnerControl.wheel = wheel;

        // One thing at a time under the wheel: the spin button while the wheel may turn, the stop button while it
        // turns, the waiting cover with the countdown while it waits. The spin button's caption is the wheel's
        // first label: "Spin!" when ready, and out of sight while the cover shows the time instead.
        var spin = kit.Button(card, "SpinnerSpin", UiBuilder.Bottom, new Vector2(0, 150), new Vector2(520, 160), SpriteNames.ButtonGreen, GameTexts.Spin, ui.OpenStopSpinnerWindow, 70);
        ui.fortuneWheelTimeLabel.Add(new Label(spin.node.Find("SpinnerSpin_Label")!));
        var stop = kit.Button(card, "SpinnerStop", UiBuilder.Bottom, new Vector2(0, 150), new Vector2(520, 160), SpriteNames.ButtonOrange, GameTexts.Stop, ui.StopSpinner, 70);
        stop.node.SetActive(false);
        hud.spinButton = spin.node;
        hud.stopButton = stop.node;

        // The waiting cover takes the spin button's place until the wheel may turn again.
        var cover = kit.ui.Panel(card, "SpinnerWaitCover", UiBuilder.Bottom, new Vector2(0, 150), new Vector2(900, 190), SpriteNames.PanelDark);
        kit.Title(cover, "SpinnerWaitText", UiBuilder.Center, new Vector2(-230, 40), new Vector2(380, 60), GameTexts.NextSpin, 42, Palette.Soft);
        ui.fortuneWheelTimeLabel.Add(kit.Title(cover, "SpinnerWaitTime", UiBuilder.Center, new Vector2(-230, -34), new Vector2(380, 80), "00:00:00", 60));
        var skip = kit.Button(cover, "SpinnerSkip", UiBuilder.Center, new Vector2(200, 0), new Vector2(400, 150), SpriteNames.ButtonOrange, null, ui.FortuneWheelTimeSkipVideo);
        kit.Localised(DailyBonusWindowBuilder.VideoCaption(kit, skip.node, "SpinnerSkipCaption", ""), lang => lang.Format(GameTexts.MinusHours, 6));
        cover.SetActive(false);
        ui.fortuneWheelWaitWindow = cover;

        hud.spinnerWindow = window;
        ui.SetBackButton(WindowNames.spinner, close);
        ui.SetMainButton(WindowNames.spinner, spin, stop);

        BuildReward(kit, popupCanvas, doubled: false);
        BuildReward(kit, popupCanvas, doubled: true);
    }

    private static readonly RewardWindowBuilder.Layout RewardLayout = new(820, 80, 260, 120);

    private static void BuildReward(WindowKit kit, Node popupCanvas, bool doubled)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        string name = doubled ? "SpinnerRewardWindow2" : "SpinnerRewardWindow";
        var gifts = BonusGifts.presentListRulletBonus.Select(gift => (IReadOnlyList<GiftRow>)[gift]).ToList();
        var window = RewardWindowBuilder.Card(kit, popupCanvas, name, RewardLayout, SpriteNames.RibbonOrange, doubled ? GameTexts.Doubled : GameTexts.YouWon,
            gifts, doubled, out var card, out var pictures);
        if (doubled)
        {
            RewardWindowBuilder.Ok(kit, card, name, RewardLayout, WindowNames.spinner_reward2, ui.CloseSpinnerRewardWindow);
            hud.spinnerRewardPictures2 = pictures;
            hud.spinnerRewardWindow2 = window;
            return;
        }
        var back = RewardWindowBuilder.CollectOrDouble(kit, card, name, RewardLayout, ui.CloseSpinnerRewardWindow, ui.SpinnerDoubleVideo);
        hud.spinnerRewardPictures = pictures;
        hud.spinnerRewardWindow = window;
        ui.SetBackButton(WindowNames.spinner_reward, back);
        ui.SetMainButton(WindowNames.spinner_reward, back);
    }
}
