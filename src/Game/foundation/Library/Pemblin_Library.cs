using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Pemblin;

/// <summary>
/// The framework's small helpers: number conversion and number text, collection chores, time
/// texts and calendar helpers, scene nodes, and the engine's widgets.
/// </summary>
public static class Pemblin_Library
{
    private static readonly string[] FixedFormats = ["N0", "N1", "N2", "N3", "N4"];

    /// <summary>Toward zero, or half to even when rounding; anything out of range (infinity, NaN) is int.MinValue.</summary>
    public static int ToInt(float value, bool isRound = false) => ToInt((double)value, isRound);

    public static int ToInt(double value, bool isRound = false)
    {
        if (isRound)
        {
            value = Math.Round(value, MidpointRounding.ToEven);
        }

        // The hardware conversion we have always shipped with yields int.MinValue for anything
        // it cannot represent; keep that instead of .NET's saturation.
        if (double.IsNaN(value) || value >= 2147483648.0 || value <= -2147483649.0)
        {
            return int.MinValue;
        }

        return (int)value;
    }

    /// <summary>0 for an empty or missing string, otherwise the decimal integer it spells.</summary>
    public static int ToInt(string? value) =>
        string.IsNullOrEmpty(value) ? 0 : int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ToInt<TEnum>(TEnum value)
        where TEnum : struct, Enum =>
        Unsafe.SizeOf<TEnum>() == sizeof(int) ? Unsafe.As<TEnum, int>(ref value) : Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static int GetPercent_Func(float value) => ToInt(value * 100f);

    public static bool IsNullOrWhiteSpace_Func(string? value) => string.IsNullOrWhiteSpace(value);

