/// <summary>
/// A shipped data file that cannot be used. The message is one line naming the file, the row
/// key and the field, so a designer can go straight to it.
/// </summary>
public sealed class DataLoadException : Exception
{
    public DataLoadException()
    {
    }

    public DataLoadException(string message)
        : base(message)
    {
    }

    public DataLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public DataLoadException(DataProblem problem, Exception? innerException = null)
        : base(problem.ToString(), innerException) => Problem = problem;

    public DataProblem? Problem { get; }
}
