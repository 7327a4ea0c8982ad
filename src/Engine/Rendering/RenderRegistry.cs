using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// The cameras, lights and renderers of a scene that are enabled and active, kept as they enable and
/// disable, so a backend draws the scene each frame without searching the object tree.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Renderer> _renderers = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Mesh, sprite and line renderers and particle effects, in the order they were enabled.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The registry of a scene, made on first use.</summary>
    public static RenderRegistry For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RenderRegistry? registry = scene.GetSystem<RenderRegistry>();
        if (registry == null)
        {
            registry = new RenderRegistry();
            scene.AddSystem(registry);
        }
        return registry;
    }

    /// <summary>The first light of the scene, which lights the 3D pass; null leaves only a default ambient light.</summary>
    public Light? MainLight => _lights.Count > 0 ? _lights[0] : null;

    internal void Add(Camera camera) => AddOnce(_cameras, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => AddOnce(_lights, light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Renderer renderer) => AddOnce(_renderers, renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
