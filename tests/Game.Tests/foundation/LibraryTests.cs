/*
 * Pins down the results and edge cases of the shared helpers: number and time text, calendar sums,
 * random draws, comparisons, collections, geometry and scene nodes. The tests call the static
 * helpers directly and compare with literal values, so a changed rounding rule or range end shows
 * up here. Random_C keeps its generator in static state, so tests that draw from it call Reseed
 * first to get a repeatable sequence. Several collection tests reuse one list or dictionary, and
 * there each assertion depends on the calls before it.
 */
using System.Numerics;
using Pemblin;
using Platform.Scene;

namespace Game.Tests.Foundation;

public class LibraryTests
{
    /// <summary>
    /// With the flag set, halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Without it
    /// the fraction is cut towards zero, so -1.7 gives -1. NaN, infinity and values beyond the
    /// range of int, such as 3e9, give int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2.5, true, 2)]
    [InlineData(3.5, true, 4)]
    [InlineData(-2.5, true, -2)]
    [InlineData(-1.7, false, -1)]
    [InlineData(1.9999, false, 1)]
    [InlineData(double.PositiveInfinity, false, int.MinValue)]
    [InlineData(double.NaN, true, int.MinValue)]
    [InlineData(3e9, false, int.MinValue)]
    public void ToInt_truncates_or_rounds_half_to_even(double value, bool round, int expected)
    {
        Assert.Equal(expected, Pemblin_Library.ToInt(value, round));
        // The inputs are chosen so that narrowing to float does not change the answer; 1.9999
        // stays below 2, for example.
        Assert.Equal(expected, Pemblin_Library.ToInt((float)value, round));
    }

    [Fact]
    public void ToInt_of_text_and_enums()
    {
        // Null and empty text count as 0, but other text must be a whole number or parsing throws,
        // as "4.2" does below.
        Assert.Equal(0, Pemblin_Library.ToInt((string?)null));
        Assert.Equal(0, Pemblin_Library.ToInt(string.Empty));
        Assert.Equal(-42, Pemblin_Library.ToInt("-42"));
        Assert.Throws<FormatException>(() => Pemblin_Library.ToInt("4.2"));
        Assert.Equal(60, Pemblin_Library.ToInt(CompareType.Unequal));
        // 0.339 is 33.9 percent and the fraction is cut, not rounded; GetPercentStr_Func, by
        // contrast, turns 0.126 into "13".
        Assert.Equal(33, Pemblin_Library.GetPercent_Func(0.339f));
    }

    /// <summary>
    /// The second value is the number of decimals. -1 shows none and rounds, so 1234.5678 becomes
    /// 1,235, while requests for 9 or 100 both stop at four.
    /// </summary>
    [Theory]
    [InlineData(1234.5678f, -1, "1,235")]
    [InlineData(1234.5678f, 2, "1,234.57")]
    [InlineData(0.5f, 9, "0.5000")]
    [InlineData(12.34f, 100, "12.3400")]
    public void Fixed_number_text(float value, int points, string expected) =>
        Assert.Equal(expected, Pemblin_Library.ToString_Func(value, points));

    /// <summary>
    /// 12.34 keeps no decimals, 3.456 keeps one and 0.456 keeps two, each rounded to what is shown.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12")]
    [InlineData(3.456f, "3.5")]
    [InlineData(0.456f, "0.46")]
    public void Seconds_show_fewer_decimals_as_they_grow(float value, string expected) =>
        Assert.Equal(expected, Pemblin_Library.ToString_Second_Func(value));

