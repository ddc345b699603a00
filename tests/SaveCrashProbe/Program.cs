using Platform.Storage;
using SaveCrashProbe;

// Saves a growing sequence number under one key as fast as it can until it is killed, telling the
// watching test on standard output what it is about to save and what it has saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveCrashProbe <store folder>");
    return 2;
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
for (var seq = loaded + 1; ; seq++)
{
    var text = RecordJson.Serialize(ProbeRecord.Create(seq));
    Console.WriteLine($"saving {seq}");
    store.SetString(Key, text);
    Console.WriteLine($"saved {seq}");
}
