/*
 * Checks how the desktop program answers its command line and its surroundings, at two levels.
 * Parse calls DesktopCommandLine inside the test process and captures the options, exit code and
 * both text streams. RunProgram starts the built program as a child process with a chosen display,
 * environment and shell limit. Those starts are all meant to end by themselves, through help, a
 * refusal or a display that cannot be opened, so the tests need no window.
 */
using System.Diagnostics;

namespace Bluelight.Desktop.Tests;

public sealed class CommandLineTests
{
    static (DesktopOptions? options, int exit, string output, string error) Parse(params string[] args)
    {
        // Separate writers show which stream a text went to: help belongs on output, complaints on
        // error.
        var output = new StringWriter();
        var error = new StringWriter();
        var options = DesktopCommandLine.Parse(args, output, error, out var exit);
        return (options, exit, output.ToString(), error.ToString());
    }

    [Fact]
    public void Help_says_what_each_option_does_and_succeeds()
    {
        foreach (var ask in new[] { "--help", "-h", "-?" })
        {
            var (options, exit, output, error) = Parse(ask);
            // Null options with exit code 0 mean that the program should stop although nothing
            // failed.
            Assert.Null(options);
            Assert.Equal(0, exit);
            Assert.Equal("", error);
            Assert.Contains("--data <DIR>", output);
            Assert.Contains("settings.json", output);
            Assert.Contains("--dev", output);
            Assert.Contains("--size <WxH>", output);
        }
    }

    [Fact]
    public void Good_lines_give_their_options()
    {
        var (options, exit, _, error) = Parse("--dev", "--data", "saves", "--size", "720x1280");
        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.True(options!.Developer);
        // A relative folder comes back absolute, resolved against the working directory.
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal((720, 1280), options.WindowSize);

        // A leading @ is an ordinary part of the folder name here; some command-line parsers would
        // take it for a response file.
        Assert.Equal(Path.GetFullPath("@saves"), Parse("--data", "@saves").options!.DataFolder);

        var plain = Parse().options!;
        Assert.Equal(DesktopOptions.DefaultDataFolder(), plain.DataFolder);
        Assert.False(plain.Developer);
        Assert.Null(plain.WindowSize);
    }

