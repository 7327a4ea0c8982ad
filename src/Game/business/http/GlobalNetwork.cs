/*
 * Holds the network code's shared error numbers and two lookup tables. The tables are empty until
 * init runs; it clears them before filling, so calling it again gives the same contents.
 */
namespace Vellmark.Game.Business;

public static class GlobalNetwork
{
    /// <summary>The error code passed along with a success.</summary>
    public const int NUMBER_NIL = -11223344;

    /// <summary>The error type of a success.</summary>
    public const int NO_ERROR = -555555;

    public const int ERROR_NO_ANSWER = -1;
    public const int ERROR_HTTP_STATUS = -2;
    public const int ERROR_BAD_ANSWER = -3;
    public const int ERROR_RESERVED_4 = -4;
    public const int ERROR_RESERVED_5 = -5;

    public const bool Development = true;

    public static readonly HashSet<int> ignoredErrorTypes = [];

    public static readonly Dictionary<string, int> numberedMethods = new(StringComparer.Ordinal);

    public static void init()
    {
        ignoredErrorTypes.Clear();
        ignoredErrorTypes.UnionWith([203, 206]);
        numberedMethods.Clear();
        numberedMethods["getRedDots"] = 1;
        numberedMethods["antiAddictionAddPlayTime"] = 2;
        numberedMethods["updateSocial"] = 5;
    }

    /// <summary>
    /// Only NO_ERROR counts as success: 0 gives true, and so does NUMBER_NIL, which is an error
    /// code and not a type.
    /// </summary>
    public static bool hasInternalError(int errType) => errType != NO_ERROR;
}
