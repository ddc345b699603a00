/*
 * Covers the Observer_Action lists with none to three arguments. Notifying runs from the last
 * subscriber to the first, and the list may change while it runs: a subscriber can remove itself
 * or add another without anyone being skipped or called too early. The boolean results tell
 * whether there was somebody to call, to remove or already present.
 */
using Pemblin.Observer;

namespace Game.Tests.Foundation;

public class ObserverTests
{
    [Fact]
    public void Last_subscriber_is_called_first_and_self_removal_misses_nobody()
    {
        var list = new Observer_Action();
        var calls = new List<string>();
        var a = new Subscriber("A", calls);
        var b = new Subscriber("B", calls);
        var c = new Subscriber("C", calls);
        list.Subscribe_Func(a.Call);
        list.Subscribe_Func(b.Call);
        list.Subscribe_Func(c.Call);
        // B sits in the middle and removes itself while being called; a walk from the front by
        // index would then skip its neighbour.
        b.OnCall = () => list.Unsubscribe_Func(b.Call);

        Assert.True(list.Notify_Func());
        Assert.Equal(["C", "B", "A"], calls);
        Assert.Equal(2, list.GetSubscriberNum_Func());
    }

    [Fact]
    public void A_subscriber_added_during_a_notification_waits_for_the_next()
    {
        var list = new Observer_Action<int>();
        var seen = new List<string>();
        Action<int> late = v => seen.Add("late" + v);
        list.Subscribe_Func(v =>
        {
            seen.Add("first" + v);
            // Runs in both notifications, but the second attempt finds late already subscribed and
            // adds no copy. Being last in the list, late is then called before the first
            // subscriber.
            list.Subscribe_Func(late);
        });

        list.Notify_Func(1);
        list.Notify_Func(2);
        Assert.Equal(["first1", "late2", "first2"], seen);
    }

    [Fact]
    public void The_same_operation_on_the_same_object_is_one_subscriber()
    {
        var list = new Observer_Action<int, string>();
        var a = new Subscriber("A", []);
        // The result says whether the subscriber was already there, so false means newly added.
        // The next line passes another delegate object, but the same target and method make it
        // equal.
        Assert.False(list.Subscribe_Func(a.Call2));
        Assert.True(list.Subscribe_Func(new Action<int, string>(a.Call2)));
        Assert.Equal(1, list.GetSubscriberNum_Func());
        Assert.True(list.Subscribe_Func(a.Call2, _isEnableOverlap: true));
        Assert.Equal(2, list.GetSubscriberNum_Func());

        // Each call removes one entry, so the overlapping pair takes two calls and the third finds
        // nothing.
        Assert.True(list.Unsubscribe_Func(new Action<int, string>(a.Call2)));
        Assert.True(list.Unsubscribe_Func(a.Call2));
        Assert.False(list.Unsubscribe_Func(a.Call2));
        Assert.False(list.HasSubscriber);
        Assert.False(list.Notify_Func(1, "x"));
        Assert.False(list.UnsubscribeAll_Func());
    }

    [Fact]
    public void Insert_position_and_three_arguments_reach_subscribers()
    {
        var list = new Observer_Action<int, int, int>();
        var order = new List<string>();
        list.Subscribe_Func((x, y, z) => order.Add($"first {x + y + z}"));
        list.Subscribe_Func((x, y, z) => order.Add($"front {x * y * z}"), _insertID: 0);

        // Index 0 is called last: 2 + 3 + 4 = 9 comes before 2 * 3 * 4 = 24.
        list.Notify_Func(2, 3, 4);
        Assert.Equal(["first 9", "front 24"], order);

        // This walk goes from the front of the list, the reverse of a notification, so the
        // inserted subscriber is reached first.
        list.AccessWholeSubscriber_Func(s => s(1, 1, 1));
        Assert.Equal(["first 9", "front 24", "front 1", "first 3"], order);
    }

    private sealed class Subscriber(string name, List<string> calls)
    {
        public Action? OnCall { get; set; }

        public void Call()
        {
            calls.Add(name);
            OnCall?.Invoke();
        }

        public void Call2(int value, string text) => calls.Add(name + value + text);
    }
}
