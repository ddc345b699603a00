/*
 * Gathers the findings of one validation check as a list instead of throwing at the first bad
 * value. The rule helpers (ranges, text keys, links, enum values) end in That, which calls Add
 * only when the rule fails, so a check carries on and can report several faults in one run.
 * DataValidator gives each parallel check its own instance, so one task fills each list, and joins
 * the lists once the tasks are done.
 */
using Pemblin.DB.TableImporter;

/// <summary>Collects problems with the file name of each table worked out once.</summary>
internal sealed class DataChecker(DataBase_Manager manager)
{
    // Keys are checked against the full list the game needs; the sheet itself is checked against
    // the same list, so a key the tables name is always a key the sheet has.
    private static readonly HashSet<string> TextKeys = new(TableKeys.Of("Localize_"), StringComparer.Ordinal);

    /// <summary>
    /// Kept in the order found; a start that fails shows only the first problem of the joined list,
    /// so the order of calls inside a check matters.
    /// </summary>
    public List<DataProblem> Problems { get; } = [];

    public string File(string _groupName) => DataAssets.GroupFile_Func(manager, _groupName);

    public void Add(string _file, string? _key, string? _field, string _message) =>
        Problems.Add(new DataProblem(_file, _key, _field, _message));

    /// <summary>
    /// The caller builds the message even when the rule holds, so its text may only read values
    /// that exist in both cases.
    /// </summary>
    public void That(bool _isOk, string _file, string? _key, string? _field, string _message)
    {
        if (!_isOk)
        {
            Add(_file, _key, _field, _message);
        }
    }

    /// <summary>
    /// Both ends pass and NaN fails. Show rounds to three decimals, so 100.0001 against a top of
    /// 100 is reported as "is 100".
    /// </summary>
    public void Range(float _value, float _min, float _max, string _file, string? _key, string _field) =>
        That(_value >= _min && _value <= _max, _file, _key, _field, $"is {Show(_value)}, must be between {Show(_min)} and {Show(_max)}");

    /// <summary>
    /// The finite test stops positive infinity, which would pass the comparison; NaN already fails
    /// it.
    /// </summary>
    public void Positive(float _value, string _file, string? _key, string _field) =>
        That(_value > 0f && float.IsFinite(_value), _file, _key, _field, $"is {Show(_value)}, must be above 0");

    public void NotNegative(float _value, string _file, string? _key, string _field) =>
        That(_value >= 0f && float.IsFinite(_value), _file, _key, _field, $"is {Show(_value)}, must not be negative");

    /// <summary>
    /// A blank key ends here, so one field gives at most one problem.
    /// </summary>
    public void Text(string? _key, string _file, string? _rowKey, string _field, bool _isOptional = false)
    {
        if (string.IsNullOrWhiteSpace(_key))
        {
            That(_isOptional, _file, _rowKey, _field, "names no text key");
            return;
        }

        That(TextKeys.Contains(_key), _file, _rowKey, _field, $"'{_key}' is not a key of the text table");
    }

    public void Link<T>(string? _key, DataGroup_C<T> _target, string _targetName, string _file, string? _rowKey, string _field)
        where T : Data_C =>
        That(_target.IsContain_Func(_key), _file, _rowKey, _field, $"'{_key}' is not a row of {_targetName}");

    /// <summary>
    /// IsDefined refuses numbers without a name; the second half refuses the member whose value is
    /// 0, whatever its name, unless the caller allows it.
    /// </summary>
    public void Defined<TEnum>(TEnum _value, string _file, string? _rowKey, string _field, bool _isNoneAllowed = false)
        where TEnum : struct, Enum =>
        That(Enum.IsDefined(_value) && (_isNoneAllowed || Convert.ToInt32(_value, System.Globalization.CultureInfo.InvariantCulture) != 0), _file, _rowKey, _field, $"'{_value}' is not a {typeof(TEnum).Name}");

    private static string Show(float value) => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
