using System.CommandLine;
using Bluelight.Content;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>content [FOLDER]</c>: runs the content checker over the content folder (the repository's by default).</summary>
static class ContentVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo?>("folder") { Description = "Content folder to check", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("content", "Checks all content: references, enumeration texts, ladders, texts, art and each table's rules") { folder };
        command.SetAction(result =>
        {
            var path = result.GetValue(folder)?.FullName ?? FindContentFolder();
            return ContentChecker.Run(path, Console.Out);
        });
        return command;
    }

    // The content folder of the repository this tool was built in, found from where it runs.
    static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bluelight.sln"))) return Path.Combine(dir.FullName, "content");
        return Path.Combine(Directory.GetCurrentDirectory(), "content");
    }
}
