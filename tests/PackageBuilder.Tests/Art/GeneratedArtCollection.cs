namespace Vellmark.PackageBuilder.Tests.Art;

/// <summary>Shares one generated set of art between the art test classes.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedArtCollection : ICollectionFixture<GeneratedArt>
{
    public const string Name = "generated art";
}
