using System.Reflection;

namespace Bluelight.Content;

/// <summary>Runs every content rule over a content folder and prints what it finds, ending with "problems: N".</summary>
public static class ContentChecker
{
    /// <summary>Checks the folder; writes one line per problem and the count; 0 when there is none, else 1.</summary>
    public static int Run(string contentFolder, TextWriter output)
    {
        var problems = Check(contentFolder);
        foreach (var line in problems.Lines) output.WriteLine(line);
        output.WriteLine($"problems: {problems.Count}");
        output.Flush();
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Every problem of the folder: those of compiling it, then those of each rule.</summary>
    internal static Problems Check(string contentFolder)
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(contentFolder, problems, sources);
        var check = new ContentCheck(ContentSet.Read(contentFolder, sources), problems);
        foreach (var rule in Rules) rule.Check(check);
        return problems;
    }

    /// <summary>One of each rule class of this assembly, in name order: adding a rule is adding its class.</summary>
    internal static IReadOnlyList<ContentRule> Rules { get; } = typeof(ContentRule).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(ContentRule)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .Select(t => (ContentRule)Activator.CreateInstance(t)!)
        .ToList();
}

/// <summary>
/// One rule of the content, for instance the references of one group of tables. A rule reads the compiled tables
/// through <see cref="ContentCheck"/> and reports each fault there; a table that is missing simply has no rows.
/// </summary>
abstract class ContentRule
{
    public abstract void Check(ContentCheck check);
}
