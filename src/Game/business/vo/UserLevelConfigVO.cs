namespace Vellmark.Game.Business;

/// <summary>The player level the SDK keeps, with the progress within it (0 to 1).</summary>
public sealed class UserLevelConfigVO : BaseActionCallbackVO
{
    public int lv;
    public float procPer;
}
