using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder;

/// <summary>
/// What a template builder works with: a scene for its objects (one that runs no life cycle), the
/// package's assets by path, and stand-ins for the roots of other templates (for fields that name a
/// template). A path the package lacks is recorded as a fault of the template that asked for it.
/// </summary>
public sealed class TemplateContext
{
    private readonly Func<string, Asset?> _findAsset;
    private readonly Func<string, GameObject?> _templateRoot;
    private readonly List<string> _missing = [];

    internal TemplateContext(Func<string, Asset?> findAsset, Func<string, GameObject?> templateRoot)
    {
        _findAsset = findAsset;
        _templateRoot = templateRoot;
    }

    public Scene Scene { get; } = new("template", runsLifecycle: false);

    internal IReadOnlyList<string> Missing => _missing;

    public GameObject Create(string name, Transform? parent = null) => new(Scene, name, parent);

    /// <summary>The package's asset of that path and kind; null (a fault of this template) when there is none.</summary>
    public T? Asset<T>(string path) where T : Asset
    {
        if (_findAsset(path) is T asset) return asset;
        _missing.Add($"{path} (a {typeof(T).Name})");
        return null;
    }

    /// <summary>The package's asset of that path and kind, or null when a template may do without it.</summary>
    public T? OptionalAsset<T>(string path) where T : Asset => _findAsset(path) as T;

    /// <summary>The root of another template of the package, to put in a field; null (a fault) when there is none.</summary>
    public GameObject? Template(string path)
    {
        if (_templateRoot(path) is GameObject root) return root;
        _missing.Add($"{path} (a template)");
        return null;
    }
}
