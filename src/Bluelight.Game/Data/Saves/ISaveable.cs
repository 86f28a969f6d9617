namespace Bluelight.Game.Data;

/// <summary>What the data holder sees of a save record: whether it changed, and how to hand its text to the writer.</summary>
public interface ISaveable
{
    bool NeedSaveFlag { get; set; }
    void Save();
}
