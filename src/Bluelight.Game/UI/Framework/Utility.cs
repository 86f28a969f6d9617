namespace Bluelight.Game.UI;

/// <summary>Small text operations on resource paths and names.</summary>
public static class Utility
{
    public static class Text
    {
        /// <summary>The part before the last separator ("/" or "\") and the part after it; ("", path) without one.</summary>
        public static (string path, string name) SplitPathName(string path)
        {
            var cut = path.LastIndexOfAny(['/', '\\']);
            return cut < 0 ? ("", path) : (path[..cut], path[(cut + 1)..]);
        }

        /// <summary>
        /// From the first <paramref name="value"/> in <paramref name="orgStr"/> to the end; with <paramref name="includeSelf"/>
        /// the value itself is kept, without it only what follows the value.
        /// </summary>
        public static string GetAfterStr(string orgStr, string value, bool includeSelf)
        {
            var at = orgStr.IndexOf(value, StringComparison.Ordinal);
            if (at < 0) throw new ArgumentException(orgStr + "中不包含" + value);
            return includeSelf ? orgStr[at..] : orgStr[(at + value.Length)..];
        }

        /// <summary>The name without its extension; the name must hold exactly one dot.</summary>
        public static string RemoveSuffix(string name)
        {
            var parts = name.Split('.');
            if (parts.Length != 2) throw new ArgumentException("格式不正确");
            return parts[0];
        }
    }
}
