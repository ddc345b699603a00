/*
 * Boots a game for each test, queues messages on a toast pool and moves the clock by clip lengths
 * to watch toasts come up, wait and end. Most tests build the pool on the scene's canvas
 * themselves, while the last one lets ToastPresenter put it up and reads it from
 * UI_Toast_Manager.Instance. The list elemClassList is the state they share an interest in: it
 * holds the toast being read and those queued behind it, in the order asked for. The "Game"
 * collection keeps these tests from running in parallel with others of that collection, which
 * matters because the game is reached through static instances.
 */
using System.Numerics;
using Game.Testing;
using Platform.Ui;

namespace Game.Tests.Screens.Common;

/// <summary>Toasts from the pool "ToastElem": placement, order, texts, their end, and clearing the screen.</summary>
[Collection("Game")]
public sealed class ToastTests
{
    [Fact]
    public void Two_toasts_in_one_frame_are_shown_one_after_the_other_at_the_origin_across_the_width()
    {
        using var game = TestGame.Boot();
        var toasts = ToastTemplates.Build_Func(game.Host.Scene.Canvas);
        var first = toasts.Activate_WithContent_Func("one")!;
        var second = toasts.Activate_WithContent_Func("two")!;
        game.Step();

        // One message at a time: the second waits, unseen, while the first is read.
        Assert.Equal([first, second], toasts.elemClassList);
        // Both toasts are in the list already, so the list alone does not tell which is on screen;
        // the owner's active state does.
        Assert.True(first.Owner.ActiveInHierarchy);
        Assert.False(second.Owner.ActiveInHierarchy);
        Assert.DoesNotContain("two", game.VisibleTexts());

        // One clip length on top of the earlier frame carries the first toast past its end, and
        // the second comes up within the same stretch.
        game.Advance(ToastTemplates.ClipLength);
        Assert.Equal([second], toasts.elemClassList);
        Assert.True(second.Owner.ActiveInHierarchy);
        foreach (var toast in new[] { first, second })
        {
            Assert.Same(toasts.Owner, toast.Owner.Parent);
            Assert.Equal(Vector2.Zero, toast.Owner.LocalPosition);
            Assert.Equal(0f, ((RectNode)toast.Owner).SizeDelta.X);
        }

        Assert.Equal(["one", "two"], new[] { first.ContentStr, second.ContentStr });
        // The second toast began somewhere inside the previous advance, so one and a half clips
        // surely cover the whole of its own clip.
        game.Advance(ToastTemplates.ClipLength * 1.5f);
        Assert.Empty(toasts.elemClassList);
    }

    [Fact]
    public void A_refusal_repeated_while_it_is_up_or_waiting_is_said_once()
    {
        using var game = TestGame.Boot();
        var toasts = ToastTemplates.Build_Func(game.Host.Scene.Canvas);
        var wait = toasts.Activate_WithContent_Func("wait")!;
        var other = toasts.Activate_WithContent_Func("other")!;
        // A repeat hands back the toast already queued, not null or a new one. No frame has run
        // yet, so the match is made against the list itself.
        Assert.Same(wait, toasts.Activate_WithContent_Func("wait"));
        Assert.Same(other, toasts.Activate_WithContent_Func("other"));

        Assert.Equal([wait, other], toasts.elemClassList);
    }

