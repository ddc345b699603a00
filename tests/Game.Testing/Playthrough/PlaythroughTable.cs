/*
 * Turns a PlaythroughReport into text: Format puts the Summary line first, then a Markdown table
 * filled from the stage logs, with Clock shortening the durations. Numbers are formatted with the
 * invariant culture, so the machine's locale does not change decimal signs or percentages.
 */
using System.Globalization;
using System.Text;

namespace Game.Testing.Playthrough;

/// <summary>A playthrough's report as Markdown: one summary line and one row per stage.</summary>
public static class PlaythroughTable
{
    /// <summary>
    /// The 32-51 figures cover only stages that were reached; a playthrough stuck before 32 shows a
    /// share and losses of 0. The hourly gem rate divides by at least 0.1 hours, so 12 gems in 0.05
    /// hours read as 120 an hour, and zero time does not divide by zero.
    /// </summary>
    public static string Summary(PlaythroughReport _report) => string.Create(
        CultureInfo.InvariantCulture,
        $"{_report.Profile} seed {_report.Seed}: {(_report.Finished ? "finished" : "STUCK: " + _report.Stuck)} in {_report.GameHours:0.0} game hours ({_report.HeartWaitHours:0.0} waiting for hearts); " +
        $"most attempts {_report.MostAttempts}; first-try wins 32-51 {_report.FirstTryWinShare(32, 51):P0}; losses 32-51 {_report.LossesIn(32, 51)}; " +
        $"frozen fights given up {_report.Stalls}, caught by the watchdog {_report.WatchdogStalls}; median Battle phase {_report.MedianBattleSeconds:0.0} s ({_report.MedianBattleSecondsNearTen:0.0} s for stacks of 8-12); " +
        $"gems earned {_report.GemsEarned} ({_report.GemsEarned / Math.Max(0.1, _report.GameHours):0.0} an hour), spent {_report.GemsSpent}");

    public static string Format(PlaythroughReport _report)
    {
        var text = new StringBuilder();
        text.AppendLine(Summary(_report));
        text.AppendLine();
        // The header, the alignment row and the cells below must keep the same columns in the same
        // order.
        text.AppendLine("| stage | attempts | wins | losses | frozen (given up/caught) | gold per run | hero atk | hero hp | hp left at victory | game time | heart waits | battle phase (median) | gems earned | gems spent |");
        text.AppendLine("|---:|---:|---:|---:|---:|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var s in _report.Stages)
        {
            text.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {s.Stage} | {s.Attempts} | {s.Wins} | {s.Losses} | {s.Stalls}/{s.WatchdogStalls} | {string.Join(" ", s.GoldPerRun)} | {s.HeroAtk:0} | {s.HeroHp:0} | {s.HpLeftAtVictory:P0} | {Clock(s.GameSeconds)} | {s.HeartWaits} ({Clock(s.HeartWaitSeconds)}) | {s.MedianBattleSeconds:0.0} s | {s.GemsEarned} | {s.GemsSpent} |"));
        }

        return text.ToString();
    }

    /// <summary>
    /// Cuts off rather than rounds: 125 seconds give 2m05s, 3725 give 1h02m. Hours come from
    /// TotalHours, so 25 hours stay 25h00m and do not wrap at a day.
    /// </summary>
    private static string Clock(double _seconds)
    {
        var span = TimeSpan.FromSeconds(_seconds);
        return span.TotalHours >= 1d
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}h{span.Minutes:00}m")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}m{span.Seconds:00}s");
    }
}
