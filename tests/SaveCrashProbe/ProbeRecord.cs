namespace SaveCrashProbe;

/// <summary>A record about as large as a long-played save, so a kill often lands mid-write.</summary>
public sealed class ProbeRecord
{
    public int seq;
    public List<string> padding = [];

    public static ProbeRecord Create(int seq)
    {
        var record = new ProbeRecord { seq = seq };
        for (var i = 0; i < 256; i++)
        {
            record.padding.Add($"{seq}:{i}:{new string((char)('a' + (i % 26)), 100)}");
        }

        return record;
    }
}
