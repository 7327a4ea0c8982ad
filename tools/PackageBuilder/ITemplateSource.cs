namespace Vellmark.PackageBuilder;

/// <summary>
/// A builder of object templates for the package. Every class of the builder that implements it (the
/// builders under assets/) is asked for its templates.
/// </summary>
public interface ITemplateSource
{
    void Define(TemplateCatalog catalog);
}
