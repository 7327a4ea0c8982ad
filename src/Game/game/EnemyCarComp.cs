using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>A marker component for board cars; <see cref="EnemyCar"/> does their work.</summary>
public sealed class EnemyCarComp : Behaviour
{
}
