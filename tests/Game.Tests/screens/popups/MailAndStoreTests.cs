/*
 * Checks the addresses that Release_C hands to the host's URI opener, which here records them
 * instead of leaving the game. The rig must be booted first, because the opener comes from the
 * running game's services. Accepted input yields one recorded address and a true result; refused
 * input yields false and an empty record. Escaping is checked both by reading the parts back and
 * on its own.
 */
using Pemblin;

namespace Game.Tests.Screens.Popups;

/// <summary>The store page and the feedback mail leave the game as one escaped address, or not at all.</summary>
[Collection("Game")]
public sealed class MailAndStoreTests
{
    /// <summary>
    /// Each row holds characters with a meaning inside an address, such as ?, &amp;, =, %, + or a
    /// line break, so one left unescaped changes how the address splits or reads back.
    /// </summary>
    [Theory]
    [InlineData("feedback@pemblinquest.games", "Pemblin Quest, Feedback.")]
    [InlineData("a b@example.org", "space and & ampersand")]
    [InlineData("evil@example.org?cc=boss@example.org", "Who? \"Me\" & 'you'")]
    [InlineData("x@example.org", "line one\nline two\r\n&body=hacked")]
    [InlineData("plus+tag@example.org", "100% + more #hash ü 日本")]
    public void A_mail_is_one_mailto_address_whose_parts_read_back_as_given(string _address, string _subject)
    {
        using var rig = PopupRig.Boot();

        Assert.True(Release_C.OpenMail_Func(_address, _subject));

        var uri = Assert.Single(rig.Opener.Opened);
        Assert.StartsWith("mailto:", uri, StringComparison.Ordinal);
        // The split is on the raw text, so an unescaped question mark in the address or subject
        // would make more than two pieces.
        var query = uri.Split('?');
        Assert.Equal(2, query.Length);
        var parts = query[1].Split('&');
        // Takes the name before the first equals sign. An unescaped "&body=" in a subject would
        // appear here as a third part.
        Assert.Equal(["subject", "body"], parts.Select(p => p[..p.IndexOf('=')]));
        Assert.Equal(_address, Uri.UnescapeDataString(query[0]["mailto:".Length..]));
        Assert.Equal(_subject, Uri.UnescapeDataString(parts[0]["subject=".Length..]));
        var body = Uri.UnescapeDataString(parts[1]["body=".Length..]);
        // The body opens with two rules of 32 dashes and five blank lines between them for the
        // player's text, then the device details.
        Assert.StartsWith(new string('-', 32) + "\n\n\n\n\n\n" + new string('-', 32) + "\nDevice Model : ", body, StringComparison.Ordinal);
        Assert.Contains("\nBundle Version : ", body, StringComparison.Ordinal);
        Assert.EndsWith(new string('-', 32) + "\n", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Refused are an empty text, one with no at sign, one with nothing before or after it, and
    /// ones holding a space or line break.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no-at-sign")]
    [InlineData("@example.org")]
    [InlineData("me@")]
    [InlineData("me@exa mple.org")]
    [InlineData("me\n@example.org")]
    public void Something_that_is_not_a_mail_address_opens_nothing(string _address)
    {
        using var rig = PopupRig.Boot();

        Assert.False(Release_C.OpenMail_Func(_address));

        Assert.Empty(rig.Opener.Opened);
    }

    [Fact]
    public void The_default_subject_is_the_product_name_and_feedback()
    {
        using var rig = PopupRig.Boot();
        Release_C.OpenMail_Func("feedback@pemblinquest.games");
        Assert.Contains("?subject=Pemblin%20Quest%2C%20Feedback.&body=", Assert.Single(rig.Opener.Opened), StringComparison.Ordinal);
    }

    /// <summary>
    /// A blank identifier falls back to the game's own, and PlatformType.None goes to the Android
    /// store. Other has no store, so the call returns false and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("", Release_C.PlatformType.None, "https://pemblinquest.games/store/android?id=games.pemblinquest.quest")]
    [InlineData("  ", Release_C.PlatformType.Android, "https://pemblinquest.games/store/android?id=games.pemblinquest.quest")]
    [InlineData("a b&c=d", Release_C.PlatformType.iOS, "https://pemblinquest.games/store/ios?id=a%20b%26c%3Dd")]
    [InlineData("games.other", Release_C.PlatformType.Other, null)]
    public void The_store_page_of_an_identifier_is_opened_for_the_two_stores_only(string _identifier, Release_C.PlatformType _platform, string? _uri)
    {
        using var rig = PopupRig.Boot();

        Assert.Equal(_uri is not null, Release_C.OpenURL_Store_Func(_identifier, _platform));

        Assert.Equal(_uri is null ? [] : [_uri], rig.Opener.Opened);
    }

    /// <summary>
    /// A space becomes %20 and a real plus %2B, so neither can be taken for the other when read
    /// back.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("?&=#", "%3F%26%3D%23")]
    [InlineData("", "")]
    public void Escaping_writes_spaces_as_percent_20(string _text, string _escaped) => Assert.Equal(_escaped, Release_C.EscapeURL(_text));
}
