using System.Collections.Concurrent;

namespace Bluelight.Engine;

/// <summary>Score files (".score") become clips: effects synthesised when they are loaded, songs when a device first
/// plays them.</summary>
/// <remarks>
/// Synthesis is the dearest part of loading sound: a minute of music is tens of megabytes of samples, and twice that in
/// the working mix. An effect is short and must sound on the frame it is asked for, so it is made at once. A song
/// (a looping score) is most of the game's sound and only one plays at a time, so its clip knows its length at load
/// and makes its samples on first play, holding them only while a voice does (<see cref="MadeSamples"/>): a headless
/// game never makes them at all.
/// The same file always renders to the same samples, so every clip made of a file shares them while any is alive:
/// games side by side in a test run, or a relaunch that loads while the launch before it is still about, render
/// nothing again. Clips never write their samples.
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
        var log = source.Store.Log;
        return s_scores.GetOrAdd((name, source.Text), static key => new SharedScore(key.name, key.text))
            .Clip(e => log.Error($"the song '{name}' could not be made", e));
    }

    /// <summary>One file's score and its samples, shared by every clip made of it.</summary>
    sealed class SharedScore
    {
        readonly string _name;
        readonly Score _score;
        readonly MadeSamples _samples;

        // Nothing of the game that first loaded the file is kept here: this outlives every game of the process.
        public SharedScore(string name, string text)
        {
            _name = name;
            _score = ScoreParser.Parse(text, name);
            _samples = new MadeSamples(() => Synth.Render(_score).Samples);
        }

        /// <summary>A clip for one game; <paramref name="failed"/> tells that game's log if its song cannot be made.</summary>
        public AudioClip Clip(Action<Exception> failed)
        {
            var frames = Synth.FramesOf(_score);
            return _score.Loop
                ? new AudioClip(_name, _samples, frames, Synth.SampleRate, loops: true, failed)
                : new AudioClip(_name, _samples.Wait(), Synth.SampleRate);
        }
    }
}
