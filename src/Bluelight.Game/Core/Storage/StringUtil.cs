using System.Text;

namespace Bluelight.Game.Core;

/// <summary>Shared text builders; every thread has its own pair, so the save writer and the main thread never share one.</summary>
public static class StringUtil
{
    [ThreadStatic] static StringBuilder? t_shared;
    [ThreadStatic] static StringBuilder? t_internal;

    static StringBuilder SharedStringBuilder => t_shared ??= new StringBuilder(256);
    static StringBuilder internalStringBuilder => t_internal ??= new StringBuilder(256);

    /// <summary>This thread's shared builder, emptied.</summary>
    public static StringBuilder GetShareStringBuilder() => SharedStringBuilder.Clear();

    public static string Concat(string? a, string? b, string? c) => internalStringBuilder.Clear().Append(a).Append(b).Append(c).ToString();

    public static string Concat(string? a, string? b, string? c, string? d) =>
        internalStringBuilder.Clear().Append(a).Append(b).Append(c).Append(d).ToString();
}
