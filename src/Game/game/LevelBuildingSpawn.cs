using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>A spawner for level buildings; the level scene places its buildings itself.</summary>
public sealed class LevelBuildingSpawn : Behaviour
{
}
