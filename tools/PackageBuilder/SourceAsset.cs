using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder;

/// <summary>An asset that goes into the package under its asset path.</summary>
public sealed record SourceAsset(string Path, Asset Asset);
