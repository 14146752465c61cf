/*
 * Gives the consent texts names of their own, each a constant alias of a GameTexts row number.
 * Constants are copied into the code that uses them, so other assemblies see a changed number only
 * once they are rebuilt.
 */
namespace Plimvora.UI.Windows;

/// <summary>The consent windows' texts: the numbers of their rows in the string table.</summary>
public static class ConsentTexts
{
    public const int KoreanTitle = GameTexts.ConsentKoTitle;
    public const int KoreanBody = GameTexts.ConsentKoBody;
    public const int KoreanTerms = GameTexts.ConsentKoTerms;
    public const int KoreanPrivacy = GameTexts.ConsentKoPrivacy;
    public const int KoreanAgree = GameTexts.ConsentKoAgree;

    public const int EuropeanTitle = GameTexts.PrivacyTitle;
    public const int EuropeanBody = GameTexts.PrivacyBody;
    public const int EuropeanAgree = GameTexts.Agree;

    /// <summary>
    /// The Korean and English names share their rows: the column read from the table decides the
    /// language, not these numbers.
    /// </summary>
    public const int DescKoreanTitle = GameTexts.TrackingTitle;
    public const int DescKoreanBody = GameTexts.TrackingBody;
    public const int DescEnglishTitle = GameTexts.TrackingTitle;
    public const int DescEnglishBody = GameTexts.TrackingBody;
    public const int DescOk = GameTexts.Ok;
    public const int DescNext = GameTexts.NotNow;
    public const int PrivacyLink = GameTexts.Privacy;
    public const int TermsLink = GameTexts.TermsOfService;
}
