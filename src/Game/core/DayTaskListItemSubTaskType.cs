namespace Vellmark.Game.Core;

/// <summary>What a new-user day task counts.</summary>
public enum DayTaskListItemSubTaskType
{
    /// <summary>The score total the SDK keeps.</summary>
    jifen = 0,

    /// <summary>2048 cars made.</summary>
    count2048 = 1,

    /// <summary>Combos of three merges or more.</summary>
    hechengX3 = 2,

    /// <summary>Combos of five merges or more.</summary>
    hechengX5 = 3,
}
