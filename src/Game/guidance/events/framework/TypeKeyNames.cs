namespace Pemblin.EventSystem;

/// <summary>Looks a type key up by the name the designers write in the event files.</summary>
public static class TypeKeyNames
{
    public static bool TryFind_Func<T>(IReadOnlyList<(string Name, T Value)> _all, string? _name, out T _value)
        where T : struct
    {
        foreach (var (name, value) in _all)
        {
            if (string.Equals(name, _name, StringComparison.Ordinal))
            {
                _value = value;
                return true;
            }
        }

        _value = default;
        return false;
    }
}
