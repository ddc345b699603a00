using Platform.Storage;

namespace Game.Tests.Player;

/// <summary>The save record through the generated type information the shipped package uses: the same text as reflection, field for field.</summary>
public sealed class UserDataJsonTests
{
    [Fact]
    public void The_generated_save_text_is_the_reflected_one_and_reads_back()
    {
        var data = new UserData { playtime = 321, langTypeID = 3, isSfxOn = false };
        data.lastOffTime.tick = 639_000_000_000_000_000;

        var text = RecordJson.Serialize(data, UserDataJsonContext.Default);

        Assert.Equal(RecordJson.Serialize(data), text);
        Assert.StartsWith("{\"playtime\":321,\"isBgmOn\":true,\"isSfxOn\":false,\"langTypeID\":3,", text, StringComparison.Ordinal);
        Assert.True(RecordJson.TryDeserialize<UserData>(text, UserDataJsonContext.Default, out var back, out var error), error);
        Assert.Equal(text, RecordJson.Serialize(back, UserDataJsonContext.Default));
    }
}
