using System.Collections.Immutable;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.DevTools;

/// <summary>Finding the page classes, and turning field values into texts and back.</summary>
public static class DevUtility
{
    /// <summary>The game's own classes, in which the page classes are looked for.</summary>
    public static ImmutableArray<Type> OwnClasses => s_own.Value;
    // The assembly's types never change: one list, made on first need, serves the process.
    static readonly Lazy<ImmutableArray<Type>> s_own = new(() => [.. typeof(DevUtility).Assembly.GetTypes()]);

    /// <summary>Makes one object of every concrete page class and initialises them by ascending order.</summary>
    public static void CreateInherit<T>(Action<T>? init, IEnumerable<Type>? classes = null) where T : DeveloperButtonRegister
    {
        init ??= _ => { };
        var pages = new List<T>();
        foreach (var type in GetInherit<T>(classes))
        {
            if (type.IsAbstract) continue;
            if (typeof(Component).IsAssignableFrom(type))
            {
                Log.i($"{type.Name} is an engine component; pages are not made that way");
                continue;
            }
            if (Activator.CreateInstance(type) is T page) pages.Add(page);
        }
        // A stable order: pages of one index keep the order they were declared in, so adding a page elsewhere does
        // not shuffle the buttons of a folder that two pages share.
        foreach (var page in pages.OrderBy(p => p.index)) init(page);
    }

    /// <summary>The classes (not interfaces, not value types) that derive from or implement <typeparamref name="T"/>.</summary>
    public static List<Type> GetInherit<T>(IEnumerable<Type>? classes = null) =>
        (classes ?? OwnClasses).Where(t => t.IsClass && CheckBase(t, typeof(T))).ToList();

    /// <summary>Whether the class derives from the base class or implements the interface; never a class itself.</summary>
    public static bool CheckBase(Type foundType, Type baseType)
    {
        IEnumerable<Type> candidates = baseType.IsInterface ? foundType.GetInterfaces()
            : foundType.BaseType is { } parent ? [parent] : [];
        return candidates.Any(c => c == baseType || CheckBase(c, baseType));
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture CreateTexture(int width, int height, Color color)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = ToByte(color.R);
            rgba[i + 1] = ToByte(color.G);
            rgba[i + 2] = ToByte(color.B);
            rgba[i + 3] = ToByte(color.A);
        }
        var texture = new Texture(width, height, "DevTexture");
        texture.SetPixels(rgba);
        return texture;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    /// <summary>A value as the panel shows it; a list of texts joined by commas, without commas at the end.</summary>
    public static string GetFieldShowString(object? obj) => obj switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        string[] texts => string.Join(",", texts).TrimEnd(','),
        _ => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>Reads an input as a value of the same kind as <paramref name="obj"/>; false when it does not read.</summary>
    public static bool GetFieldObject(object? obj, string input, out object? inputConvertObject)
    {
        inputConvertObject = null;
        switch (obj)
        {
            case null:
                Log.e("GetFieldObject 传入对象为空");
                return false;
            case int:
                if (int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) inputConvertObject = i;
                break;
            case long:
                if (long.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) inputConvertObject = l;
                break;
            case float:
                if (float.TryParse(input, NumberStyles.Any, CultureInfo.InvariantCulture, out var f)) inputConvertObject = f;
                break;
            case string:
                inputConvertObject = input;
                break;
            case string[] array:
                var parts = input.Split(',');
                if (parts.Length != array.Length)
                {
                    Log.e(string.Format(CultureInfo.InvariantCulture, "多参数需用逗号分隔，当前输入参数{0}不等于{1}", parts.Length, array.Length));
                    return false;
                }
                inputConvertObject = parts;
                break;
            default:
                Log.e("DevUtility GetFieldObject 未实现的类型 ");
                return false;
        }
        return inputConvertObject is not null;
    }
}