    [Fact]
    public void Other_number_texts()
    {
        Assert.Equal("1,234,567", Pemblin_Library.ToString_Func(1234567));
        // The second argument sets the decimals and the last one decides whether the percent sign
        // is added.
        Assert.Equal("12.5%", Pemblin_Library.GetPercentStr_Func(0.125f, 1, true));
        Assert.Equal("13", Pemblin_Library.GetPercentStr_Func(0.126f, 0, false));
        // Cuts the fraction and uses no thousands separator, unlike ToString_Func above.
        Assert.Equal("1234", Pemblin_Library.ToString_TensionTime_Func(1234.9f));
        Assert.Equal("0.4", Pemblin_Library.GetTensionTime_Func(0.43f));
        Assert.Equal("007", Pemblin_Library.ToString_Fill_Func(7, 3));
        Assert.Equal("a-b-c", StringBuilder_C.Append_Func("a", "-", "b", "-", "c"));
        Assert.Equal("xy", StringBuilder_C.Append_Func("x", "y"));
    }

    /// <summary>
    /// The value is 1 h 2 min 3 s. Folding hours adds them to the minutes, 60 + 2 = 62; folding
    /// minutes as well leaves seconds only, 3600 + 120 + 3 = 3723. With hours neither shown nor
    /// folded they are dropped, which gives 02:03.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, "01:02:03")]
    [InlineData(false, false, false, false, "02:03")]
    [InlineData(false, true, true, false, "01:02:03.45")]
    [InlineData(false, true, false, false, "02:03.45")]
    [InlineData(true, false, false, false, "62:03")]
    [InlineData(true, true, false, false, "62:03.45")]
    [InlineData(true, false, false, true, "3723")]
    [InlineData(true, true, false, true, "3723.45")]
    public void Time_text_folds_hours_and_minutes(bool foldHours, bool millis, bool hours, bool foldMinutes, string expected)
    {
        var value = new DateTime(1, 1, 1, 1, 2, 3, 45);
        Assert.Equal(expected, Pemblin_Library.ToString_Time_Func(value, foldHours, millis, hours, foldMinutes));
    }

    [Fact]
    public void Time_text_short_forms()
    {
        var value = new DateTime(1, 1, 1, 0, 5, 9);
        Assert.Equal("00:05:09", Pemblin_Library.ToString_HMS_Func(value));
        Assert.Equal("05:09", Pemblin_Library.ToString_MS_Func(value));
        // The last flag folds minutes into seconds: 5 * 60 + 9 = 309.
        Assert.Equal("309", Pemblin_Library.ToString_MS_Func(value, false, true));
        Assert.Equal("10:00:00.250", Pemblin_Library.ToString_HMS_Func(new TimeSpan(0, 10, 0, 0, 250), true, true));
    }

