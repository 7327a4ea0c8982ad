/*
 * Keeps one FrameUpdateList per FrameUpdateType, so that per-frame and fixed-step work can be
 * registered in one place and run separately. Owners register through the add methods or, as
 * DelayTimer does, straight on the list from getList. GameApp then runs the UPDATE list from its
 * Update and the FIXED_UPDATE list from its FixedUpdate.
 */
namespace Vellmark.Game.Core;

/// <summary>The registry of per-frame and fixed-step functions that the entry component runs.</summary>
public sealed class FrameUpdateManager
{
    private static FrameUpdateManager? _instance;

    private FrameUpdateManager()
    {
        foreach (FrameUpdateType type in Enum.GetValues<FrameUpdateType>())
        {
            var list = new FrameUpdateList();
            list.clear();
            dict[type] = list;
        }
    }

    /// <summary>
    /// Built on first access; after ResetForTests the next access builds a new registry with empty
    /// lists, while timers started earlier still hold their old list.
    /// </summary>
    public static FrameUpdateManager Instance => _instance ??= new FrameUpdateManager();

    public Dictionary<FrameUpdateType, FrameUpdateList> dict { get; } = [];

    /// <summary>
    /// Keep the returned callback: it is what removes this registration. A null function registers
    /// nothing and gives null back.
    /// </summary>
    public CommonCallback? addUpdate(FrameUpdateFunc? func) => addByType(FrameUpdateType.UPDATE, func);

    public CommonCallback? addFixedUpdate(FrameUpdateFunc? func) => addByType(FrameUpdateType.FIXED_UPDATE, func);

    public CommonCallback? addByType(FrameUpdateType type, FrameUpdateFunc? func) => getList(type).add(func);

    /// <summary>The list of that type, made when missing.</summary>
    public FrameUpdateList getList(FrameUpdateType type)
    {
        if (!dict.TryGetValue(type, out FrameUpdateList? list))
        {
            list = new FrameUpdateList();
            dict[type] = list;
        }
        return list;
    }

    public void runByType(FrameUpdateType type, float deltaTime, float unscaledDeltaTime)
    {
        if (dict.TryGetValue(type, out FrameUpdateList? list)) list.run(deltaTime, unscaledDeltaTime);
    }

    public void runUpdate(float deltaTime, float unscaledDeltaTime) => runByType(FrameUpdateType.UPDATE, deltaTime, unscaledDeltaTime);

    public void runFixedUpdate(float deltaTime, float unscaledDeltaTime) => runByType(FrameUpdateType.FIXED_UPDATE, deltaTime, unscaledDeltaTime);

    public void run(float deltaTime, float unscaledDeltaTime)
    {
        // Enum.GetValues goes by numeric value, so UPDATE (0) runs before FIXED_UPDATE (1), and
        // both get the same two times.
        foreach (FrameUpdateType type in Enum.GetValues<FrameUpdateType>()) runByType(type, deltaTime, unscaledDeltaTime);
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}
