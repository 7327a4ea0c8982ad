using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art;

/// <summary>One asset made by code at package build time, with the asset path it is stored under.</summary>
public sealed record GeneratedAsset(string Path, Asset Asset);
