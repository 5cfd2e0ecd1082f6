/*
 * Checks ConsoleLogger by sending messages through it into an in-memory sink and comparing the
 * recorded pairs of level and text, in order.
 */
using Engine.Diagnostics;
using Vell.Diagnostics.Logging;

namespace Vell.Tests.Diagnostics;

public class ConsoleLoggerTests
{
    [Fact]
    public void Each_operation_writes_at_its_level_while_its_switch_and_the_master_switch_are_on()
    {
        var sink = new MemoryLogSink();
        var logger = new ConsoleLogger(new Log(sink));

        logger.Error("e");
        logger.Fatal(42);
        logger.Info("i");
        logger.IsInfoEnabled = false;
        logger.Info("hidden info");
        logger.IsLogEnabled = false;
        logger.Error("hidden error");

        // Fatal is recorded at Error level, with 42 turned into text; the two hidden messages
        // leave no entry.
        Assert.Equal([(LogLevel.Error, "e"), (LogLevel.Error, "42"), (LogLevel.Information, "i")], sink.Entries);
        Assert.True(logger.IsWarnEnabled && logger.IsErrorEnabled && logger.IsFatalEnabled);
    }
}