    /// <summary>
    /// The fourth row passes a localization key where a toast key belongs: it is not looked up as
    /// one, so it ends like the empty and null keys, with a null result.
    /// </summary>
    [Theory]
    [InlineData(ToastKey.BtnContinuousAlarm, "Lo_BtnContinuousAlarm")]
    [InlineData(ToastKey.AdsFail, "Lo_Ads_Fail")]
    [InlineData(ToastKey.PurchaseFail, "Lo_Purchase_Fail")]
    [InlineData("Lo_Ads_Fail", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_toast_key_turns_into_its_localization_key_and_an_unknown_one_into_an_empty_toast(string? toastKey, string? lczKey)
    {
        using var game = TestGame.Boot();
        var toasts = ToastTemplates.Build_Func(game.Host.Scene.Canvas);
        Assert.Equal(lczKey, toasts.GetLczKey_Func(toastKey));

        var toast = toasts.Activate_ToastKey_Func(toastKey)!;
        // Three outcomes are covered: no localization key gives an empty text, a key with a table
        // entry gives that entry, and a key without one is shown as it stands.
        var expected = lczKey is null ? string.Empty : DataText.GetText_Func(lczKey) ?? lczKey;
        Assert.Equal(expected, toast.ContentStr);
    }

    [Fact]
    public void The_clip_end_calls_back_once_and_gives_the_toast_back_to_be_taken_again()
    {
        using var game = TestGame.Boot();
        var toasts = ToastTemplates.Build_Func(game.Host.Scene.Canvas);
        var calls = 0;
        var toast = toasts.Activate_WithContent_Func("bye", () => calls++)!;
        // Half a clip is too early for the end; with the full clip below, the toast has had one
        // and a half clips and its end lies behind it.
        game.Advance(ToastTemplates.ClipLength * 0.5f);
        Assert.Equal(0, calls);
        Assert.True(toast.Owner.ActiveSelf);

        game.Advance(ToastTemplates.ClipLength);
        Assert.Equal(1, calls);
        Assert.Empty(toasts.elemClassList);
        Assert.False(toast.Owner.ActiveSelf);
        Assert.Null(toast.endCallbackDel);

        // The pooled toast comes back for the next one, without the old callback.
        var again = new[] { toasts.Activate_WithContent_Func("again")!, toasts.Activate_WithContent_Func("and again")! };
        // Two toasts are taken because the pool may hand out another idle instance first; the test
        // asks only that the returned one is among them.
        Assert.Contains(toast, again);
        game.Advance(ToastTemplates.ClipLength * 1.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Clearing_the_screen_takes_every_toast_off_without_a_callback_even_from_inside_one()
    {
        using var game = TestGame.Boot();
        var toasts = ToastTemplates.Build_Func(game.Host.Scene.Canvas);
        var calls = new List<string>();
        var a = toasts.Activate_WithContent_Func("a", () => calls.Add("a"))!;
        var b = toasts.Activate_WithContent_Func("b", () => calls.Add("b"))!;
        toasts.RemoveElemAll_Func();
        Assert.Empty(toasts.elemClassList);
        Assert.False(a.Owner.ActiveSelf || b.Owner.ActiveSelf);
        // Toasts play one after the other, so two clip lengths is the time both would have needed
        // to end and call back had they stayed queued.
        game.Advance(ToastTemplates.ClipLength * 2f);
        Assert.Empty(calls);

        // A callback that clears the screen: the other toast goes silently, nothing is given back twice.
        toasts.Activate_WithContent_Func("c", () =>
        {
            calls.Add("c");
            toasts.RemoveElemAll_Func();
        });
        // Ten frames let "c" begin, so that "d" is queued behind a toast that is already playing.
        game.Step(10);
        toasts.Activate_WithContent_Func("d", () => calls.Add("d"));
        // When "c" ends, its callback empties the list while "d" still waits, so "d" is removed
        // without logging and only "c" is recorded.
        game.Advance(ToastTemplates.ClipLength * 2f);
        Assert.Equal(["c"], calls);
        Assert.Empty(toasts.elemClassList);
        var e = toasts.Activate_WithContent_Func("e")!;
        var f = toasts.Activate_WithContent_Func("f")!;
        // Had "c" been returned once by the clearing and again by its own end, the pool would hold
        // it twice and could hand the same object to both requests.
        Assert.NotSame(e, f);
    }

    [Fact]
    public void The_presenter_puts_the_toast_layer_up_the_first_time_and_shows_the_localized_text()
    {
        using var game = TestGame.Boot();
        // No pool is built beforehand here: the presenter's first call has to create the layer
        // that the next line reads.
        new ToastPresenter().Show_Func("Lo_Ads_Fail");
        var toasts = UI_Toast_Manager.Instance;
        Assert.NotNull(toasts);
        Assert.Equal(DataText.GetText_Func("Lo_Ads_Fail"), Assert.Single(toasts.elemClassList).ContentStr);

        new ToastPresenter().Show_Func("Lo_Purchase_Fail");
        Assert.Same(toasts, UI_Toast_Manager.Instance);
        Assert.Equal(2, toasts.elemClassList.Count);
        Assert.DoesNotContain(game.VisibleTexts(), t => t == DataText.GetText_Func("Lo_Purchase_Fail"));
        // The extra half second puts the check after the changeover, when the second text has
        // replaced the first.
        game.Advance(ToastTemplates.ClipLength + 0.5f);
        Assert.Contains(game.VisibleTexts(), t => t == DataText.GetText_Func("Lo_Purchase_Fail"));
    }
}
