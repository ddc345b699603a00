using Platform.Storage;
using SaveCrashProbe;

// Saves a growing sequence number under one key as fast as it can until it is killed, telling the
// watching test on standard output what it is about to save and what it has saved.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "--stop-between-renames"))
{
    Console.Error.WriteLine("usage: SaveCrashProbe <store folder> [--stop-between-renames]");
    return 2;
}

var seq = 0;
if (args.Length == 2)
{
    // Parks the writer where a kill hurts most: the old file is the backup, the new one has no name yet.
    AtomicFile.BetweenRenames = () =>
    {
        Console.WriteLine($"between {seq}");
        Thread.Sleep(Timeout.Infinite);
    };
}

const string Key = "probe";
var store = new FilePreferenceStore(args[0]);
var loaded = 0;
if (store.HasKey(Key))
{
    if (!RecordJson.TryDeserialize<ProbeRecord>(store.GetString(Key), out var record, out var error))
    {
        Console.WriteLine($"unreadable {error}");
        return 1;
    }

    loaded = record.seq;
}

Console.WriteLine($"loaded {loaded}");
for (seq = loaded + 1; ; seq++)
{
    var text = RecordJson.Serialize(ProbeRecord.Create(seq));
    Console.WriteLine($"saving {seq}");
    store.SetString(Key, text);
    Console.WriteLine($"saved {seq}");
}
