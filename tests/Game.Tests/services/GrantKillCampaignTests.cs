using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.Services;

/// <summary>
/// A real game process buying gems, opening stage boxes and paying out runs on a real data
/// folder, killed again and again at random moments and started again on what it left: nothing
/// may be granted twice and nothing it said was paid may be lost.
/// </summary>
public class GrantKillCampaignTests
{
    private const int Workers = 8;
    private const int KillsPerWorker = 26;
    private const int GemsPerPurchase = 100;

    [Fact]
    public async Task Two_hundred_kills_during_purchases_grants_and_pays_never_grant_twice_or_lose_a_payment()
    {
        var scratch = Directory.CreateTempSubdirectory("pq-kill-campaign-").FullName;
        using var stop = new CancellationTokenSource();
        var workers = Enumerable.Range(0, Workers).Select(w => Task.Run(() =>
        {
            try
            {
                return RunWorker(Path.Combine(scratch, "w" + w), 20270104 + w, stop.Token);
            }
            catch
            {
                // One failure is the answer; the other workers stop at their next start.
                stop.Cancel();
                throw;
            }
        })).ToArray();
        try
        {
            var kills = await Task.WhenAll(workers);
            Assert.True(kills.Sum() >= 200, $"only {kills.Sum()} kills");
        }
        finally
        {
            await Task.WhenAll(workers.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)));
            Directory.Delete(scratch, true);
        }
    }

    private static int RunWorker(string folder, int seed, CancellationToken stop)
    {
        var random = new Random(seed);
        var history = new History();
        var kills = 0;
        for (var cycle = 0; cycle <= KillsPerWorker && !stop.IsCancellationRequested; cycle++)
        {
            using var probe = Start(folder, seed + cycle);
            try
            {
                var state = probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped: " + probe.StandardError.ReadToEnd());
                history.Check(state, $"{Path.GetFileName(folder)} start {cycle}");
                if (cycle == KillsPerWorker)
                {
                    break;
                }

                // The kill lands wherever the game is once it has told a random number of steps.
                var lines = new List<string>();
                for (var wait = random.Next(1, 16); lines.Count < wait;)
                {
                    lines.Add(probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped: " + probe.StandardError.ReadToEnd()));
                }

                probe.Kill();
                probe.WaitForExit();
                kills++;
                lines.AddRange(probe.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                history.Take(lines);
            }
            finally
            {
                // A failed check must not leave a game playing on by itself.
                if (!probe.HasExited)
                {
                    probe.Kill();
                    probe.WaitForExit();
                }
            }
        }

        return kills;
    }

    private static Process Start(string folder, int seed)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GrantKillProbe.dll"));
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }

    /// <summary>What the killed processes said they paid, and the checks of each start against it.</summary>
    private sealed class History
    {
        private long paidGold;
        private long? payingGold;

        public void Take(IEnumerable<string> lines)
        {
            foreach (var line in lines)
            {
                if (line.StartsWith("paying ", StringComparison.Ordinal))
                {
                    payingGold = long.Parse(line.AsSpan(7), CultureInfo.InvariantCulture);
                }
                else if (line.StartsWith("paid ", StringComparison.Ordinal))
                {
                    paidGold += long.Parse(line.AsSpan(5), CultureInfo.InvariantCulture);
                    payingGold = null;
                }
            }
        }

        public void Check(string state, string where)
        {
            Assert.StartsWith("state ", state, StringComparison.Ordinal);
            var fields = state[6..].Split(' ').Select(f => f.Split('=', 2)).ToDictionary(f => f[0], f => f[1]);
            long Number(string name) => long.Parse(fields[name], CultureInfo.InvariantCulture);
            var marks = fields["marks"].Split(',', StringSplitOptions.RemoveEmptyEntries);
            var boxes = fields["boxes"].Split(',', StringSplitOptions.RemoveEmptyEntries);

            // Every purchase the store took money for is granted, under its own mark, once.
            Assert.True(Number("pending") == 0, $"{where}: {Number("pending")} paid purchases are still waiting");
            var issued = Enumerable.Range(1, (int)Number("next") - 1).Select(n => "T" + n.ToString(CultureInfo.InvariantCulture));
            Assert.True(marks.Order(StringComparer.Ordinal).SequenceEqual(issued.Order(StringComparer.Ordinal)), $"{where}: marks {fields["marks"]} for ids below {fields["next"]}");
            Assert.Equal(boxes.Length, boxes.Distinct(StringComparer.Ordinal).Count());
            Assert.True(Number("gems") == (GemsPerPurchase * marks.Length) + Number("boxGems"), $"{where}: {Number("gems")} gems for {marks.Length} purchases and {Number("boxGems")} from boxes");

            // The gold of the runs: everything said paid, plus the run killed while paying if it made it.
            var runGold = Number("gold") - Number("boxGold");
            if (payingGold is { } paying && runGold == paidGold + paying)
            {
                paidGold += paying;
            }

            Assert.True(runGold == paidGold, $"{where}: the runs' gold is {runGold}, {paidGold} was paid (a run of {payingGold} was being paid)");
            payingGold = null;
        }
    }
}
