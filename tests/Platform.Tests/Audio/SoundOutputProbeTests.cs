/*
 * Checks that the probe reports possible output when the listing names a card or a sound server is
 * present. An empty, null or "no soundcards" listing counts as no card, but a sound server alone
 * is still enough.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class SoundOutputProbeTests
{
    private const string OneCard = " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 31\n";
    private const string NoCards = "--- no soundcards ---\n";

    [Theory]
    [InlineData(OneCard, false, true)]
    [InlineData(" 1 [USB            ]: USB-Audio - Headset\n", false, true)]
    [InlineData(NoCards, false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData(NoCards, true, true)]
    [InlineData(null, true, true)]
    public void The_mixer_is_asked_only_when_a_card_or_a_sound_server_is_there(string? cards, bool soundServer, bool expected)
    {
        Assert.Equal(expected, SoundOutputProbe.MayHaveOutput(cards, soundServer));
    }
}
