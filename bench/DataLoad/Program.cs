using System.Diagnostics;
using System.Globalization;

// The first load in a fresh process is what a player waits for (it pays for JIT too); the warm
// loads show what the work itself costs. Run in Release: dotnet run -c Release --project bench/DataLoad
const double BudgetMs = 100;
var folder = DataAssets.ShippedFolder;

var probe = Stopwatch.StartNew();
if (args.Length > 0 && args[0] == "--probe")
{
    void Step(string name)
    {
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-12} {1,7:F1} ms", name, probe.Elapsed.TotalMilliseconds));
        probe.Restart();
    }

    var m = DataAssets.Load_Func(folder);
    Step("load all");
    m.InitTables_Func();
    Step("init");
    DataValidator.Collect_Func(m);
    Step("validate");
}

var cold = Stopwatch.StartNew();
var problems = DataAssets.Check_Func(folder, out _);
cold.Stop();
if (problems.Count > 0)
{
    Console.Error.WriteLine(problems[0]);
    return 1;
}

var warm = new List<double>();
for (var i = 0; i < 20; i++)
{
    var watch = Stopwatch.StartNew();
    DataAssets.Check_Func(folder, out _);
    warm.Add(watch.Elapsed.TotalMilliseconds);
}

warm.Sort();
var text = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(text, "cold load+init+check: {0:F1} ms (budget {1} ms)", cold.Elapsed.TotalMilliseconds, BudgetMs));
Console.WriteLine(string.Format(text, "warm median: {0:F2} ms, worst: {1:F2} ms", warm[warm.Count / 2], warm[^1]));
return cold.Elapsed.TotalMilliseconds <= BudgetMs ? 0 : 2;
