namespace Vellmark.Game.Business;

/// <summary>The new-user reward's score steps and the day of the reward run the player is on.</summary>
public sealed class NewUserRewardInfo
{
    public int phase1Score;
    public int phase2Score;
    public int phase3Score;
    public int activeDate;
}
