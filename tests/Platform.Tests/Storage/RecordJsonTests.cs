/*
 * Pins down how RecordJson turns plain records into JSON and back. Nested sample types supply the
 * cases: a base class, a derived class, a list element, a struct and an enum. One test fixes the
 * exact text written, one feeds partial input, one goes both ways, and a theory runs Misfits
 * through TryDeserialize to check refusals.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class RecordJsonTests
{
    public enum Kind
    {
        None = 0,
        First = 1,
        /// <summary>
        /// Leaves a gap after 1, so a number such as 7 is an undefined Kind, which Misfits relies
        /// on.
        /// </summary>
        Tenth = 10,
    }

    [Fact]
    public void Writes_base_fields_first_in_declaration_order_and_compact()
    {
        var record = new Derived { z = 5, a = "x", kind = Kind.Tenth, rate = 1f, half = 0.5f };
        record.list.Add(new Leaf { value = 3 });

        // The exact match also proves what is left out: the static field and the two computed
        // properties have no member here. A whole float keeps its fraction, so 1f becomes 1.0.
        Assert.Equal(
            "{\"z\":5,\"flag\":true,\"stamp\":{\"tick\":0},\"a\":\"x\",\"kind\":10,\"rate\":1.0,\"half\":0.5,\"leaf\":{\"value\":7},\"list\":[{\"value\":3}]}",
            RecordJson.Serialize(record));
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_keeps_defaults_for_absent_ones()
    {
        Assert.True(RecordJson.TryDeserialize<Derived>("{\"unknown\":{\"deep\":[1,2]},\"a\":\"y\",\"list\":[{}],\"stamp\":{\"tick\":42}}", out var record, out _));
        Assert.Equal("y", record.a);
        Assert.True(record.flag);
        Assert.Equal(42, record.stamp.tick);
        Assert.Equal(7, record.leaf.value);
        // The list element was an empty object, so its 7 comes from the field initializer in Leaf.
        Assert.Equal(7, Assert.Single(record.list).value);
        Assert.Equal(Kind.First, record.kind);
    }

    [Fact]
    public void A_record_survives_a_round_trip()
    {
        // These values are easy to damage: quotes and a non-ASCII letter need correct escaping,
        // and long.MaxValue would lose digits if it passed through a double.
        var record = new Derived { z = -3, a = "\"quoted\" ü", kind = Kind.None, rate = 1.15f, half = -0.1f, stamp = new Stamp { tick = long.MaxValue } };
        var text = RecordJson.Serialize(record);
        Assert.True(RecordJson.TryDeserialize<Derived>(text, out var back, out _));
        // Derived has no value equality, so the second text stands in for comparing fields.
        Assert.Equal(text, RecordJson.Serialize(back));
    }

    /// <summary>Texts that do not fit <see cref="Derived"/>; every way of reading records must refuse them.</summary>
    public static TheoryData<string> Misfits =>
    [
        "{\"z\":5,\"a\":\"x",
        "garbage",
        "",
        "null",
        "{\"z\":\"5\"}",
        "{\"z\":1.5}",
        "{\"z\":3000000000}",
        "{\"rate\":1e300}",
        "{\"kind\":7}",
        "{\"kind\":\"First\"}",
        "{\"leaf\":null}",
        "{\"list\":null}",
        "{\"a\":null}",
        "{\"list\":{}}",
        "{\"stamp\":{\"tick\":true}}",
        "{\"z\":5}trailing",
    ];

    [Theory]
    [MemberData(nameof(Misfits))]
    public void Text_that_does_not_fit_the_record_is_refused(string text)
    {
        Assert.False(RecordJson.TryDeserialize<Derived>(text, out var record, out var error));
        Assert.Null(record);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    public class Base
    {
        public int z;
        public bool flag = true;
        public Stamp stamp;

        public int IgnoredProperty => z * 2;
    }

    public sealed class Derived : Base
    {
        public string a = string.Empty;
        public Kind kind = Kind.First;
        public float rate;
        public float half;
        public Leaf leaf = new();
        public List<Leaf> list = [];

        public static int shared = 9;
    }

    public sealed class Leaf
    {
        public int value = 7;
    }

    public struct Stamp
    {
        public long tick;

        public readonly long Twice => tick * 2;
    }
}
