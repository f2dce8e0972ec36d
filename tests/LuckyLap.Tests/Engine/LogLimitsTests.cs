/*
 * Checks the two bounds on logging: the length of one message and the size of the log file. The
 * first test sends the same message to a FileLogSink and a RecordingLogSink and expects both to
 * cut it alike. The others give the file sink a small rotation limit and look at game.log and
 * game.log.1 after the sink is disposed, so that the files are closed before they are read.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

/// <summary>No single line and no log file grows without bound, whatever a server sends.</summary>
public class LogLimitsTests
{
    /// <summary>
    /// The cases sit on both sides of the limit: a message of exactly MaxMessageChars is kept
    /// whole, and one character more reports 1 as cut.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(LogLine.MaxMessageChars, 0)]
    [InlineData(LogLine.MaxMessageChars + 1, 1)]
    [InlineData(100_000, 100_000 - LogLine.MaxMessageChars)]
    public void A_long_message_is_cut_and_says_how_much_was_cut(int length, int cut)
    {
        var message = new string('a', length);
        using var dir = new TempFolder();
        var recording = new RecordingLogSink();
        using (var file = new FileLogSink(dir.Path, new ManualClock()))
        {
            file.Write(LogLevel.Log, message);
            recording.Write(LogLevel.Log, message);
        }
        var line = Assert.Single(File.ReadAllLines(dir.File("game.log")));
        var kept = Assert.Single(recording.Lines).Message;
        // The file puts a prefix before the message. Skipping past the first "] " leaves the
        // message alone, which must equal what the recording sink kept.
        Assert.Equal(kept, line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]);
        if (cut == 0)
        {
            Assert.Equal(message, kept);
            return;
        }
        Assert.StartsWith(message[..LogLine.MaxMessageChars], kept);
        Assert.EndsWith($"… [{cut} characters cut]", kept);
        // The note about the cut adds at most 25 characters here, with a count of up to six
        // digits, so 40 leaves some room.
        Assert.True(kept.Length < LogLine.MaxMessageChars + 40);
    }

    [Fact]
    public void The_log_file_rotates_while_the_game_runs_keeping_one_old_file()
    {
        using var dir = new TempFolder();
        var line = new string('x', 1000);
        using (var sink = new FileLogSink(dir.Path, new ManualClock(), rotateBytes: 20_000))
        {
            // A hundred lines of over 1000 characters each pass the 20,000 byte limit several
            // times, so older rotated files must have been replaced.
            for (var i = 0; i < 100; i++) sink.Write(LogLevel.Log, i + " " + line);
            sink.Write(LogLevel.Log, "last");
        }
        var current = new FileInfo(dir.File("game.log"));
        var old = new FileInfo(dir.File("game.log.1"));
        Assert.True(old.Exists);
        // A file may pass the limit by the one line that crosses it, hence the 1100 on top. The
        // old file must have reached the limit, since nothing else should trigger a rotation.
        Assert.InRange(current.Length, 1, 20_000 + 1100);
        Assert.InRange(old.Length, 20_000, 20_000 + 1100);
        Assert.Equal(new[] { "game.log", "game.log.1" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        Assert.EndsWith("[Log] last", File.ReadAllLines(current.FullName).Last());
        // Nothing written is lost between the two files but what an older rotation dropped.
        Assert.Contains("99 " + line, File.ReadAllText(current.FullName) + File.ReadAllText(old.FullName));
    }

    [Fact]
    public void A_log_already_over_the_limit_at_start_is_rotated_first()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("game.log"), new string('o', 30_000));
        using (var sink = new FileLogSink(dir.Path, new ManualClock(), rotateBytes: 20_000)) sink.Write(LogLevel.Log, "new run");
        // The oversized file is moved whole, all 30,000 bytes, and the new run's line starts a
        // fresh game.log.
        Assert.Equal(30_000, new FileInfo(dir.File("game.log.1")).Length);
        Assert.EndsWith("new run", File.ReadAllText(dir.File("game.log")).TrimEnd());
    }
}
