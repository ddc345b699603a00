using System.Collections;

namespace Pemblin;

/// <summary>Small collection chores for lists, arrays, dictionaries and queues.</summary>
public static partial class Pemblin_Library
{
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
}
