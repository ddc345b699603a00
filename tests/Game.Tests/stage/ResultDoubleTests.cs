using Game.Testing;
using Platform.Services;
using Platform.Ui;

namespace Game.Tests.stage;

/// <summary>The result's x2 row: how many doublings are left today, the limit and when it resets, and Exit kept in balance.</summary>
[Collection("Game")]
public sealed class ResultDoubleTests
{
    // The middles of Exit on the 900-wide panel: beside x2, and alone in the panel's middle.
    private const float PairExitX = 640f;
    private const float AloneExitX = 450f;

    [Fact]
    public void The_row_counts_down_the_days_doublings_says_when_the_limit_resets_and_keeps_exit_centred_without_x2()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 23, 0, 0));
        var run = StageRun.Play_Func(game.Host, 0);
        game.RunUntil(() => run.GetIngameState == IngameSystem_Manager.IngameState.Play, 60 * 10, "the run to start");
        StageSystem_Manager.Instance!.AddRewardGold_Func(400, true);
        UserSystem_Manager.Instance.userData.userCommonData.resultDoubleCnt = ResultDoubleRule.DailyMax - 1;
        var result = run.resultClass!;
        result.Activate_Func(UI_StageResult_Script.IngameResult.Victory);
        game.Step();

        var texts = game.VisibleTexts();
        Assert.Contains("1 of 5 left today", texts);
        Assert.True(Double(game).Interactable);
        Assert.Equal(PairExitX, ExitX(game));

        // The last doubling of the day: the button goes, Exit moves to the middle, the line says why.
        game.Tap("Btn_Double");
        var ads = (LocalRewardedAdsService)game.Host.Services.GetRewardedAds();
        game.RunUntil(() => ads.CurrentCard is null, 60 * 7, "the sponsor card to finish");
        game.Step(2);
        Assert.Equal(800, StageSystem_Manager.Instance.GetResultData.totalGold);
        Assert.False(result.adBtnObj!.Owner.ActiveSelf);
        Assert.Equal(AloneExitX, ExitX(game));
        Assert.Contains(game.VisibleTexts(), t => t.StartsWith("Gold doubled! Daily limit of 5 reached, resets in 59:", StringComparison.Ordinal));

        // The next result of the day offers x2 greyed out, saying when it comes back; a tap asks for nothing.
        result.Deactivate_Func(false);
        result.Activate_Func(UI_StageResult_Script.IngameResult.Defeat);
        game.Step();
        Assert.True(result.adBtnObj.Owner.ActiveSelf);
        Assert.False(Double(game).Interactable);
        Assert.False(game.TryTap(Double(game)));
        Assert.Null(ads.CurrentCard);
        Assert.Equal(PairExitX, ExitX(game));
        Assert.Contains(game.VisibleTexts(), t => t.StartsWith("Daily limit of 5 reached, resets in 59:", StringComparison.Ordinal));

        // Midnight gives the day's doublings back while the result is up.
        game.Clock.SetLocal(new DateTime(2026, 3, 14, 23, 59, 59));
        game.RunUntil(() => Double(game).Interactable, 120, "x2 to come back at midnight");
        Assert.Contains("5 of 5 left today", game.VisibleTexts());
    }

    private static Button Double(TestGame _game) => _game.Find("Btn_Double").GetComponent<Button>()!;

    private static float ExitX(TestGame _game) => ((RectNode)_game.Find("Btn_Exit")).AnchoredPosition.X;
}
