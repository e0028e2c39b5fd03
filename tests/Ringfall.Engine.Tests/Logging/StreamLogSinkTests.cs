/*
 * Checks that StreamLogSink drops lines below its level and writes the others in order, each with
 * a timestamp and a tag.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Tests.Logging;

public sealed class StreamLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "info warn error")]
    [InlineData(LogLevel.Warning, "warn error")]
    [InlineData(LogLevel.Error, "error")]
    public void WritesTheLinesOfAtLeastItsLevelTaggedAndInOrder(LogLevel least, string tags)
    {
        var text = new StringWriter();
        var sink = new StreamLogSink(text, least);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Warning, "two");
        sink.Write(LogLevel.Error, "three");

        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Splitting "… [warn] two" at the brackets puts the tag at index 1.
        Assert.Equal(tags, string.Join(' ', lines.Select(line => line.Split('[', ']')[1])));
        // The lines were split at \n alone, so a \r may remain where the platform ends lines with
        // CRLF.
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[\w+\] \w+\r?$", line));
    }
}
