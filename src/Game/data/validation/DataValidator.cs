/// <summary>
/// Checks the data we ship before the game uses it: every listed row present, every key link
/// resolving, no value outside what the game can play. The run-time fall-backs (the first record
/// for a missing key) stay as they are; this is about the files, so it names file, row and field.
/// </summary>
public static class DataValidator
{
    /// <summary>The widest board the 1080-unit canvas holds at 100 units a cell.</summary>
    public const int MaxBoardColumns = 10;

    /// <summary>The tallest board that leaves the battle strip and the HUD their room.</summary>
    public const int MaxBoardRows = 12;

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
        Action<DataChecker, DataBase_Manager>[] checks =
        [
            CheckRowsPresent, AssetChecks.CheckTemplates, AssetChecks.CheckParameters, AssetChecks.CheckDefine, AssetChecks.CheckAtkRate,
            StageChecks.CheckStages, StageChecks.CheckWorlds, StageChecks.CheckMonsters, StageChecks.CheckStageBoxes, EconomyChecks.CheckEconomy,
            UpgradeChecks.CheckUpgrades, UpgradeChecks.CheckStats, UpgradeChecks.CheckDialogue, TutorialChecks.CheckTutorials, TextChecks.CheckFormats,
        ];
        var checkers = new DataChecker[checks.Length];
        var jobs = new Task[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            var index = i;
            checkers[index] = new DataChecker(_manager);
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
    private static void CheckRowsPresent(DataChecker c, DataBase_Manager m)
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
}
