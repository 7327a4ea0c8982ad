/*
 * Writes the login's two numbers as culture-independent text; calling it again overwrites the same
 * two keys.
 */
using System.Globalization;

namespace Vellmark.Game.Business;

public sealed class LoginParams : OnlineHttpParams
{
    public int index;

    public int familyId;

    public override OrderedDictionary<string, string> getParamsInDict()
    {
        dict["index"] = index.ToString(CultureInfo.InvariantCulture);
        dict["familyId"] = familyId.ToString(CultureInfo.InvariantCulture);
        return dict;
    }
}