    // The calendar's first and last days: every sum stops at its edge instead of throwing.
    [Theory]
    [InlineData("9999-12-31T23:59:00", "MidNight", "9999-12-31T23:59:59.9999999")]
    [InlineData("9999-12-31T23:59:00", "AfterDay", "9999-12-31T23:59:59.9999999")]
    [InlineData("9999-12-31T23:59:00", "AfterDayBack", "9999-12-29T23:59:00")]
    [InlineData("9999-12-31T23:59:00", "NextMonday", "9999-12-31T23:59:59.9999999")]
    [InlineData("9999-12-31T23:59:00", "NextMonth", "9999-12-31T23:59:59.9999999")]
    [InlineData("0001-01-01T00:00:00", "MidNight", "0001-01-02T00:00:00")]
    [InlineData("0001-01-01T00:00:00", "AfterDayBack", "0001-01-01T00:00:00")]
    [InlineData("0001-01-01T00:00:00", "SubtractYear", "0001-01-01T00:00:00")]
    public void Date_sums_saturate_at_the_first_and_last_days_of_the_calendar(string at, string sum, string expected)
    {
        var t = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        // Inline data cannot carry a method, so each row names its sum. The last arm serves
        // SubtractYear, and would also catch a misspelt name. Going forward, three days past
        // 9999-12-31 stop at the last tick of the calendar; going back, -2 days fit and keep the
        // time of day.
        var result = sum switch
        {
            "MidNight" => Pemblin_Library.GetMidNight_Func(t),
            "AfterDay" => Pemblin_Library.GetAfterDay_Func(t, 3),
            "AfterDayBack" => Pemblin_Library.GetAfterDay_Func(t, -2),
            "NextMonday" => Pemblin_Library.GetNextDayOfWeek_Func(t),
            "NextMonth" => Pemblin_Library.GetNextBeginningOfMonth_Func(t),
            _ => Pemblin_Library.AddSaturated_Func(t, TimeSpan.FromDays(-365)),
        };
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), result);
    }

    [Fact]
    public void Dates()
    {
        var newYearsEve = new DateTime(2026, 12, 31, 23, 59, 0);
        // The midnight returned is the coming one, so one minute before New Year gives 1 January.
        Assert.Equal(new DateTime(2027, 1, 1), Pemblin_Library.GetMidNight_Func(newYearsEve));
        // Two days on is 2 January at 23:59; the true flag moves that to the midnight after it, 3
        // January.
        Assert.Equal(new DateTime(2027, 1, 3), Pemblin_Library.GetAfterDay_Func(newYearsEve, 2, true));
        Assert.Equal(new DateTime(2027, 1, 1), Pemblin_Library.GetNextBeginningOfMonth_Func(newYearsEve));

        // Only a later calendar date in the second argument counts as passed, not the hours
        // between: five hours within a day give false, one minute across midnight gives true. The
        // step from 31 January to 1 February guards against comparing bare day numbers, where 1 is
        // less than 31.
        Assert.False(Pemblin_Library.IsPassedDay_Func(newYearsEve, newYearsEve.AddMinutes(-1)));
        Assert.False(Pemblin_Library.IsPassedDay_Func(newYearsEve.AddHours(-5), newYearsEve));
        Assert.True(Pemblin_Library.IsPassedDay_Func(newYearsEve, newYearsEve.AddMinutes(1)));
        Assert.True(Pemblin_Library.IsPassedDay_Func(new DateTime(2026, 1, 31), new DateTime(2026, 2, 1)));
    }

    [Fact]
    public void Chances_and_ranges_keep_their_ends()
    {
        Random_C.Reseed(7);
        var ints = new HashSet<int>();
        // 2000 draws are plenty for the four whole numbers to turn up, and the fixed seed makes
        // the outcome the same on each run.
        for (var i = 0; i < 2000; i++)
        {
            Assert.False(Random_C.IsRandom_Func(0f));
            Assert.False(Random_C.IsRandom_Func(-1f));
            Assert.True(Random_C.IsRandom_Func(1f));
            var f = Random_C.Random_Func(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            ints.Add(Random_C.Random_Func(0, 4));
        }

        // The upper end is excluded for whole numbers: a range of 0 to 4 yields 0, 1, 2 and 3.
        // Equal ends are allowed and return that number.
        Assert.Equal([0, 1, 2, 3], ints.Order());
        Assert.Equal(5, Random_C.Random_Func(5, 5));
        Assert.False(Random_C.CheckPercent_Func(100, 0));
        Assert.True(Random_C.CheckPercent_Func(100, 100));
    }

    [Fact]
    public void Seeded_draws_repeat()
    {
        Random_C.Reseed(99);
        // ToArray makes the ten draws now. A lazy sequence would wait for the comparison, after
        // the second Reseed, and the two sides would share one run of draws.
        var first = Enumerable.Range(0, 10).Select(_ => Random_C.GetValue).ToArray();
        Random_C.Reseed(99);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => Random_C.GetValue));
    }

    [Fact]
    public void Random_item_skips_the_excepted_index()
    {
        Random_C.Reseed(3);
        string[] pair = ["a", "b"];
        for (var i = 0; i < 200; i++)
        {
            // With index 1 excepted, only "a" at index 0 is left, so a single wrong draw in 200
            // fails.
            Assert.Equal("a", Pemblin_Library.GetRandItem_Func(pair, out var id, exceptIndex: 1));
            Assert.Equal(0, id);
        }

        // With one item there is no other to give, so the exception is ignored and the item is
        // returned anyway.
        Assert.Equal("solo", Pemblin_Library.GetRandItem_Func(["solo"], out var soloId, exceptIndex: 0));
        Assert.Equal(0, soloId);
    }

    [Fact]
    public void Random_pick_draws_distinct_items_and_refuses_too_many()
    {
        Random_C.Reseed(5);
        int[] items = [1, 2, 3, 4, 5, 6];
        var picked = Pemblin_Library.GetRandomPick_Func(items, 4);
        Assert.Equal(4, picked.Distinct().Count());
        // The picks are also the tail of the passed array in reverse order, which shows that the
        // method reorders its input. A caller that needs its order kept must pass a copy.
        Assert.Equal(picked.Reverse(), items[2..]);
        // Asking for two out of one gives an empty result, not an exception or a short pick.
        Assert.Empty(Pemblin_Library.GetRandomPick_Func(new List<int> { 1 }, 2));
    }

    /// <summary>
    /// Read each row as "right is ... than left": More with 3 and 5 is true because 5 is the
    /// larger. More also accepts equal values, Above does not. None and numbers outside the enum
    /// are false.
    /// </summary>
    [Theory]
    [InlineData(CompareType.More, 3, 5, true)]
    [InlineData(CompareType.More, 5, 3, false)]
    [InlineData(CompareType.More, 5, 5, true)]
    [InlineData(CompareType.Less, 5, 3, true)]
    [InlineData(CompareType.Above, 5, 5, false)]
    [InlineData(CompareType.Above, 4, 5, true)]
    [InlineData(CompareType.Below, 6, 5, true)]
    [InlineData(CompareType.Equal, 5, 5, true)]
    [InlineData(CompareType.Unequal, 5, 5, false)]
    [InlineData(CompareType.None, 5, 5, false)]
    [InlineData((CompareType)99, 1, 2, false)]
    public void Comparisons_name_how_right_stands_to_left(CompareType type, int left, int right, bool expected)
    {
        Assert.Equal(expected, Extention_C.IsCompare_Func(type, left, right));
        Assert.Equal(expected, Extention_C.IsCompare_Func(type, (float)left, right));
        Assert.Equal(expected, left.IsCompare_Func(type, right));
    }

    [Fact]
    public void Array_and_list_chores()
    {
        string[] abc = ["a", "b", "c", "b"];
        Assert.Equal(1, Pemblin_Library.GetIndex_Func(abc, "b"));
        // The false flag searches from the end, so the second "b" at index 3 is found.
        Assert.Equal(3, Pemblin_Library.GetIndex_Func(abc, "b", false));
        Assert.Equal(-1, Pemblin_Library.GetIndex_Func(abc, "z"));
        // One match is enough: "z" is absent but "c" is there.
        Assert.True(Pemblin_Library.Contain_Func(abc, ["z", "c"]));
        // Only the first "b" goes. The result is a separate array, and abc still has its four
        // items for the calls below.
        Assert.Equal(["a", "c", "b"], Pemblin_Library.GetRemove_Func(abc, "b"));
        Assert.Equal(["z", "a", "b", "c", "b"], Pemblin_Library.InsertFirst_Func(abc, "z"));
        Assert.Equal(5, Pemblin_Library.GetAdd_Func(abc, "z").Length);

        var list = new List<int> { 1, 2, 3 };
        Assert.True(Pemblin_Library.TryGetItem_Func(list, 2, out var item));
        Assert.Equal(3, item);
        Assert.False(Pemblin_Library.TryGetItem_Func(list, 3, out _));
        Assert.False(Pemblin_Library.TryGetItem_Func<int>(null, 0, out _));
        Assert.True(Pemblin_Library.IsHave_Func(list, 3));
        Assert.False(Pemblin_Library.IsHave_Func(null));
        Pemblin_Library.Swap_Func(list, 0, 2);
        // Index 9 is outside the list, so this swap does nothing and the order stays 3, 2, 1.
        Pemblin_Library.Swap_Func(list, 0, 9);
        Assert.Equal([3, 2, 1], list);
        // Puts 2 at index 0, giving 2, 3, 2, 1. The next call removes and returns it, and the
        // middle of the remaining 3, 2, 1 is index 3 / 2 = 1, which holds 2.
        Assert.True(Pemblin_Library.InsertNewItem_Func(list, 0, 2));
        Assert.Equal(2, Pemblin_Library.GetTakeItem_Func(list, 0));
        Assert.Equal(2, Pemblin_Library.GetHalfItem_Func(list));
        // The callback says whether a belongs before b, so a < b sorts upwards.
        Pemblin_Library.Sort_Func(list, (a, b) => a < b);
        Assert.Equal([1, 2, 3], list);
        Assert.Equal(0, Pemblin_Library.GetLastItem_Func(new List<int>()));
    }

    [Fact]
    public void Dictionary_and_queue_chores()
    {
        var dic = new Dictionary<string, int>();
        Pemblin_Library.Add_Func(dic, "a", 1);
        // A key that is already present keeps its first value, so this call neither overwrites nor
        // throws.
        Pemblin_Library.Add_Func(dic, "a", 2);
        Assert.Equal(1, Pemblin_Library.GetValue_Func(dic, "a"));
        Assert.Equal(0, Pemblin_Library.GetValue_Func(dic, "missing"));
        // Returns the value that was replaced, 1. For the missing key "b" it returns the default 0
        // and still stores 7, as the lookup of both keys shows.
        Assert.Equal(1, Pemblin_Library.ReplaceValue_Func(dic, "a", 5));
        Assert.Equal(0, Pemblin_Library.ReplaceValue_Func(dic, "b", 7));
        Assert.Equal([7, 5], Pemblin_Library.GetValue_Func(dic, ["b", "a"]));
        Assert.True(Pemblin_Library.TryRemove_Func(dic, "b", out var removed));
        Assert.Equal(7, removed);
        Assert.False(Pemblin_Library.TryRemove_Func(dic, "b", out _));

        var queue = new Queue<int>();
        Assert.False(Pemblin_Library.HasItem_Func(queue));
        Assert.False(Pemblin_Library.TryDequeue_Func(queue, out _));
    }

    [Fact]
    public void Geometry_and_node_helpers()
    {
        // At t = 0.5 the three points weigh 0.25, 0.5 and 0.25: x is 0.5 + 0.5 = 1 and y is 1 + 0
        // = 1.
        Assert.Equal(new Vector2(1, 1), Math_C.GetBezier_Func(Vector2.Zero, new Vector2(1, 2), new Vector2(2, 0), 0.5f));
        // Angles are in degrees, clockwise from straight up: 0 adds the radius to y and 90 adds it
        // to x. The distance checks allow for rounding in the trigonometry.
        var up = Math_C.GetCircumferencePos_Func(new Vector2(10, 10), 5, 0);
        var right = Math_C.GetCircumferencePos_Func(new Vector2(10, 10), 5, 90);
        Assert.True(Vector2.Distance(new Vector2(10, 15), up) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(15, 10), right) < 1e-4f);

        var root = new Node("Canvas");
        // Position, rotation and scale all start away from their defaults, so SetDefault_Func has
        // to change each of them to pass.
        var child = new Node("Popup") { LocalPosition = new Vector2(3, 4), LocalRotation = 30, LocalScale = new Vector2(2, 2) };
        child.SetParent(root);
        Assert.Equal("Canvas / Popup", Pemblin_Library.GetPath_Func(child));
        Pemblin_Library.SetPosX_Func(child, 9);
        Assert.Equal(new Vector2(9, 4), child.LocalPosition);
        Pemblin_Library.SetDefault_Func(child);
        Assert.Equal((Vector2.Zero, 0f, Vector2.One), (child.LocalPosition, child.LocalRotation, child.LocalScale));
        // Here the angle is measured from the x axis, so a target straight above gives 90, where
        // GetCircumferencePos_Func would call that direction 0.
        Pemblin_Library.LookAt_Func(child, new Vector2(0, 10));
        Assert.Equal(90f, child.Rotation, 3);
    }
}
