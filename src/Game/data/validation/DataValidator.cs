using Pemblin.DB.TableImporter;

/// <summary>
/// Checks the data we ship before the game uses it: every listed row present, every key link
/// resolving, no value outside what the game can play. The run-time fall-backs (the first record
/// for a missing key) stay as they are; this is about the files, so it names file, row and field.
/// </summary>
public static partial class DataValidator
{
    /// <summary>The widest board the 1080-unit canvas holds at 100 units a cell.</summary>
    public const int MaxBoardColumns = 10;

    /// <summary>The tallest board that leaves the battle strip and the HUD their room.</summary>
    public const int MaxBoardRows = 12;

    // Keys are checked against the full list the game needs; the sheet itself is checked against
    // the same list, so a key the tables name is always a key the sheet has.
    private static readonly HashSet<string> TextKeys = new(TableKeys.Of("Localize_"), StringComparer.Ordinal);

    /// <summary>Stops the start with the first problem, as one line.</summary>
    public static void ThrowIfInvalid_Func(DataBase_Manager _manager)
    {
        var problems = Collect_Func(_manager);
        if (problems.Count > 0)
        {
            throw new DataLoadException(problems[0]);
        }
    }

    /// <summary>
    /// Every problem of an initialised manager, in table order. The checks only read, so they run
    /// side by side; a cold start spends most of its time compiling them.
    /// </summary>
    public static List<DataProblem> Collect_Func(DataBase_Manager _manager)
    {
        Action<Checker, DataBase_Manager>[] checks =
        [
            CheckRowsPresent, CheckTemplates, CheckParameters, CheckDefine, CheckAtkRate, CheckStages, CheckWorlds, CheckMonsters,
            CheckStageBoxes, CheckEconomy, CheckUpgrades, CheckStats, CheckDialogue,
        ];
        var checkers = new Checker[checks.Length];
        var jobs = new Task[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            var index = i;
            checkers[index] = new Checker(_manager);
            jobs[index] = Task.Run(() => checks[index](checkers[index], _manager));
        }

        var problems = new List<DataProblem>();
        for (var i = 0; i < checks.Length; i++)
        {
            jobs[i].GetAwaiter().GetResult();
            problems.AddRange(checkers[i].Problems);
        }

        return problems;
    }

    /// <summary>
    /// Every row the shipped data must hold, for every table (the text sheet too, so no label is
    /// ever left blank); a missing row comes first, ahead of what it breaks.
    /// </summary>
    private static void CheckRowsPresent(Checker c, DataBase_Manager m)
    {
        foreach (var table in DataBase_Manager.Tables)
        {
            var group = table.Get(m)!;
            var file = table.File(m);
            foreach (var key in table.ShippedKeys)
            {
                c.That(group.IsContain_Func(key), file, key, "Key", "the row is missing");
            }
        }
    }

    /// <summary>Collects problems with the file name of each table worked out once.</summary>
    private sealed class Checker(DataBase_Manager manager)
    {
        public List<DataProblem> Problems { get; } = [];

        public string File(string _groupName) => DataAssets.GroupFile_Func(manager, _groupName);

        public void Add(string _file, string? _key, string? _field, string _message) =>
            Problems.Add(new DataProblem(_file, _key, _field, _message));

        public void That(bool _isOk, string _file, string? _key, string? _field, string _message)
        {
            if (!_isOk)
            {
                Add(_file, _key, _field, _message);
            }
        }

        public void Range(float _value, float _min, float _max, string _file, string? _key, string _field) =>
            That(_value >= _min && _value <= _max, _file, _key, _field, $"is {Show(_value)}, must be between {Show(_min)} and {Show(_max)}");

        public void Positive(float _value, string _file, string? _key, string _field) =>
            That(_value > 0f && float.IsFinite(_value), _file, _key, _field, $"is {Show(_value)}, must be above 0");

        public void NotNegative(float _value, string _file, string? _key, string _field) =>
            That(_value >= 0f && float.IsFinite(_value), _file, _key, _field, $"is {Show(_value)}, must not be negative");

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

        public void Defined<TEnum>(TEnum _value, string _file, string? _rowKey, string _field, bool _isNoneAllowed = false)
            where TEnum : struct, Enum =>
            That(Enum.IsDefined(_value) && (_isNoneAllowed || Convert.ToInt32(_value, System.Globalization.CultureInfo.InvariantCulture) != 0), _file, _rowKey, _field, $"'{_value}' is not a {typeof(TEnum).Name}");

        private static string Show(float value) => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }
}
