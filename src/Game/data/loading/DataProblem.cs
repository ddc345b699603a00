/// <summary>What is wrong with one value of a data file, and where it is.</summary>
public sealed record DataProblem(string File, string? Key, string? Field, string Message)
{
    /// <summary>"file: row "key", field name: what is wrong" — one line.</summary>
    public override string ToString()
    {
        var at = File;
        if (!string.IsNullOrEmpty(Key))
        {
            at += ": row \"" + Key + "\"";
        }

        if (!string.IsNullOrEmpty(Field))
        {
            at += (string.IsNullOrEmpty(Key) ? ": " : ", ") + "field " + Field;
        }

        return at + ": " + Message.ReplaceLineEndings(" ");
    }
}
