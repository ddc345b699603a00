using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Bench;

/// <summary>The tail of the frame times next to the mean: budgets are set at the 95th and the worst frame.</summary>
public sealed class PercentileConfig : ManualConfig
{
    public PercentileConfig()
    {
        AddColumn(StatisticColumn.P95, StatisticColumn.Max);
    }
}
