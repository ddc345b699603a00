using Game.Testing;
using Platform.Diagnostics;

namespace Game.Tests.Loc;

/// <summary>A text whose format items do not fit its values, reaching a screen anyway: the key shows, the log says it once.</summary>
[Collection("Game")]
public class BrokenFormatTextTests
{
    [Theory]
    [InlineData("Best {0")]
    [InlineData("%s%n{")]
    [InlineData("{0}{1}{99}")]
    public void A_text_that_cannot_be_formatted_shows_its_key_on_the_lobby_and_is_logged_once(string broken)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var game = TestGame.Boot(data: TestData.With(_ => { }));
            DataBase_Manager.Instance.GetLocalize.GetDataDic[TableDataKey_C.Localize_Lo_BestWave_Format].en = broken;
            game.Step(2);
            game.PassTitle();
            game.Step(30);

            Assert.Contains(game.VisibleTexts(), t => t.Contains(TableDataKey_C.Localize_Lo_BestWave_Format, StringComparison.Ordinal));
            Assert.Single(log.Lines, l => l.Message.Contains("cannot be formatted", StringComparison.Ordinal) && l.Message.Contains(TableDataKey_C.Localize_Lo_BestWave_Format, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
