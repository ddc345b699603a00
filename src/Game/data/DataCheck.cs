/// <summary>
/// The data check designers and CI run (<c>--check-data</c>), and the guard that stops start-up
/// on a bad shipped file with one line instead of a stack trace.
/// </summary>
public static class DataCheck
{
    /// <summary>
    /// Checks every shipped file and table; prints "NAME ROWS" per table and returns 0, or
    /// prints every problem, one per line, and returns 1.
    /// </summary>
    public static int Run_Func(TextWriter _out, TextWriter _error, string? _assetsFolder = null)
    {
        var problems = Collect_Func(_assetsFolder ?? DataAssets.ShippedFolder, out var manager);
        if (problems.Count > 0 || manager is null)
        {
            foreach (var problem in problems)
            {
                _error.WriteLine(problem.ToString());
            }

            return 1;
        }

        foreach (var (name, rows) in manager.GetTableRowCounts_Func())
        {
            _out.WriteLine(name + " " + rows.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return 0;
    }

    /// <summary>Loads and checks the shipped data before the game starts; false (with one line written) when it is bad.</summary>
    public static bool TryLoadShipped_Func(TextWriter _error) =>
        BeginLoadShipped_Func(_error) is { } load && EndLoadShipped_Func(load, _error);

    /// <summary>
    /// Checks the shipped files at once (a broken install stops here, before anything is written),
    /// then reads the tables on a worker so the window can open meanwhile; null (with the first
    /// problem written, and how many more) when a file is bad.
    /// </summary>
    public static Task<(string? Problem, DataBase_Manager? Data)>? BeginLoadShipped_Func(TextWriter _error)
    {
        var assets = AssetCheck.Collect_Func(DataAssets.ShippedFolder, out _);
        if (assets.Count > 0)
        {
            var more = assets.Count > 1 ? $" (and {assets.Count - 1} more problems: run --check-data)" : string.Empty;
            _error.WriteLine(assets[0] + more);
            return null;
        }

        return Task.Run(static () =>
        {
            try
            {
                var data = DataAssets.Load_Func(DataAssets.ShippedFolder);
                data.Prepare_Func(null);
                return ((string?)null, (DataBase_Manager?)data);
            }
            catch (DataLoadException e)
            {
                return (e.Message, null);
            }
        });
    }

    /// <summary>Waits for the shipped data and makes it this thread's; false (with its one line written) when it is bad.</summary>
    public static bool EndLoadShipped_Func(Task<(string? Problem, DataBase_Manager? Data)> _load, TextWriter _error)
    {
        var (problem, data) = _load.GetAwaiter().GetResult();
        if (problem is not null || data is null)
        {
            _error.WriteLine(problem);
            return false;
        }

        DataBase_Manager.AdoptShipped_Func(data);
        try
        {
            DataBase_Manager.Shipped.Init_Func(0);
            return true;
        }
        catch (DataLoadException e)
        {
            _error.WriteLine(e.Message);
            return false;
        }
    }

    /// <summary>The problems of every shipped file, then those of the tables when the files could be read.</summary>
    public static List<DataProblem> Collect_Func(string _assetsFolder, out DataBase_Manager? _manager)
    {
        var problems = AssetCheck.Collect_Func(_assetsFolder, out var isTextBroken);
        _manager = null;
        if (!isTextBroken)
        {
            problems.AddRange(DataAssets.Check_Func(_assetsFolder, out _manager));
        }

        return problems;
    }
}
