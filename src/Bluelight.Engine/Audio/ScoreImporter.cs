using System.Collections.Concurrent;

namespace Bluelight.Engine;

/// <summary>Score files (".score") become clips, synthesised when they are loaded.</summary>
/// <remarks>
/// Synthesis is the dearest part of loading sound: a minute of music is tens of megabytes of samples, and several times
/// that in working buffers. The same file always renders to the same samples, so each one is rendered once in a
/// process and every clip made of it shares them: a relaunch, or one more game in a test run, renders nothing again.
/// Clips never write their samples.
/// </remarks>
sealed class ScoreImporter : IThreadSafeImporter
{
    sealed record Rendered(float[] Samples, int SampleRate, bool Loops);

    static readonly ConcurrentDictionary<(string name, string text), Lazy<Rendered>> s_rendered = new();

    public IReadOnlyCollection<string> Extensions => [".score"];
    public Type DefaultType => typeof(AudioClip);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(AudioClip));

    public object Import(AssetSource source, Type type)
    {
        var name = AssetKey.Stem(source.Key);
        var rendered = s_rendered.GetOrAdd((name, source.Text), key => new Lazy<Rendered>(() => Render(key.name, key.text))).Value;
        return new AudioClip(name, rendered.Samples, rendered.SampleRate, rendered.Loops);
    }

    static Rendered Render(string name, string text)
    {
        var clip = Synth.Render(ScoreParser.Parse(text, name));
        return new Rendered(clip.Samples, clip.SampleRate, clip.Loops);
    }
}
