/*
 * Builds two windows once, an achievements list and a leaderboard notice, and then reuses the
 * list's ten rows for whichever page is shown. Build has to run before the windows are opened or
 * refreshed, because it creates the nodes and labels the other methods write to. Open starts at
 * the first page, and page turns and the sign-in button end in the same Refresh, which reads
 * unlocks and counters from the preference store and the sign-in state from the games service.
 * Both windows share windowUnder, the window name noted on opening and opened again on closing.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.Services.Achievements;

namespace Plimvora.UI.Windows;

/// <summary>
/// The local games service's screens: the achievements list, ten to a page, each with its title, its progress
/// and whether it is unlocked; the sign-in state with its sign-in and sign-out control; and the leaderboard
/// screen, which says that no score is submitted.
/// </summary>
public sealed class AchievementsWindowBuilder
{
    public const int RowsPerPage = 10;
    public const string AchievementsWindow = "achievements";
    public const string LeaderboardWindow = "leaderboard";

    private readonly WindowKit kit;
    private readonly GooglePlayManager googlePlay;
    /// <summary>
    /// Slot i of these four arrays belongs to row i on the card, not to a fixed achievement: on
    /// page p it shows achievement p * RowsPerPage + i.
    /// </summary>
    private readonly Label[] titles = new Label[RowsPerPage];
    private readonly Label[] progress = new Label[RowsPerPage];
    private readonly Node[] unlockedMarks = new Node[RowsPerPage];
    private readonly Node[] rows = new Node[RowsPerPage];
    private Label pageLabel = null!;
    private Label signInLabel = null!;
    private Label signInButtonLabel = null!;
    private Label countLabel = null!;

    public AchievementsWindowBuilder(WindowKit kit, GooglePlayManager googlePlay)
    {
        this.kit = kit;
        this.googlePlay = googlePlay;
    }

    public Node window { get; private set; } = null!;
    public Node leaderboard { get; private set; } = null!;
    /// <summary>
    /// Counted from zero; the page label adds one.
    /// </summary>
    public int page { get; private set; }
    /// <summary>
    /// Division rounded up, so a part-filled last page still counts: 30 achievements give 39 / 10 =
    /// 3 pages, 31 give 40 / 10 = 4.
    /// </summary>
    public static int PageCount => (AchievementCatalogue.Count + RowsPerPage - 1) / RowsPerPage;

    public void Build(Node popupCanvas)
    {
        window = kit.Window(popupCanvas, "AchievementsWindow", new Vector2(980, 1700), out var card);
        kit.Ribbon(card, "AchievementsRibbon", SpriteNames.RibbonYellow, GameTexts.Achievements, 700);
        var close = kit.CloseButton(card, "AchievementsCloseButton", Close);
        // The empty texts here and in the rows are filled by Refresh, which Open calls before the
        // window slides in.
        countLabel = kit.Body(card, "AchievementsCount", UiBuilder.Top, new Vector2(0, -150), new Vector2(860, 60), "", 40);
        for (int i = 0; i < RowsPerPage; i++) BuildRow(card, i);
        kit.Button(card, "AchievementsPrevButton", UiBuilder.Bottom, new Vector2(-300, 230), new Vector2(200, 110), SpriteNames.ButtonBlue, "<", () => Turn(-1), 60);
        pageLabel = kit.Body(card, "AchievementsPage", UiBuilder.Bottom, new Vector2(0, 230), new Vector2(300, 80), "", 44);
        kit.Button(card, "AchievementsNextButton", UiBuilder.Bottom, new Vector2(300, 230), new Vector2(200, 110), SpriteNames.ButtonBlue, ">", () => Turn(1), 60);
        signInLabel = kit.Body(card, "AchievementsSignedIn", UiBuilder.Bottom, new Vector2(-170, 100), new Vector2(520, 70), "", 38);
        var signIn = kit.Button(card, "AchievementsSignInButton", UiBuilder.Bottom, new Vector2(300, 100), new Vector2(280, 100), SpriteNames.ButtonGreen, GameTexts.SignOut, ToggleSignIn, 42);
        // The button's caption is looked up by node name, the button's own name plus "_Label", so
        // renaming the button means changing this string too. Refresh then swaps the caption
        // between signing in and out.
        signInButtonLabel = new Label(signIn.node.Find("AchievementsSignInButton_Label")!);
        kit.uiManager.SetBackButton(AchievementsWindow, close);

        leaderboard = kit.Window(popupCanvas, "LeaderboardWindow", new Vector2(900, 760), out var boardCard);
        kit.Ribbon(boardCard, "LeaderboardRibbon", SpriteNames.RibbonBlue, GameTexts.Leaderboards, 700);
        var boardClose = kit.CloseButton(boardCard, "LeaderboardCloseButton", CloseLeaderboard);
        kit.Body(boardCard, "LeaderboardText", UiBuilder.Center, new Vector2(0, 0), new Vector2(780, 300),
            GameTexts.LeaderboardLocal, 46);
        kit.uiManager.SetBackButton(LeaderboardWindow, boardClose);
    }

    private void BuildRow(Node card, int i)
    {
        // Rows step down by 112 for a height of 100, which leaves a gap of 12; row 0 sits at -260
        // and row 9 at -1268.
        var row = kit.ui.Panel(card, "AchievementRow_" + i, UiBuilder.Top, new Vector2(0, -260 - i * 112), new Vector2(880, 100), SpriteNames.PanelDark);
        rows[i] = row;
        unlockedMarks[i] = kit.Title(row, "AchievementRowMark_" + i, new Vector2(0f, 0.5f), new Vector2(56, 0), new Vector2(80, 80), "\u2713", 64, Palette.Gold).node;
        // The position is the text block's centre: 110 is its left edge and 270 half its width of
        // 540, so titles start just right of the tick.
        titles[i] = kit.Title(row, "AchievementRowTitle_" + i, new Vector2(0f, 0.5f), new Vector2(110 + 270, 0), new Vector2(540, 80), "", 38);
        titles[i].node.Text!.alignment = TextAlign.Left;
        progress[i] = kit.Title(row, "AchievementRowProgress_" + i, new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(240, 80), "", 36, Palette.Soft);
        progress[i].node.Text!.alignment = TextAlign.Right;
    }

    /// <summary>Shows the list from its first page.</summary>
    public void Open()
    {
        RememberWindowUnder();
        page = 0;
        Refresh();
        kit.uiManager.SlideInHud(window);
        kit.uiManager.OpenWindow(AchievementsWindow);
    }

    public void OpenLeaderboard()
    {
        RememberWindowUnder();
        kit.uiManager.SlideInHud(leaderboard);
        kit.uiManager.OpenWindow(LeaderboardWindow);
    }

    private void Close()
    {
        kit.uiManager.SlideOutHud(window);
        kit.uiManager.OpenWindow(windowUnder);
    }

    private void CloseLeaderboard()
    {
        kit.uiManager.SlideOutHud(leaderboard);
        kit.uiManager.OpenWindow(windowUnder);
    }

    // The screens open from the settings, the developer panel or the main screen and return there.
    private string windowUnder = WindowNames.main;

    /// <summary>
    /// Must run before OpenWindow, while the current name is still that of the window underneath.
    /// The two screens' own names are skipped so that closing never leads back to one of them: with
    /// the list opened from the settings and the leaderboard from the list, both return to the
    /// settings. An empty name is skipped as well, and the earlier value stays.
    /// </summary>
    private void RememberWindowUnder()
    {
        string under = kit.uiManager.currentWindowReport;
        if (under is not (AchievementsWindow or LeaderboardWindow) && under.Length > 0) windowUnder = under;
    }

    /// <summary>
    /// Wraps at both ends. PageCount is added first because a negative left side would give a
    /// negative remainder: with 3 pages, -1 from page 0 gives (0 - 1 + 3) % 3 = 2. Steps further
    /// back than PageCount are not covered, and the catalogue must not be empty, as PageCount is
    /// the divisor.
    /// </summary>
    public void Turn(int by)
    {
        page = (page + by + PageCount) % PageCount;
        Refresh();
    }

    private void ToggleSignIn()
    {
        if (googlePlay.service.IsSignedIn) googlePlay.OnGooglePlayLogoutButtonClick();
        else googlePlay.GooglePlayReActive();
        Refresh();
    }

    /// <summary>Redraws the page from the saved unlocks and counters.</summary>
    public void Refresh()
    {
        var prefs = kit.scene.Ports.Prefs;
        // Counts over the whole catalogue, not just the page on show; an achievement with no saved
        // flag counts as locked.
        int unlocked = Enumerable.Range(0, AchievementCatalogue.Count).Count(n => prefs.GetBool(Keys.Achievement(n), false));
        countLabel.text = kit.lang.Format(GameTexts.NOfMUnlocked, unlocked, AchievementCatalogue.Count);
        for (int i = 0; i < RowsPerPage; i++)
        {
            int n = page * RowsPerPage + i;
            // On a part-filled last page the spare rows are hidden, and the check below keeps n
            // inside the catalogue: with 25 achievements, page 2 fills rows 0 to 4 and hides 5 to
            // 9.
            rows[i].SetActive(n < AchievementCatalogue.Count);
            if (n >= AchievementCatalogue.Count) continue;
            var info = AchievementCatalogue.All[n];
            bool done = prefs.GetBool(Keys.Achievement(n), false);
            titles[i].text = info.title;
            unlockedMarks[i].SetActive(done);
            progress[i].text = ProgressText(info, done, prefs, kit.lang);
        }
        pageLabel.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, PageCount);
        bool signedIn = googlePlay.service.IsSignedIn;
        signInLabel.text = kit.lang.Text(signedIn ? GameTexts.SignedIn : GameTexts.SignedOut);
        signInButtonLabel.text = kit.lang.Text(signedIn ? GameTexts.SignOut : GameTexts.SignIn);
    }

    /// <summary>
    /// The unlocked flag is tested first, so a finished achievement shows the word and not its
    /// counter. Without a counter key there is no partial progress to show, only locked. Without a
    /// language manager the words fall back to English.
    /// </summary>
    public static string ProgressText(AchievementInfo info, bool done, Platform.Ports.IPreferenceStore prefs, LanguageManager? lang = null)
    {
        if (done) return lang?.Text(GameTexts.Unlocked) ?? "Unlocked";
        if (info.counterKey is null) return lang?.Text(GameTexts.Locked) ?? "Locked";
        // Capped at the goal, as a counter can run past it: 130 towards 100 reads "100 / 100". A
        // counter never saved reads as 0.
        int value = Math.Min(prefs.GetInt(info.counterKey, 0), info.goal);
        return string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value, info.goal);
    }
}
