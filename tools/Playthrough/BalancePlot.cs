/*
 * Builds one image from two plots filled by the same loop: each report adds one line to the
 * attempts plot and one to the gold plot, in the same colour and with the same legend text.
 * Titles, axis labels and legends are set once after the loop. Saving comes last, since it draws
 * the plots as they stand.
 */
using Game.Testing.Playthrough;
using ScottPlot;

namespace PlaythroughTool;

/// <summary>Attempts and gold per stage for each profile, one line per playthrough, as a PNG.</summary>
public static class BalancePlot
{
    public static void Save(IReadOnlyList<PlaythroughReport> _reports, string _path)
    {
        var plots = new Multiplot();
        plots.AddPlots(2);
        var attempts = plots.GetPlot(0);
        var gold = plots.GetPlot(1);
        var palette = new ScottPlot.Palettes.Category10();
        // A profile's position here picks its colour, so its seeds share one colour and the legend
        // tells them apart.
        var profiles = _reports.Select(r => r.Profile.Name).Distinct().ToList();
        foreach (var report in _reports)
        {
            var colour = palette.GetColor(profiles.IndexOf(report.Profile.Name));
            var stages = report.Stages.Select(s => (double)s.Stage).ToArray();
            var a = attempts.Add.Scatter(stages, report.Stages.Select(s => (double)s.Attempts).ToArray(), colour);
            a.LegendText = $"{report.Profile} seed {report.Seed}";
            a.MarkerSize = 4;

            // Gold spans five orders of magnitude over the game, so it is drawn as its logarithm.
            var g = gold.Add.Scatter(stages, report.Stages.Select(s => Math.Log10(Math.Max(1d, s.GoldPerRun.Count == 0 ? 1d : s.GoldPerRun.Average()))).ToArray(), colour);
            g.LegendText = a.LegendText;
            g.MarkerSize = 4;
        }

        attempts.Title("Attempts until the first win");
        attempts.XLabel("stage");
        attempts.YLabel("attempts");
        attempts.ShowLegend(Alignment.UpperLeft);
        attempts.Add.HorizontalLine(6, 1, Colors.Gray, LinePattern.Dashed);
        gold.Title("Gold per run (mean of the stage's runs)");
        gold.XLabel("stage");
        // A reading of 3 means 1000 gold; a stage with no runs, or a mean below 1, sits at 0.
        gold.YLabel("log10 gold");
        gold.ShowLegend(Alignment.UpperLeft);
        plots.SavePng(_path, 1200, 1100);
    }
}
