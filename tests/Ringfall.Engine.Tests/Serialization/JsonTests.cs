/*
 * Checks how Json.FromJson fills public fields from text, what it leaves alone and what it
 * rejects. The sample record types provide inherited fields, initial values and an array wrapper,
 * and each test compares the filled fields with the text given. No world or host is involved, so
 * the class needs no shared collection.
 */
using System.Text.Json;
using Ringfall.Engine.Serialization;

namespace Ringfall.Engine.Tests.Serialization;

public sealed class JsonTests
{
    [Fact]
    public void FillsPublicFieldsByNameIncludingInheritedOnes()
    {
        var record = Json.FromJson<SampleLevelRecord>("{\"id\":7,\"name\":\"rocket\",\"award\":\"8000:5\",\"Level\":3}");

        Assert.Equal(7, record.id);
        Assert.Equal("rocket", record.name);
        Assert.Equal("8000:5", record.award);
        Assert.Equal(3, record.Level);
    }

    [Fact]
    public void AbsentMembersKeepTheirInitialValues()
    {
        var record = Json.FromJson<SampleLevelRecord>("{\"id\":2}");

        Assert.Equal(2, record.id);
        Assert.Equal(string.Empty, record.name);
        Assert.Equal(string.Empty, record.award);
        Assert.Equal(1, record.Level);
    }

    [Fact]
    public void UnknownMembersAndOtherSpellingsAreIgnored()
    {
        // Names match by exact case: "ID" must not overwrite the 4 from "id", and "level" must not
        // reach Level, which keeps its initial 1. Unknown objects and arrays are skipped whole.
        var record = Json.FromJson<SampleLevelRecord>(
            "{\"extra\":1,\"nested\":{\"a\":[1,{\"b\":null}]},\"id\":4,\"ID\":9,\"level\":8,\"list\":[true,\"x\"]}");

        Assert.Equal(4, record.id);
        Assert.Equal(1, record.Level);
        Assert.Equal(string.Empty, record.name);
    }

    /// <summary>
    /// Besides broken syntax, this covers valid JSON of the wrong shape: null, an array, a string
    /// or fraction for an int, and 3000000000, which exceeds the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("{\"id\":}")]
    [InlineData("{\"id\":1} trailing")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"id\":\"seven\"}")]
    [InlineData("{\"id\":1.5}")]
    [InlineData("{\"id\":3000000000}")]
    public void MalformedTextThrowsJsonException(string text)
    {
        // ThrowsAny also accepts exceptions derived from JsonException, which the reader may
        // throw.
        Assert.ThrowsAny<JsonException>(() => Json.FromJson<SampleLevelRecord>(text));
    }

    [Fact]
    public void ReadsAnArrayOfRecordsInTextOrder()
    {
        var table = Json.FromJson<SampleArray<SampleLevelRecord>>(
            "{\"dataArray\":[{\"id\":3,\"name\":\"a\",\"Level\":2},{\"id\":1},{\"id\":3,\"name\":\"b\"}]}");

        Assert.NotNull(table.dataArray);
        // Both records with id 3 survive, so duplicates are neither merged nor sorted.
        Assert.Equal([3, 1, 3], table.dataArray.Select(record => record.id));
        Assert.Equal(["a", "", "b"], table.dataArray.Select(record => record.name));
        Assert.Equal([2, 1, 1], table.dataArray.Select(record => record.Level));
    }

    /// <summary>
    /// A null length stands for a field that was never set, as distinct from an empty array's 0.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("{\"other\":[{\"id\":1}]}", null)]
    [InlineData("{\"dataArray\":[]}", 0)]
    public void MissingArrayStaysNullAndEmptyArrayIsEmpty(string text, int? expectedLength)
    {
        var table = Json.FromJson<SampleArray<SampleRecord>>(text);

        Assert.Equal(expectedLength, table.dataArray?.Length);
    }
}
