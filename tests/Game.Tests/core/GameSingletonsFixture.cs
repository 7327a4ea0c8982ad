using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

/// <summary>Tests that touch the game's process-wide singletons run one at a time, each on fresh ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSingletons
{
    public const string Name = "Game singletons";

    public static void Reset() => GameReset.All();
}
