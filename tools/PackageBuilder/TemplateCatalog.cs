using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder;

/// <summary>The templates of the package by asset path, each with the function that builds its object tree.</summary>
public sealed class TemplateCatalog
{
    private readonly List<(string Path, Func<TemplateContext, GameObject> Build)> _templates = [];

    public IReadOnlyList<(string Path, Func<TemplateContext, GameObject> Build)> Templates => _templates;

    public void Add(string path, Func<TemplateContext, GameObject> build) => _templates.Add((path, build));

    /// <summary>The catalog of every template source compiled into the builder, in class-name order.</summary>
    public static TemplateCatalog FromBuilder()
    {
        var catalog = new TemplateCatalog();
        var sources = typeof(TemplateCatalog).Assembly.GetTypes()
            .Where(t => typeof(ITemplateSource).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (Type t in sources) ((ITemplateSource)Activator.CreateInstance(t)!).Define(catalog);
        return catalog;
    }
}
