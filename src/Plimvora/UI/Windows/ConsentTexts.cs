namespace Plimvora.UI.Windows;

/// <summary>The consent windows' texts: the Korean agreement in Korean, the others in English.</summary>
public static class ConsentTexts
{
    public const string KoreanTitle = "이용 약관 동의";
    public const string KoreanBody = "게임을 시작하기 전에 아래 약관에 동의해 주세요.";
    public const string KoreanTerms = "(필수) 서비스 이용약관에 동의합니다";
    public const string KoreanPrivacy = "(필수) 개인정보 수집 및 이용에 동의합니다";
    public const string KoreanAgree = "동의하고 시작";

    public const string EuropeanTitle = "Your privacy";
    public const string EuropeanBody =
        "We and our partners use your device's\nidentifiers to measure how the game is\nplayed, to show advertisements and to\nkeep the game free. Read how in our\nprivacy policy and terms of service.";
    public const string EuropeanAgree = "Agree";

    public const string DescKoreanTitle = "앱 추적 안내";
    public const string DescKoreanBody = "맞춤형 광고와 게임 개선을 위해\n기기 식별자를 사용합니다.\n다음 화면에서 허용 여부를\n선택할 수 있습니다.";
    public const string DescEnglishTitle = "About tracking";
    public const string DescEnglishBody =
        "The game uses your device's identifier\nfor advertisements that suit you and\nto improve the game. You choose\nwhether to allow it on the next screen.";
    public const string DescOk = "OK";
    public const string DescNext = "Not now";
    public const string PrivacyLink = "Privacy policy";
    public const string TermsLink = "Terms of service";
}
