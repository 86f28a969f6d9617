/*
 * Writes entries through an EngineLog with a FileLog attached, then reads the file back from a
 * temporary folder. The FileLog is disposed before the reading, and a stepped clock fixes the time
 * stamps so that lines can be compared exactly.
 */
namespace Bluelight.Engine.Tests.Platform;

public class FileLogTests
{
    [Theory]
    [InlineData(false, new[] { "W second", "E third" })]
    [InlineData(true, new[] { "I first", "W second", "E third" })]
    public void Information_lines_are_written_only_when_asked(bool includeInfo, string[] expected)
    {
        var dir = Directory.CreateTempSubdirectory("bl-log-").FullName;
        try
        {
            var log = new EngineLog();
            var clock = new SteppedClock(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            using (new FileLog(Path.Combine(dir, "game.log"), log, clock, includeInfo))
            {
                log.Info("first");
                log.Warn("second");
                log.Error("third");
            }
            // Neither row expects this line, so disposing the FileLog must also have ended its
            // listening to the log.
            log.Warn("after closing");
            var lines = File.ReadAllLines(Path.Combine(dir, "game.log")).Where(l => !l.StartsWith(' ')).ToArray();
            // The stamp "2026-01-02 03:04:05.000 " is 24 characters long, so the cut leaves the
            // level letter and the message.
            Assert.Equal(expected, lines.Select(l => l[24..]));
            Assert.StartsWith("2026-01-02 03:04:05.000 ", lines[0]);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // Why the window closed is written in a player's build too, where information lines are left out.
    [Fact]
    public void A_note_is_written_where_information_lines_are_left_out()
    {
        var dir = Directory.CreateTempSubdirectory("bl-log-").FullName;
        try
        {
            var log = new EngineLog();
            var heard = new List<LogEntry>();
            // The listener shows that a note goes to the file alone: it hears the information line
            // the file leaves out, but not the note.
            log.AddListener(heard.Add);
            using (var file = new FileLog(Path.Combine(dir, "game.log"), log, new SteppedClock(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc)), includeInfo: false))
            {
                log.Info("left out");
                file.Note("The window closes: the process was sent SIGTERM");
            }
            Assert.Equal(["I The window closes: the process was sent SIGTERM"], File.ReadAllLines(Path.Combine(dir, "game.log")).Select(l => l[24..]));
            Assert.Equal(["left out"], heard.Select(e => e.Message));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
