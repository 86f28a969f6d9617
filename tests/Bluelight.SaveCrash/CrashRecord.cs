using Bluelight.Game.Data;

namespace Bluelight.SaveCrash;

/// <summary>A save record whose text proves itself whole: its payload follows from its generation.</summary>
public sealed class CrashRecord : BaseUserData<CrashRecord>
{
    public const int Count = 40;

    public long Generation;
    public string Payload = "";

    public static string KeyOf(int index) => $"CrashRecord_{index:00}";

    public void Advance()
    {
        Generation++;
        Payload = PayloadOf(Generation);
        SaveData();
    }

    /// <summary>A few kilobytes, so that a write takes long enough to be cut by a kill.</summary>
    public static string PayloadOf(long generation) => new((char)('a' + generation % 26), 2000 + (int)(generation % 5000));

    public bool IsWhole => Payload == (Generation == 0 ? "" : PayloadOf(Generation));
}
