/// <summary>When the review prompt comes up: after a set number of victories, until the player answers for good.</summary>
public static class ReviewPromptRule
{
    /// <summary>Counts a victory; the new count, and whether the prompt should show now.</summary>
    public static (int reviewCnt, bool isShow) OnVictory(int _reviewCnt) => _reviewCnt switch
    {
        < 0 => (_reviewCnt, false),
        0 => (0, true),
        _ => (_reviewCnt - 1, _reviewCnt - 1 == 0),
    };

    /// <summary>Rating now or sending feedback ends the prompt for good (-1); "not now" starts the count again.</summary>
    public static int OnAnswer(bool _isNotNow, PlayerTables _tables) => _isNotNow ? _tables.GetReviewConditionCnt() : -1;
}