    public static bool IsCompare_Func(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    /// <summary>Thousands separators and a fixed number of decimals (0 to 4).</summary>
    public static string ToString_Func(float value, int pointNumber) =>
        value.ToString(FixedFormats[Math.Clamp(pointNumber, 0, 4)], CultureInfo.CurrentCulture);

    public static string ToString_Func(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    public static string GetPercentStr_Func(float value, int pointNumber = 0, bool isContainPercent = true)
    {
        var text = ToString_Func(value * 100f, pointNumber);
        return isContainPercent ? text + "%" : text;
    }

    /// <summary>Seconds with fewer decimals the larger they get.</summary>
    public static string ToString_Second_Func(float value) => ToString_Func(value, value >= 10f ? 0 : value >= 1f ? 1 : 2);

    /// <summary>A countdown: whole seconds from 1 up, one decimal below.</summary>
    public static string ToString_TensionTime_Func(float value) =>
        value >= 1f
            ? ToInt(value).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.0", CultureInfo.CurrentCulture);

    public static string GetTensionTime_Func(float value) => ToString_TensionTime_Func(value);

    public static string ToString_Fill_Func(int value, int fillZero) =>
        value.ToString("D" + Math.Max(0, fillZero).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public static bool IsHave_Func(ICollection? collection, int minItemNum = 1) => collection is not null && collection.Count >= minItemNum;

    public static bool TryGetItem_Func<T>(IList<T>? collection, int index, out T item)
    {
        if (collection is not null && index >= 0 && index < collection.Count)
        {
            item = collection[index];
            return true;
        }

        item = default!;
        return false;
    }

    public static T? GetLastItem_Func<T>(IList<T> list) => list.Count == 0 ? default : list[^1];

    public static T GetHalfItem_Func<T>(IList<T> list) => list[list.Count / 2];

    public static T GetTakeItem_Func<T>(List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static int GetIndex_Func<T>(T[] array, T item, bool isSearchAscending = true) =>
        isSearchAscending ? Array.IndexOf(array, item) : Array.LastIndexOf(array, item);

    public static bool Contain_Func<T>(T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static bool Contain_Func<T>(T[] array, T[] items)
    {
        foreach (var item in items)
        {
            if (Array.IndexOf(array, item) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    public static T[] GetAdd_Func<T>(T[] array, T item) => [.. array, item];

    public static T[] InsertFirst_Func<T>(T[] array, T item) => [item, .. array];

    /// <summary>A copy without the item; the item must be present exactly once.</summary>
    public static T[] GetRemove_Func<T>(T[] array, T item)
    {
        var index = Array.IndexOf(array, item);
        if (index < 0)
        {
            throw new ArgumentException("The item to leave out is not in the array.", nameof(item));
        }

        return [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];
    }

    public static void AddNewItem_Func<T>(List<T> list, T item) => list.Add(item);

    /// <summary>Inserts the item; true (with a warning) when it was already there.</summary>
    public static bool InsertNewItem_Func<T>(List<T> list, int index, T item)
    {
        var wasPresent = list.Contains(item);
        if (wasPresent)
        {
            Debug_C.Warning_Func("InsertNewItem_Func) the item is already in the list : " + item);
        }

        list.Insert(index, item);
        return wasPresent;
    }

    public static void Add_Func<T>(List<T> list, IEnumerable<T> items) => list.AddRange(items);

    public static void Remove_Func<T>(List<T> list, T item) => list.Remove(item);

    public static void Swap_Func<T>(IList<T> list, int i, int j)
    {
        if (i == j || i < 0 || j < 0 || i >= list.Count || j >= list.Count)
        {
            return;
        }

        (list[i], list[j]) = (list[j], list[i]);
    }

    /// <summary>Sorts with the caller's test: <paramref name="rightIsRight"/>(a, b) is true when a belongs before b.</summary>
    public static void Sort_Func<T>(List<T> list, Func<T, T, bool> rightIsRight) =>
        list.Sort((a, b) => rightIsRight(a, b) ? -1 : rightIsRight(b, a) ? 1 : 0);

    public static T GetRandItem_Func<T>(IList<T> list) => list[Random_C.Random_Func(0, list.Count)];

    /// <summary>
    /// A uniform pick in [startIndex, lastIndex) (lastIndex −1 is the length); when it lands on
    /// exceptIndex the next index is taken, wrapping to 0.
    /// </summary>
    public static T GetRandItem_Func<T>(T[] array, out int randID, int startIndex = 0, int lastIndex = -1, int exceptIndex = -1)
    {
        if (array.Length == 1)
        {
            randID = 0;
            return array[0];
        }

        var last = lastIndex == -1 ? array.Length : lastIndex;
        randID = Random_C.Random_Func(startIndex, last);
        if (exceptIndex >= 0 && randID == exceptIndex)
        {
            randID++;
            if (randID >= last)
            {
                randID = 0;
            }
        }

        return array[randID];
    }

    public static int GetRandID_Func(Array array) => Random_C.Random_Func(0, array.Length);

    /// <summary>
    /// Picks distinct items: each draw takes a uniform position among the unpicked items at the front
    /// and swaps it to the back, so the input is reordered. Empty (and an error) when asked for too many.
    /// </summary>
    public static T[] GetRandomPick_Func<T>(T[] array, int pickNum) => RandomPick(array, pickNum);

    public static T[] GetRandomPick_Func<T>(List<T> list, int pickNum) => RandomPick(list, pickNum);

    public static TValue? GetValue_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull =>
        dictionary.TryGetValue(key, out var value) ? value : default;

    public static TValue?[] GetValue_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, IEnumerable<TKey> keys)
        where TKey : notnull =>
        [.. keys.Select(k => GetValue_Func(dictionary, k))];

    public static TValue[] GetValue_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull =>
        [.. dictionary.Values];

    public static void GetValue_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, Action<TValue> callback)
        where TKey : notnull
    {
        foreach (var value in dictionary.Values)
        {
            callback(value);
        }
    }

    public static TKey[] GetKeys_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull =>
        [.. dictionary.Keys];

    /// <summary>Adds only when the key is absent: the first value wins.</summary>
    public static void Add_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull =>
        dictionary.TryAdd(key, value);

    public static void Remove_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull =>
        dictionary.Remove(key);

    public static bool TryRemove_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, out TValue? value)
        where TKey : notnull =>
        dictionary.Remove(key, out value);

    /// <summary>Stores the value and returns the one it replaced (the empty value when there was none).</summary>
    public static TValue? ReplaceValue_Func<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull
    {
        dictionary.TryGetValue(key, out var previous);
        dictionary[key] = value;
        return previous;
    }

    public static bool HasItem_Func<T>(Queue<T> queue) => queue.Count > 0;

    public static bool TryDequeue_Func<T>(Queue<T> queue, out T? item) => queue.TryDequeue(out item);

    private static T[] RandomPick<T>(IList<T> items, int pickNum)
    {
        if (pickNum > items.Count)
        {
            Debug_C.Error_Func($"GetRandomPick_Func) pickNum {pickNum} is more than the {items.Count} items");
            return [];
        }

        var picked = new T[Math.Max(0, pickNum)];
        for (var k = 0; k < picked.Length; k++)
        {
            var unpicked = items.Count - k;
            var drawn = Random_C.Random_Func(0, unpicked);
            (items[drawn], items[unpicked - 1]) = (items[unpicked - 1], items[drawn]);
            picked[k] = items[unpicked - 1];
        }

        return picked;
    }

    /// <summary>
    /// A time of day (or a duration) as text. Hours fold into minutes when <paramref name="isIncludeMinuteToHour"/>
    /// is set, and minutes then into seconds when <paramref name="isIncludeSecondToMinute"/> is set; every
    /// number has at least two digits.
    /// </summary>
    public static string ToString_Time_Func(
        DateTime value,
        bool isIncludeMinuteToHour = false,
        bool isIncludeMilliSecond = false,
        bool isIncludeHour = true,
        bool isIncludeSecondToMinute = false) =>
        FormatTime(value.Hour, value.Minute, value.Second, value.Millisecond, isIncludeMinuteToHour, isIncludeMilliSecond, isIncludeHour, isIncludeSecondToMinute);

    public static string ToString_HMS_Func(DateTime value, bool isIncludeMilliSecond = false, bool isIncludeHour = true) =>
        ToString_Time_Func(value, false, isIncludeMilliSecond, isIncludeHour, false);

    public static string ToString_HMS_Func(TimeSpan value, bool isIncludeHour = true, bool isIncludeMilliSecond = false) =>
        FormatTime(value.Hours, value.Minutes, value.Seconds, value.Milliseconds, false, isIncludeMilliSecond, isIncludeHour, false);

    public static string ToString_MS_Func(DateTime value, bool isIncludeMilliSecond = false, bool isIncludeSecondToMinute = false) =>
        ToString_Time_Func(value, true, isIncludeMilliSecond, false, isIncludeSecondToMinute);

    /// <summary>
    /// <paramref name="t"/> moved by <paramref name="span"/>, held at the first or last moment the
    /// calendar has: a clock set to the end of time must not stop the game with an overflow.
    /// </summary>
    public static DateTime AddSaturated_Func(DateTime t, TimeSpan span)
    {
        var ticks = t.Ticks;
        var max = DateTime.MaxValue.Ticks;
        var sum = span.Ticks >= 0
            ? (span.Ticks > max - ticks ? max : ticks + span.Ticks)
            : (span.Ticks < -ticks ? 0 : ticks + span.Ticks);
        return new DateTime(sum, t.Kind);
    }

    /// <summary>00:00 of the day after <paramref name="t"/> (the last moment of the calendar on its last day).</summary>
    public static DateTime GetMidNight_Func(DateTime t) => AddSaturated_Func(t.Date, TimeSpan.FromDays(1));

    public static DateTime GetAfterDay_Func(DateTime t, int days, bool isMidnight = false)
    {
        var after = AddSaturated_Func(t, TimeSpan.FromDays(days));
        return isMidnight ? GetMidNight_Func(after) : after;
    }

    /// <summary>00:00 of the next given weekday strictly after t's date (a week ahead on that weekday itself).</summary>
    public static DateTime GetNextDayOfWeek_Func(DateTime t, DayOfWeek dayOfWeek = DayOfWeek.Monday)
    {
        var d = (int)t.DayOfWeek;
        var target = (int)dayOfWeek;
        var add = d < target ? target - d : target - d + 7;
        return AddSaturated_Func(t.Date, TimeSpan.FromDays(add));
    }

    public static DateTime GetNextBeginningOfMonth_Func(DateTime t) =>
        t.Year == DateTime.MaxValue.Year && t.Month == 12 ? DateTime.MaxValue : new DateTime(t.Year, t.Month, 1).AddMonths(1);

    /// <summary>True when target is later than t and on a later calendar date.</summary>
    public static bool IsPassedDay_Func(DateTime t, DateTime target)
    {
        if (target <= t)
        {
            return false;
        }

        return t.Day < target.Day || t.Month < target.Month || t.Year < target.Year;
    }

    private static string FormatTime(int hours, int minutes, int seconds, int millis, bool foldHours, bool withMillis, bool withHours, bool foldMinutes)
    {
        var sb = new StringBuilder(16);
        if (!foldHours)
        {
            if (withHours)
            {
                AppendTwo(sb, hours).Append(':');
            }

            AppendTwo(sb, minutes).Append(':');
            AppendTwo(sb, seconds);
        }
        else if (!foldMinutes)
        {
            AppendTwo(sb, (hours * 60) + minutes).Append(':');
            AppendTwo(sb, seconds);
        }
        else
        {
            AppendTwo(sb, (((hours * 60) + minutes) * 60) + seconds);
        }

        if (withMillis)
        {
            AppendTwo(sb.Append('.'), millis);
        }

        return sb.ToString();
    }

    private static StringBuilder AppendTwo(StringBuilder sb, int value) =>
        sb.Append(value.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>The names of a node and its ancestors, outermost first, joined by " / ".</summary>
    public static string GetPath_Func(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }

        names.Reverse();
        return string.Join(" / ", names);
    }

    public static void SetDefault_Func(Node node)
    {
        node.LocalPosition = Vector2.Zero;
        node.LocalRotation = 0f;
        node.LocalScale = Vector2.One;
    }

    public static void SetPosX_Func(Node node, float x, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            node.Position = node.Position with { X = x };
        }
        else
        {
            node.LocalPosition = node.LocalPosition with { X = x };
        }
    }

    /// <summary>Turns the node so that its x axis points at a point in the parent's world space.</summary>
    public static void LookAt_Func(Node node, Vector2 target)
    {
        var d = target - node.Position;
        if (d != Vector2.Zero)
        {
            node.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        }
    }

    public static Vector2 GetBezier_Func(Vector2 start, Vector2 curve, Vector2 arrive, float t) => Math_C.GetBezier_Func(start, curve, arrive, t);

    public static Vector2 GetCircumferencePos_Func(Vector2 centre, float radius, float angle) => Math_C.GetCircumferencePos_Func(centre, radius, angle);

    /// <summary>
    /// Shows the player's node and plays a clip: immediately means held still at its start (rewind)
    /// or its end; otherwise from the start at the speed, or from the end backwards (rewind).
    /// An unknown clip only shows the node.
    /// </summary>
    public static void Play_Func(ClipPlayer _animation, AnimationClip? _clip, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f)
    {
        if (!_animation.Owner.ActiveSelf)
        {
            _animation.Owner.SetActive(true);
        }

        if (_clip is null)
        {
            return;
        }

        if (_isImmediatly)
        {
            _animation.Hold(_clip, atEnd: !_isRewind);
        }
        else if (_isRewind)
        {
            _animation.PlayBackwards(_clip, _speed);
        }
        else
        {
            _animation.Play(_clip, _speed);
        }
    }

    public static void Play_Func(ClipPlayer _animation, string _clipName, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f) =>
        Play_Func(_animation, _animation.GetClip(_clipName), _isRewind, _isImmediatly, _speed);

    /// <summary>Plays the player's default clip.</summary>
    public static void Play_Func(ClipPlayer _animation, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f) =>
        Play_Func(_animation, _animation.DefaultClip, _isRewind, _isImmediatly, _speed);

    /// <summary>Whether the animator's current state carries the tag (the animator has one layer).</summary>
    public static bool IsTag_Func(Animator _animator, string _tag, int _layer = 0) => _layer == 0 && _animator.IsTag(_tag);

    /// <summary>Keeps the colour and sets its alpha.</summary>
    public static void SetFade_Func(IColorTarget _graphic, float _alpha) => _graphic.Color = _graphic.Color.WithAlpha(Math.Clamp(_alpha, 0f, 1f));

    /// <summary>fill = value / max when both are positive, otherwise empty.</summary>
    public static void FillAmount_Func(Image _image, float _value, float _max) =>
        _image.FillAmount = _value > 0 && _max > 0 ? _value / _max : 0f;

    public static void SetText_Func(Label _label, int _value, bool _isContainComma) =>
        _label.Text = _isContainComma ? ToString_Func(_value) : _value.ToString(CultureInfo.CurrentCulture);
}
