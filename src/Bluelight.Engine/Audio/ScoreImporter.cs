using System.Collections.Concurrent;

namespace Bluelight.Engine;

/// <summary>Score files (".score") become clips, synthesised when they are loaded.</summary>
/// <remarks>
/// Synthesis is the dearest part of loading sound: a minute of music is tens of megabytes of samples, and several times
/// that in working buffers. The same file always renders to the same samples, so while any clip made of a file is
/// alive, every other clip made of it shares its samples: games side by side in a test run, or a relaunch that loads
/// while the launch before it is still about, render nothing again. The samples are held only through the clips: once
/// no launch has one, they go (some 20 MB for the game's music), and a later load renders them anew.
/// Clips never write their samples.
/// </remarks>
sealed class ScoreImporter : IThreadSafeImporter
{
    static readonly ConcurrentDictionary<(string name, string text), SharedScore> s_scores = new();

    public IReadOnlyCollection<string> Extensions => [".score"];
    public Type DefaultType => typeof(AudioClip);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(AudioClip));

    public object Import(AssetSource source, Type type)
    {
        var name = AssetKey.Stem(source.Key);
        return s_scores.GetOrAdd((name, source.Text), static _ => new SharedScore()).Clip(name, source.Text);
    }

    /// <summary>One file's rendered samples, kept while a clip holds them; rendered on the first load after they went.</summary>
    sealed class SharedScore
    {
        readonly Lock _gate = new();
        WeakReference<short[]>? _samples;
        int _sampleRate;
        bool _loops;

        public AudioClip Clip(string name, string text)
        {
            // One thread renders while the others loading the same file wait for its samples.
            lock (_gate)
            {
                if (_samples is null || !_samples.TryGetTarget(out var samples))
                {
                    var rendered = Synth.Render(ScoreParser.Parse(text, name));
                    (samples, _sampleRate, _loops) = (rendered.Samples, rendered.SampleRate, rendered.Loops);
                    _samples = new WeakReference<short[]>(samples);
                }
                return new AudioClip(name, samples, _sampleRate, _loops);
            }
        }
    }
}
