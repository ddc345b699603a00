/*
 * Plays each chosen profile with each chosen seed, printing a table as each run finishes and the
 * summaries at the end. A broken run is counted and reported while the others go on; it has no
 * report, so it is missing from the summaries and files, and it turns the exit code to 1. Timings
 * go to standard error, which keeps them out of redirected tables.
 */
using System.Globalization;
using Game.Testing.Playthrough;

var profiles = PlayerProfile.All.ToList();
var seeds = new List<int> { 1, 2, 3 };
var options = new PlaythroughOptions();
string? outDir = null;
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop does not read it as an option: for "--seeds 4,5" at 0, i
    // becomes 1 here and 2 on the next turn.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--profiles":
            profiles = [.. Next().Split(',').Select(PlayerProfile.Named)];
            break;
        case "--seeds":
            seeds = [.. Next().Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))];
            break;
        case "--stages":
            // Copies the options with one value changed, so the flags combine in any order.
            options = options with { LastStage = int.Parse(Next(), CultureInfo.InvariantCulture) };
            break;
        case "--fail-on-stall":
            options = options with { FailOnStall = true };
            break;
        case "--out":
            outDir = Next();
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; use --profiles a,b --seeds 1,2 --stages N --fail-on-stall --out DIR");
            return 2;
    }
}

var reports = new List<PlaythroughReport>();
var broken = 0;
foreach (var profile in profiles)
{
    foreach (var seed in seeds)
    {
        var began = DateTime.UtcNow;
        try
        {
            var report = Playthrough.Play(profile, seed, options);
            reports.Add(report);
            Console.WriteLine(PlaythroughTable.Format(report));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{profile}/{seed}: {(DateTime.UtcNow - began).TotalSeconds:0.0} s of machine time"));
        }
        catch (PlaythroughBrokenException e)
        {
            broken++;
            Console.WriteLine($"BROKEN {e.Message}");
        }
    }
}

foreach (var report in reports)
{
    Console.WriteLine(PlaythroughTable.Summary(report));
}

if (outDir is not null)
{
    Directory.CreateDirectory(outDir);
    // The per-stage tables and the plot show the first seed of each profile; the summary shows every seed.
    var shown = reports.Where(r => r.Seed == seeds[0]).ToList();
    // A profile whose first seed broke is absent from the plot and tables, though its other seeds
    // still reach the summary.
    PlaythroughTool.BalancePlot.Save(shown, Path.Combine(outDir, "balance.png"));
    File.WriteAllText(Path.Combine(outDir, "balance-tables.md"), string.Join(Environment.NewLine, shown.Select(PlaythroughTable.Format)));
    File.WriteAllText(Path.Combine(outDir, "balance-summary.md"), string.Join(Environment.NewLine, reports.Select(r => "- " + PlaythroughTable.Summary(r))) + Environment.NewLine);
}

return broken > 0 ? 1 : 0;
