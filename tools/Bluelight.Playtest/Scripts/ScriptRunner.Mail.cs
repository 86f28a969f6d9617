namespace Bluelight.Playtest.Scripts;

// "mail program installed" and "mail program missing": the desktop's opener is replaced, on this process's search
// path, by a stand-in that writes down each link it is handed and ends as the real one does: cleanly when a mail
// program took the link, with its failure code when nothing handles mailto. "expect mail TEXT" reads the last link
// it was handed, unescaped.
sealed partial class ScriptRunner
{
    static readonly string s_openerFolder = Path.Combine(Path.GetTempPath(), $"bluelight-opener-{Environment.ProcessId}");
    static string OpenedLinks => Path.Combine(s_openerFolder, "opened");

    string? MailProgram(ScriptStep s)
    {
        if (s.Args[0] != "program") return "say 'mail program installed' or 'mail program missing'";
        var exit = s.Args[1] switch { "installed" => 0, "missing" => 3, _ => -1 };
        if (exit < 0) return $"'{s.Args[1]}' is neither installed nor missing";
        if (OperatingSystem.IsWindows()) return "the stand-in opener is a shell script";
        Directory.CreateDirectory(s_openerFolder);
        var opener = Path.Combine(s_openerFolder, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{OpenedLinks}'\nexit {exit}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (!path.StartsWith(s_openerFolder + Path.PathSeparator, StringComparison.Ordinal))
        {
            Environment.SetEnvironmentVariable("PATH", s_openerFolder + Path.PathSeparator + path);
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => { try { Directory.Delete(s_openerFolder, true); } catch (IOException) { } };
        }
        D.Step();
        return null;
    }

    static string? ExpectMail(string text)
    {
        var links = File.Exists(OpenedLinks) ? File.ReadAllLines(OpenedLinks) : [];
        if (links.Length == 0) return "no link was handed to the opener";
        var last = Uri.UnescapeDataString(links[^1]);
        return last.Contains(text, StringComparison.Ordinal) ? null : $"the opener was handed \"{last}\", which lacks \"{text}\"";
    }
}
