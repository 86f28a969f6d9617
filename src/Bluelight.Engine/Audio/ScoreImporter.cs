namespace Bluelight.Engine;

/// <summary>Score files (".score") become clips, synthesised when they are loaded.</summary>
sealed class ScoreImporter : IThreadSafeImporter
{
    public IReadOnlyCollection<string> Extensions => [".score"];
    public Type DefaultType => typeof(AudioClip);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(AudioClip));
    public object Import(AssetSource source, Type type) => Synth.Render(ScoreParser.Parse(source.Text, AssetKey.Stem(source.Key)));
}
