namespace Vellmark.Game.Play;

/// <summary>The hero car's states; <see cref="stop"/> is never entered.</summary>
public enum HeroState
{
    appearing = 0,
    waiting = 1,
    ready = 2,
    running = 3,
    stop = 4,
}
