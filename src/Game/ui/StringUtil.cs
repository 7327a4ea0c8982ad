namespace Vellmark.Game.UI;

public static class StringUtil
{
    /// <summary>The <paramref name="endIndex"/> characters of <paramref name="str"/> from <paramref name="startIndex"/> (the last argument is a length).</summary>
    public static string subChars(string str, int startIndex, int endIndex) => str.Substring(startIndex, endIndex);

    /// <summary><paramref name="Source"/> with its last <paramref name="Find"/> replaced; unchanged when it does not occur.</summary>
    public static string ReplaceLastOccurrence(string Source, string Find, string Replace)
    {
        int at = Source.LastIndexOf(Find, StringComparison.Ordinal);
        return at < 0 ? Source : Source.Remove(at, Find.Length).Insert(at, Replace);
    }
}
