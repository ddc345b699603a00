/*
 * Keeps localisation records in a dictionary and lets each pick its text through
 * LanguageCode.GetColumn_Func, so tests use the game's own mapping from number to column.
 */
using System.Diagnostics.CodeAnalysis;
using Pemblin.FrameWork;

namespace Game.Tests.Loc;

/// <summary>A table of a few keys whose records pick their column the way the game's records do.</summary>
internal sealed class FakeLczTable : ILczTable
{
    private readonly Dictionary<string, Record> records = [];

    public FakeLczTable Add(string key, string ko, string en, string es = "es", string ja = "ja")
    {
        // Adding a key again replaces its record. Returning the table lets calls be chained.
        records[key] = new Record(new() { ["ko"] = ko, ["en"] = en, ["es"] = es, ["ja"] = ja, ["tw"] = "tw", ["de"] = "de", ["fr"] = "fr", ["pt"] = "pt" });
        return this;
    }

    public bool TryGetData_Func(string _key, [MaybeNullWhen(false)] out ILczRecord _data)
    {
        var found = records.TryGetValue(_key, out var record);
        _data = record;
        return found;
    }

    private sealed record Record(Dictionary<string, string> Columns) : ILczRecord
    {
        /// <summary>
        /// A language number without a column gives null; a column name not filled in by Add would
        /// throw.
        /// </summary>
        public string? GetLczStr_Func(int _language) =>
            LanguageCode.GetColumn_Func(_language) is { } column ? Columns[column] : null;
    }
}
