namespace Plimvora.Editor;

/// <summary>
/// Every text the level editor shows the designer, in Korean, the designers' language. Kept in this one file so
/// the font-subset script finds every character the editor needs.
/// </summary>
public static class EditorMessages
{
    // Levels and loading.
    public const string FirstLevel = "처음 레벨입니다.";
    public const string LevelAtLeastOne = "레벨은 1 이상이여야 합니다.";
    public const string EnterLevel = "레벨을 입력해주세요.";
    public const string NoSavedLevel = "저장된 레벨 데이터가 없습니다.";
    /// <summary>{0}: the LEVEL value of the file.</summary>
    public const string LoadDone = "레벨 {0} 로드 성공!";
    /// <summary>{0}: the file; {1}: its cells; {2} × {3} = {4}: its GRID_X, GRID_Y and their cells.</summary>
    public const string CellCountMismatch = "{0}: 셀 {1}개가 GRID_X × GRID_Y = {2} × {3} = {4}개와 맞지 않습니다.";
    /// <summary>As <see cref="CellCountMismatch"/>, with more cells than the grid; {5}: the rows the editor opens it on.</summary>
    public const string CellCountExtended = "{0}: 셀 {1}개가 GRID_X × GRID_Y = {2} × {3} = {4}개보다 많아 {5}줄로 엽니다.";
    /// <summary>{0}: the file; {1}: its bubbles beyond the grid; {2} × {3}: the grid.</summary>
    public const string BubblesBeyondGrid = "{0}: 버블 {1}개가 그리드 {2} × {3} 밖에 있어 저장하면 사라집니다.";
    /// <summary>A level file that is there but cannot be read; {0}: its path.</summary>
    public const string LoadUnreadable = "레벨 파일을 읽을 수 없습니다: {0}";

    // The palette, the sequence and the rewards.
    public const string CounterMin = "카운트 버블은 1 이상 이어야 합니다";
    public const string CounterMax = "카운트 버블은 9 이하 이어야 합니다";
    public const string SequenceFull = "버블이 가득찼습니다.";
    public const string SequenceEmpty = "제거할 버블이 없습니다.";
    public const string CoinOrItem = "리워드재화는 코인과 아이템 둘중 하나만 설정 가능합니다.";

    // Saving.
    public const string FillAllData = "데이터를 모두 입력해주세요.";
    public const string LevelAboveZero = "Level 은 0 보다 커야합니다.";
    /// <summary>{0}, {1}: the fewest and the most shots a level may give.</summary>
    public const string ShotsRange = "'BUBBLE_COUNT 는' {0} 이상 {1} 이하여야 합니다.";
    public const string StarScores = "별점 점수를 정확히 입력해주세요.";
    /// <summary>{0}, {1}: the fewest and the most coins a first clear may pay.</summary>
    public const string RewardCoinRange = "'REWARD_COIN 은' {0} 이상 {1} 이하여야 합니다.";
    public const string StageRange = "'STAGE No. 는' 0 이상 999 이하여야 합니다.";
    public const string MissionRateRange = "'Mission Rate 는' 0 이상 1.00 이하여야 합니다.";
    public const string SaveFailed = "알수없는 오류로 저장 실패";
    public const string SaveWhileBuilding = "그리드를 만드는 중에는 저장할 수 없습니다.";
    public const string SavedPrefix = "레벨";
    public const string SavedSuffix = " 저장 완료!";

    // The release tools; {0}: the file.
    public const string SummaryNotDeleted = "이전 요약 파일을 지울 수 없습니다: {0}";

    // The grid and the test play.
    /// <summary>{0}, {1}: the smallest and the largest side.</summary>
    public const string GridRange = "적용 가능한 크기는\n{0} ~ {1} 입니다.";
    public const string GridSame = "동일한 크기입니다.";
    /// <summary>{0}: whole percent.</summary>
    public const string GridBuilding = "그리드 생성중... {0}%";
    public const string Loading = "로드 중입니다...";

    // Undo and redo.
    public const string NothingToUndo = "되돌릴 작업이 없습니다.";
    public const string NothingToRedo = "다시 실행할 작업이 없습니다.";

    // The start-up check of the raw data folder; {0}: the folder.
    public const string RawDataMissing = "원본 데이터 폴더가 없습니다: {0}";

    // Question windows and their buttons.
    public const string AskSaveQuestion = "변경 내용을 저장할까요?";
    public const string AskTestQuestion = "저장하지 않은 변경이 있습니다. 테스트할까요?";
    public const string AskGridQuestion = "그리드를 바꾸면 칠한 내용이 사라집니다. 바꿀까요?";
    public const string AskQuitQuestion = "저장하지 않은 변경이 있습니다. 종료할까요?";
    public const string ButtonSave = "저장";
    public const string ButtonDontSave = "저장 안 함";
    public const string ButtonCancel = "취소";
    public const string ButtonSaveAndTest = "저장 후 테스트";
    public const string ButtonTest = "테스트";
    public const string ButtonChange = "바꾸기";
    public const string ButtonQuit = "종료";

    // Hints of the controls.
    public const string HintSave = "레벨 저장";
    public const string HintLoad = "레벨 불러오기";
    public const string HintClear = "그리드 지우기";
    public const string HintDataClear = "데이터 초기화";
    public const string HintTest = "테스트 플레이";
    public const string HintSummary = "레벨 요약 만들기";
    public const string HintUndo = "되돌리기 (Ctrl+Z)";
    public const string HintRedo = "다시 실행 (Ctrl+Y)";
    public const string HintCounter = "카운트 버블 숫자 (위/아래 화살표)";
    public const string HintSequence = "발사 순서에 추가";
    public const string HintGridChange = "그리드 크기 적용";
    public const string HintJump = "레벨로 이동";
    public const string HintTutorial = "테스트에서 튜토리얼 보기";
    public const string HintRelease = "Bookmark: 출시용 요약과 리소스 복사";
    public const string HintBotTest = "Bot test: the bot plays the saved level 20 times per style";

    // The bot test.
    public const string BotTestSaveFirst = "Save the level first: the bot plays the saved file.";
    public const string BotTestUnavailable = "No level bot is available here.";
    public const string BotTestRunning = "A bot test is still running.";
    public const string BotTestStarted = "Bot test: playing level {0} 20 times per style...";

    /// <summary>Every text above, for the font-subset script and its test.</summary>
    public static IEnumerable<string> All() =>
        typeof(EditorMessages).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
}
