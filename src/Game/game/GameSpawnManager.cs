namespace Vellmark.Game.Play;

/// <summary>A spawn manager with nothing to manage yet: the spawners run from <see cref="GameSpawn"/>.</summary>
public sealed class GameSpawnManager
{
}
