namespace Vellmark.Game.Core;

/// <summary>The game's named sounds: callers never deal with paths. Effects play once, at volume 1, at once.</summary>
public sealed class UserSound
{
    private static readonly string[] Combos = [GlobalAssetName.g_Audio_combo2, GlobalAssetName.g_Audio_combo3, GlobalAssetName.g_Audio_combo4, GlobalAssetName.g_Audio_combo5];
    private static readonly string[] Syntheses = [GlobalAssetName.g_Audio_Car_Synthesis_01, GlobalAssetName.g_Audio_Car_Synthesis_02, GlobalAssetName.g_Audio_Car_Synthesis_03];
    private static readonly string[] MergeBlasts = [GlobalAssetName.g_Audio_car_merge_blast_01, GlobalAssetName.g_Audio_car_merge_blast_02, GlobalAssetName.g_Audio_car_merge_blast_03];
    private static readonly string[] RocksDestroyed = [GlobalAssetName.g_Audio_rock_destroyed_01, GlobalAssetName.g_Audio_rock_destroyed_02];

    private static readonly UserSound instance = new();

    private UserSound()
    {
    }

    public static UserSound Instance => instance;

    /// <summary>The background music, looping, without fade; a request for the music already looping changes nothing.</summary>
    public void playBGM() => AudioManager.Instance.playBgm(GlobalAssetName.g_Audio_BGM, false, true);

    public void playHit() => play(GlobalAssetName.g_Audio_Car_Hit_01);

    /// <summary>The combo sound of a combo of <paramref name="count"/> merges: 1 (or fewer) gives combo2, 4 and more give combo5.</summary>
    public void playCombo(int count) => play(Combos[Math.Clamp(count - 1, 0, Combos.Length - 1)]);

    public void playSynthesis() => play(pick(Syntheses));

    public void playMergeBlast() => play(pick(MergeBlasts));

    public void playClick(string? path) => play(path);

    public void playRushCarStart() => play(GlobalAssetName.g_Audio_car_rush);

    public void playBigBomb() => play(GlobalAssetName.g_Audio_BigBomb);

    public void playUnlockItemSound() => play(GlobalAssetName.g_Audio_ItemGet);

    public void playLevelupSound() => play(GlobalAssetName.g_Audio_LevelUp);

    public void playHitLevelBuilding() => play(pick(RocksDestroyed));

    public void playGetCoin() => play(GlobalAssetName.g_Audio_gold_down);

    private static void play(string? path) => AudioManager.Instance.playSound(path, false, 1f, 0f, false);

    private static string pick(string[] paths) =>
        paths[Vellmark.Engine.Core.Scene.Active is { } scene ? scene.Random.Range(0, paths.Length) : 0];
}
