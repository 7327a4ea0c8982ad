using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder;

/// <summary>An asset placed in a bundle: a stored asset, or a template's text; with the asset paths it refers to.</summary>
public sealed record PlannedAsset(string Path, string Kind, Asset? Asset, string? TemplateJson, IReadOnlyCollection<string> References)
{
    public string Name => BundleWriter.NameOf(Path);
}
