/*
 * Checks that RecordJson behaves the same with source-generated type information as with
 * reflection. DerivedTypes is the generated context; the tests pass its Default instance to
 * Serialize and TryDeserialize, and compare text, defaults and refusals with the reflection path
 * or its shared test data.
 */
using System.Text.Json.Serialization;
using Platform.Storage;
using static Platform.Tests.Storage.RecordJsonTests;

namespace Platform.Tests.Storage;

/// <summary>
/// A shipped game reads and writes its records through generated type information (a trimmed
/// package has no reflection metadata); the text and the refusals must be the same as by reflection.
/// </summary>
public sealed partial class RecordJsonGeneratedTests
{
    [Fact]
    public void Generated_types_write_the_same_text_as_reflection_and_read_it_back()
    {
        // The values are ones where two writers could differ: quotes and a non-ASCII letter,
        // floats without an exact binary form, and the largest long.
        var record = new Derived { z = -3, a = "\"quoted\" ü", kind = Kind.Tenth, rate = 1.15f, half = -0.1f, stamp = new Stamp { tick = long.MaxValue } };
        record.list.Add(new Leaf { value = 3 });

        var text = RecordJson.Serialize(record, DerivedTypes.Default);

        Assert.Equal(RecordJson.Serialize(record), text);
        Assert.True(RecordJson.TryDeserialize<Derived>(text, DerivedTypes.Default, out var back, out var error), error);
        // Writing the record read back must give the same text, which covers all serialized
        // members without comparing them one by one.
        Assert.Equal(text, RecordJson.Serialize(back, DerivedTypes.Default));
    }

    [Fact]
    public void Generated_types_ignore_unknown_members_and_keep_defaults_for_absent_ones()
    {
        Assert.True(RecordJson.TryDeserialize<Derived>("{\"unknown\":[1],\"a\":\"y\"}", DerivedTypes.Default, out var record, out _));
        Assert.Equal("y", record.a);
        // These members are absent from the text, so true, 7 and First must come from the record's
        // own initial values.
        Assert.True(record.flag);
        Assert.Equal(7, record.leaf.value);
        Assert.Equal(Kind.First, record.kind);
    }

    /// <summary>
    /// The bad inputs come from the reflection tests, so a case added there is checked here as
    /// well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misfits), MemberType = typeof(RecordJsonTests))]
    public void Generated_types_refuse_what_reflection_refuses(string text)
    {
        Assert.False(RecordJson.TryDeserialize<Derived>(text, DerivedTypes.Default, out var record, out var error));
        // A refusal yields no partly filled record, and the error must carry some text.
        Assert.Null(record);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Derived))]
    private sealed partial class DerivedTypes : JsonSerializerContext
    {
    }
}
