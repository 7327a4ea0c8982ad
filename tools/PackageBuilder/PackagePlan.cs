/*
 * Plans the package in passes that Place runs in a fixed order: register every asset and template
 * path, build the templates and collect references, check the references, group the assets into
 * bundles, then look for cycles. PathOf links the passes, turning an object met inside an asset or
 * template into its path. Paths are compared in lower case throughout. Problems are gathered in
 * Errors instead of ending the run, so one run can report several; a plan is fit to write only
 * when that list is empty.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder;

/// <summary>
/// Places the package's assets and templates in bundles (one bundle per folder of the asset path, so
/// "texture/Cars/1" goes to "texture_cars") and works out each bundle's dependencies from what its
/// assets refer to. It refuses, naming which and where: two assets of one name and kind in a bundle,
/// references to assets the package lacks, dependency cycles between bundles, and assets it cannot store.
/// </summary>
public sealed class PackagePlan
{
    public const string BundleFolder = "assetbundles";

    private readonly List<string> _errors = [];
    /// <summary>
    /// Keyed by object identity, so two assets that compare equal still keep their own paths.
    /// </summary>
    private readonly Dictionary<object, string> _pathOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Asset> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templateRoots = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds one empty object per template, which represents that template's root when another
    /// template refers to it.
    /// </summary>
    private readonly Scene _standIns = new("template roots", runsLifecycle: false);

    private PackagePlan()
    {
    }

    public IReadOnlyList<string> Errors => _errors;

    public IReadOnlyList<PlannedBundle> Bundles { get; private set; } = [];

    /// <summary>The asset path of an asset or template root of the package (the atlas for an atlas's texture), else null.</summary>
    public string? PathOf(object target) => _pathOf.GetValueOrDefault(target);

    public static PackagePlan Make(IEnumerable<SourceAsset> assets, TemplateCatalog templates)
    {
        var plan = new PackagePlan();
        plan.Place(assets.ToList(), templates);
        return plan;
    }

    /// <summary>The bundle of an asset path: its folders joined with "_", in lower case.</summary>
    public static string? BundleOf(string path)
    {
        string lower = path.ToLowerInvariant();
        int slash = lower.LastIndexOf('/');
        // "texture/Cars/1" has its last slash at 12, which leaves "texture/cars" and gives
        // "texture_cars". Both "name" and "/name" have no folder and give null.
        return slash <= 0 ? null : lower[..slash].Replace('/', '_');
    }

    private void Place(List<SourceAsset> sources, TemplateCatalog templates)
    {
        // Registers all paths before any reference is resolved, so sources may refer to each other
        // in any order. With a repeated path the first asset wins the lookup, but both are still
        // planned, and Group reports them if their kinds match too.
        foreach (SourceAsset s in sources)
        {
            string path = s.Path.ToLowerInvariant();
            if (!AssetCodec.IsStorable(s.Asset.GetType()) || s.Asset is Template)
            {
                _errors.Add($"{s.Path}: a {s.Asset.GetType().Name} cannot be stored in a bundle");
                continue;
            }
            _assets.TryAdd(path, s.Asset);
            _pathOf.TryAdd(s.Asset, path);
            if (s.Asset is SpriteAtlas atlas) _pathOf.TryAdd(atlas.Texture, path);
        }
        foreach ((string path, _) in templates.Templates)
        {
            string lower = path.ToLowerInvariant();
            var standIn = new GameObject(_standIns, lower);
            if (_templateRoots.TryAdd(lower, standIn)) _pathOf.TryAdd(standIn, lower);
        }

        var planned = new List<PlannedAsset>();
        foreach (SourceAsset s in sources)
        {
            // So far the list holds only storage errors, each starting with the source's path, so
            // this leaves out the sources refused above.
            if (!_errors.Exists(e => e.StartsWith(s.Path + ":", StringComparison.Ordinal)))
                planned.Add(new PlannedAsset(s.Path.ToLowerInvariant(), s.Asset.GetType().Name, s.Asset, null, AssetCodec.References(s.Asset, a => PathOf(a))));
        }
        foreach ((string path, Func<TemplateContext, GameObject> build) in templates.Templates)
        {
            if (BuildTemplate(path, build) is PlannedAsset t) planned.Add(t);
        }
        CheckReferences(planned);
        Bundles = Group(planned);
        CheckCycles();
    }

    private PlannedAsset? BuildTemplate(string path, Func<TemplateContext, GameObject> build)
    {
        var context = new TemplateContext(p => _assets.GetValueOrDefault(p.ToLowerInvariant()), p => _templateRoots.GetValueOrDefault(p.ToLowerInvariant()));
        // The template's own scene is active while its build function runs. The finally block puts
        // the previous one back even when the build throws, so no template leaves its scene active
        // for the next. Only InvalidDataException becomes a plan error; other exceptions end the
        // planning.
        Scene? previous = Scene.Active;
        Scene.Active = context.Scene;
        try
        {
            GameObject root = build(context);
            foreach (string missing in context.Missing) _errors.Add($"{path}: asks for {missing}, which is not in the package");
            var writer = new TemplateWriter(PathOf);
            string json = writer.Write(root);
            // References are read after Write has gone through the object tree.
            return new PlannedAsset(path.ToLowerInvariant(), nameof(Template), null, json, [.. writer.References]);
        }
        catch (InvalidDataException e)
        {
            _errors.Add($"{path}: {e.Message}");
            return null;
        }
        finally
        {
            Scene.Active = previous;
        }
    }

    private void CheckReferences(List<PlannedAsset> planned)
    {
        var present = new HashSet<string>(planned.Select(p => p.Path), StringComparer.Ordinal);
        foreach (PlannedAsset p in planned)
        {
            foreach (string r in p.References)
            {
                if (!present.Contains(r)) _errors.Add($"{p.Path}: refers to {r}, which is not in the package");
            }
        }
    }

    private List<PlannedBundle> Group(List<PlannedAsset> planned)
    {
        // Sorted by name, so the bundle order does not depend on the order of the sources.
        var byBundle = new SortedDictionary<string, List<PlannedAsset>>(StringComparer.Ordinal);
        var bundleOfPath = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (PlannedAsset p in planned)
        {
            if (BundleOf(p.Path) is not string bundle)
            {
                _errors.Add($"{p.Path}: an asset path needs a folder (\"texture/name\")");
                continue;
            }
            if (!byBundle.TryGetValue(bundle, out List<PlannedAsset>? list)) byBundle[bundle] = list = [];
            // Different folders can end up in one bundle: "a/b/x" and "a_b/x" both go to "a_b".
            // Two assets may share a name there only if their kinds differ.
            PlannedAsset? twin = list.Find(o => o.Name == p.Name && o.Kind == p.Kind);
            if (twin != null)
            {
                _errors.Add($"bundle {bundle}: two assets named {p.Name} of kind {p.Kind} ({twin.Path} and {p.Path})");
                continue;
            }
            list.Add(p);
            bundleOfPath[p.Path] = bundle;
        }
        // A second pass, because dependencies can be worked out only when every path has its
        // bundle. References inside the same bundle add none, and unknown paths are skipped here,
        // as CheckReferences has already reported them.
        var bundles = new List<PlannedBundle>();
        foreach ((string name, List<PlannedAsset> assets) in byBundle)
        {
            var depend = new SortedSet<string>(StringComparer.Ordinal);
            foreach (PlannedAsset a in assets)
            {
                foreach (string r in a.References)
                {
                    if (bundleOfPath.TryGetValue(r, out string? other) && other != name) depend.Add(other);
                }
            }
            assets.Sort((x, y) => string.CompareOrdinal(x.Path, y.Path));
            bundles.Add(new PlannedBundle(name, assets, [.. depend]));
        }
        return bundles;
    }

    private void CheckCycles()
    {
        var byName = Bundles.ToDictionary(b => b.Name, StringComparer.Ordinal);
        var done = new HashSet<string>(StringComparer.Ordinal);
        var stack = new List<string>();
        // Starts from every bundle, since some may not be reachable from the others. The shared
        // done set keeps a bundle from being explored twice.
        foreach (PlannedBundle b in Bundles) Visit(b.Name, byName, done, stack);
    }

    /// <summary>
    /// Depth-first walk: the stack is the chain of bundles being explored, and done holds those
    /// whose dependencies are finished. Meeting a name that is still on the stack closes a cycle.
    /// With the stack at c, a, b and b depending on a, the name is found at 1, so c is cut off and
    /// the error reads "a -&gt; b -&gt; a".
    /// </summary>
    private void Visit(string name, Dictionary<string, PlannedBundle> byName, HashSet<string> done, List<string> stack)
    {
        if (done.Contains(name)) return;
        int at = stack.IndexOf(name);
        if (at >= 0)
        {
            List<string> cycle = [.. stack[at..], name];
            _errors.Add($"dependency cycle: {string.Join(" -> ", cycle)} ({Because(cycle, byName)})");
            return;
        }
        stack.Add(name);
        foreach (string d in byName[name].Depend) Visit(d, byName, done, stack);
        stack.RemoveAt(stack.Count - 1);
        done.Add(name);
    }

    /// <summary>For each step of a cycle, the asset that makes it.</summary>
    private static string Because(List<string> cycle, Dictionary<string, PlannedBundle> byName)
    {
        // The cycle repeats its first name at the end, so three names make two steps. Each step
        // reports just the first asset, in path order, with a reference into the next bundle.
        var reasons = new List<string>();
        for (int i = 0; i + 1 < cycle.Count; i++)
        {
            string next = cycle[i + 1];
            foreach (PlannedAsset a in byName[cycle[i]].Assets)
            {
                string? r = a.References.FirstOrDefault(x => BundleOf(x) == next);
                if (r == null) continue;
                reasons.Add($"{a.Path} refers to {r}");
                break;
            }
        }
        return string.Join("; ", reasons);
    }
}
