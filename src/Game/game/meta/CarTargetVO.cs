namespace Vellmark.Game.Play;

/// <summary>One car-number target, in order of id.</summary>
public sealed class CarTargetVO
{
    public int id;
    public int target_num;
    public string random = "";
}
