/*
 * Pins down two JSON conventions that share one set of types. FieldJson writes fields, private
 * ones too when marked, and gives empty values for null ones; MemberJson writes public fields and
 * properties and keeps null. Record has a member for each difference, and Mirror shows how hooks
 * carry a dictionary through its fields. The remaining tests fix number forms, exact name matching
 * and which input is refused.
 */
using System.Text.Json;

namespace Kestro.Tests.Engine;

public class JsonTests
{
    /// <summary>
    /// Only quotes, backslashes and control characters below the space are escaped here. A whole
    /// double keeps its ".0", and 0.1 + 0.2 loses its last digits and becomes 0.3.
    /// </summary>
    [Theory]
    [InlineData("补一笔 <&>+/'\u007f😀", "\"补一笔 <&>+/'\u007f😀\"")]
    [InlineData("a\",\"b\\\n\u0001", "\"a\\\",\\\"b\\\\\\n\\u0001\"")]
    [InlineData(3.0, "3.0")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.7f, "0.7")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(DayOfWeek.Friday, "5")]
    [InlineData(null, "null")]
    public void PlainValuesHaveTheirWireForm(object? value, string json) => Assert.Equal(json, MemberJson.Write(value));

    [Fact]
    public void EachConventionWritesItsOwnMembers()
    {
        Assert.Equal("""{"mError":0,"mName":"","mItems":[],"mSecret":7}""", FieldJson.Write(new Record()));
        Assert.Equal(
            """{"mError":0,"mName":null,"mItems":null,"Cache":0,"Secret":7,"Prices":null}""",
            MemberJson.Write(new Record()));
    }

    [Fact]
    public void MembersAreReadByExactNameAndTheRestIsSkipped()
    {
        // A number in quotes is accepted, and so is 2.0 for an int. MNAME differs in case, mSecret
        // is private and Secret has no setter, so these three leave the record as it was.
        var record = MemberJson.Read<Record>("""
            {"mError":"-404","MNAME":"x","mSecret":1,"Secret":2,"other":[{}],
             "mItems":[{"mError":2.0},null],"Prices":{"3":0.5}}
            """)!;

        Assert.Equal((-404, null, 7), (record.mError, record.mName, record.Secret));
        Assert.Equal([2, null], record.mItems!.Select(item => item?.mError));
        Assert.Equal(0.5, record.Prices![3]);
    }

    [Fact]
    public void AStoredObjectComesBackWithItsHooksRun()
    {
        var json = FieldJson.Write(new Mirror { ["钱"] = 0.1 + 0.2 });
        // The comparison is exact, so FieldJson must keep all digits of 0.30000000000000004,
        // unlike MemberJson above.
        Assert.Equal(0.1 + 0.2, FieldJson.Read<Mirror>(json)["钱"]);
    }

    /// <summary>
    /// A number in a parsed tree keeps its text, so 1.50 does not become 1.5, while the escaped
    /// character is written out plainly.
    /// </summary>
    [Fact]
    public void ATreeIsWrittenBackCompactly() => Assert.Equal(
        """{"a":[1.50,"红",null],"b":{}}""",
        MemberJson.Write(MemberJson.Parse("""{ "a": [1.50, "\u7ea2", null], "b": { } }""")));

    /// <summary>
    /// Covers missing or cut input, wrong kinds, half a surrogate pair, and numbers that are
    /// fractional or too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"mError":1""")]
    [InlineData("""{"mError":1.5}""")]
    [InlineData("""{"mError":4000000000}""")]
    [InlineData("""{"mError":1e999999}""")]
    [InlineData("""{"mName":{}}""")]
    [InlineData("""{"mName":"\ud800"}""")]
    [InlineData("""{"mItems":3}""")]
    public void WhatDoesNotFitIsAJsonError(string json) =>
        Assert.ThrowsAny<JsonException>(() => FieldJson.Read<Record>(json));

    /// <summary>
    /// 1e39 is a valid double but lies beyond the float range of about 3.4e38, so the target type
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("[1e999]", typeof(double[]))]
    [InlineData("""["NaN"]""", typeof(double[]))]
    [InlineData("""{"a":"-Infinity"}""", typeof(Dictionary<string, double>))]
    [InlineData("[1e39]", typeof(List<float>))]
    public void ANumberThatJsonCannotHoldIsNotRead(string json, Type type) =>
        Assert.ThrowsAny<JsonException>(() => MemberJson.Read(type, json));

    [Fact]
    public void WhatJsonCannotHoldIsRefused()
    {
        // A list that holds itself would be written without end, so the writer has to notice the
        // loop and throw.
        var loop = new List<object>();
        loop.Add(loop);
        Assert.Throws<JsonException>(() => MemberJson.Write(loop));
        Assert.Throws<JsonException>(() => MemberJson.Write(double.NaN));
    }

    public class Reply
    {
        public int mError;
    }

    public sealed class Record : Reply
    {
        public string? mName;
        public List<Reply?>? mItems;
        [NonSerialized] public int Cache;
        [Serialized] private readonly int mSecret = 7;

        public int Secret => mSecret;
        public Dictionary<int, double>? Prices { get; set; }
    }

    public sealed class Mirror : Dictionary<string, double>, ISerializationHooks
    {
        public string[] mKeys = [];
        public double[] mValues = [];

        public void OnBeforeSerialize() => (mKeys, mValues) = ([.. Keys], [.. Values]);

        /// <summary>
        /// Runs after the two arrays have been filled and needs at least one stored pair.
        /// </summary>
        public void OnAfterDeserialize() => Add(mKeys[0], mValues[0]);
    }
}
