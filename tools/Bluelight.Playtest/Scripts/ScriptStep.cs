namespace Bluelight.Playtest.Scripts;

/// <summary>One line of a script: its verb and its words, quotes removed, with where it came from.</summary>
sealed record ScriptStep(string File, int Line, string Verb, IReadOnlyList<string> Args, IReadOnlyList<bool> Quoted)
{
    public string Where => $"{Path.GetFileName(File)}:{Line}";
    public override string ToString() => $"{Verb} {string.Join(' ', Args.Select((a, i) => Quoted[i] ? $"\"{a}\"" : a))}".TrimEnd();
}
