namespace Pemblin;

/// <summary>Decides which log channels are written; the data manager becomes the filter at start-up.</summary>
public interface ILogTypeFilter
{
    PrintLogType GetPrintLogType { get; }
}