    /// <summary>
    /// The first value is the text the message must contain, the rest is the command line. "3x4"
    /// has the right form and is still refused, "720" lacks a height, and "-720x1280" has a
    /// negative width.
    /// </summary>
    [Theory]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("'extra'", "extra")]
    [InlineData("'--data'", "--data")]
    [InlineData("'--data' needs a folder", "--data", "")]
    [InlineData("'--size'", "--size")]
    [InlineData("'--size 3x4'", "--size", "3x4")]
    [InlineData("'--size 720'", "--size", "720")]
    [InlineData("'--size -720x1280'", "--size", "-720x1280")]
    public void A_wrong_line_is_told_in_one_line_and_fails(string named, params string[] args)
    {
        var (options, exit, output, error) = Parse(args);
        Assert.Null(options);
        Assert.Equal(DesktopCommandLine.BadCommandLine, exit);
        Assert.Equal("", output);
        // The closing line break is trimmed first, because splitting "text\n" would give a second,
        // empty item.
        Assert.Single(error.TrimEnd('\n', '\r').Split('\n'));
        Assert.StartsWith("Bluelight: ", error);
        Assert.Contains(named, error);
    }

    // The built program itself, as the player starts it: these lines end before any window opens.
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--nonsense")]
    [InlineData(1, "--data", "{file}")]
    [InlineData(1, "--data", "{file}/saves")]
    public async Task The_program_answers_without_a_stack_trace(int expected, params string[] args)
    {
        // A plain file where a folder is wanted: the cases try the file itself and a folder
        // beneath it.
        var file = Path.Combine(Directory.CreateTempSubdirectory("bl-cli-").FullName, "notes.txt");
        File.WriteAllText(file, "mine");
        // Attribute values must be constants, so the temporary path is put in place of {file} at
        // run time.
        var (exit, output, error) = await RunProgram(display: null, args.Select(a => a.Replace("{file}", file)).ToArray());

        Assert.Equal(expected, exit);
        if (expected == 0) Assert.Contains("--data <DIR>", output);
        else
        {
            AssertOnePlainLine(error);
            if (args[0] == "--data") Assert.Contains(file, error);
        }
        // A refused start must leave the player's file as it was.
        Assert.Equal("mine", File.ReadAllText(file));
    }

    // A DISPLAY left over from a closed session: the window library would crash the process trying to open it.
    [Fact]
    public async Task A_display_that_is_gone_is_told_in_one_line()
    {
        // The data folder is a good one, so the failure can come from the display.
        var data = Directory.CreateTempSubdirectory("bl-cli-").FullName;
        var (exit, _, error) = await RunProgram(display: ":4321", "--data", data);

        Assert.Equal(1, exit);
        AssertOnePlainLine(error);
        Assert.Contains(":4321", error);
    }

    [Fact]
    public async Task A_home_that_cannot_be_made_does_not_stop_a_start_on_a_good_folder_and_is_refused_in_a_line_when_used()
    {
        var data = Directory.CreateTempSubdirectory("bl-cli-").FullName;
        // Under a file: not even the system's administrator can make it.
        void NoHome(ProcessStartInfo start)
        {
            start.Environment["HOME"] = "/etc/passwd/home";
            // Where set, this variable names the configuration folder in place of one under HOME,
            // and the bad home might then go unused.
            start.Environment.Remove("XDG_CONFIG_HOME");
        }

        // Both starts end with 1, so the messages tell them apart: with --data the start reaches
        // the display, without it the start is refused over the home folder.
        var (named, _, namedError) = await RunProgram(":4321", NoHome, null, "--data", data);
        var (fallback, _, fallbackError) = await RunProgram(":4321", NoHome, null);

        Assert.Equal((1, 1), (named, fallback));
        Assert.Contains(":4321", namedError); // it got as far as the display
        AssertOnePlainLine(namedError);
        Assert.Contains("/etc/passwd is a file", fallbackError);
        AssertOnePlainLine(fallbackError);
    }

    [Fact]
    public async Task Too_few_open_files_are_told_in_one_line_and_a_low_soft_limit_is_raised()
    {
        var data = Directory.CreateTempSubdirectory("bl-cli-").FullName;

        // In bash "ulimit -n" lowers the soft and the hard limit, which an ordinary process cannot
        // raise again; "-Sn" lowers the soft one and leaves room to raise it.
        var (hard, _, hardError) = await RunProgram(":4321", environment: null, "ulimit -n 64", "--data", data);
        var (soft, _, softError) = await RunProgram(":4321", environment: null, "ulimit -Sn 64", "--data", data);

        Assert.Equal(1, hard);
        Assert.Equal($"Bluelight: only 64 files may be open at once (ulimit -n), and the game needs {OpenFileLimit.Needed}; raise the limit and start again.", hardError.Trim());
        Assert.Equal(1, soft);
        Assert.Contains(":4321", softError); // raised, it went on to the display
    }

    static void AssertOnePlainLine(string error)
    {
        Assert.Single(error.TrimEnd('\n', '\r').Split('\n'));
        // Frames of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", error);
    }

    // The built program itself, as the player starts it, on the display named (none when null).
    static Task<(int exit, string output, string error)> RunProgram(string? display, params string[] args) =>
        RunProgram(display, null, null, args);

    // With a shell's limit command run first, when given, and the environment changed as asked.
    static async Task<(int exit, string output, string error)> RunProgram(string? display, Action<ProcessStartInfo>? environment, string? limit, params string[] args)
    {
        var start = new ProcessStartInfo(limit is null ? "dotnet" : "bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        // After -c and the script, bash takes the next word as $0, here "bash", and the rest as
        // "$@", so paths need no quoting. With exec, dotnet replaces the shell, keeps its limit
        // and gives its own exit code.
        if (limit is not null) foreach (var a in new[] { "-c", limit + " && exec dotnet \"$@\"", "bash" }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Bluelight.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        environment?.Invoke(start);
        // Left in place, this could let the window library use a Wayland session whatever DISPLAY
        // says. It runs after the caller's changes, so the display argument has the last word.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        using var program = Process.Start(start)!;
        // Reading of output starts before error is awaited, so both pipes drain together; a full
        // one would block the child.
        var output = program.StandardOutput.ReadToEndAsync();
        var error = await program.StandardError.ReadToEndAsync();
        // The 60 seconds count from the end of the error stream; running over them throws and
        // fails the test.
        await program.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return (program.ExitCode, await output, error);
    }
}
