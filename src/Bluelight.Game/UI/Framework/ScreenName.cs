using System.Reflection;

namespace Bluelight.Game.UI;

/// <summary>
/// Gives a screen class the name its managers open, cache and draw it under when that differs from the class's own:
/// a screen whose class name was corrected keeps the name that its node (which scripts tap), its bundle entry and its
/// text IDs were made with.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScreenNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The name a screen class is known by: its <see cref="ScreenNameAttribute"/>, else the class's name.</summary>
public static class ScreenName
{
    public static string Of(Type type) => type.GetCustomAttribute<ScreenNameAttribute>(inherit: false)?.Name ?? type.Name;

    public static string Of<T>() => Known<T>.Name;

    // A class's name does not change while the game runs, so it is looked up once per class.
    static class Known<T>
    {
        public static readonly string Name = Of(typeof(T));
    }
}
