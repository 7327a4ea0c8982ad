namespace Vellmark.Engine.Desktop.Tests;

/// <summary>Tests that touch raylib's one window or sound device run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
