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
            log.Warn("after closing");
            var lines = File.ReadAllLines(Path.Combine(dir, "game.log")).Where(l => !l.StartsWith(' ')).ToArray();
            Assert.Equal(expected, lines.Select(l => l[24..]));
            Assert.StartsWith("2026-01-02 03:04:05.000 ", lines[0]);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
