using System.Collections;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.PackageBuilder.Tests;

/// <summary>A component that refers to assets and objects, as the game's components do.</summary>
public sealed class Decal : Behaviour
{
    public string caption = "";
    public Texture2D? texture;
    public AudioClip? clip;
    public Sprite? icon;
    public GameObject? prefab;
    public Transform? anchor;
}

/// <summary>The routine host and task pool a hub gives the managers.</summary>
public sealed class Hub : Behaviour, IEngineHub
{
    public string Resolution => "";

    public string Language => "zh_CN";

    public TaskPool MainTaskPool { get; } = new(4);

    public VirtualFileManager? FileManager { get; set; }

    Behaviour? IEngineHub.Behaviour => this;

    protected override void Update() => MainTaskPool.Update();
}

public static class Fixtures
{
    public static Texture2D Texture(int w, int h, byte seed)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i + seed);
        return new Texture2D(w, h, rgba);
    }

    public static AudioClip Clip() => new() { SampleRate = 8000, Samples = [1, 2, 3, 4] };

    /// <summary>A catalog of templates built by the given functions.</summary>
    public static TemplateCatalog Templates(params (string Path, Func<TemplateContext, GameObject> Build)[] templates)
    {
        var catalog = new TemplateCatalog();
        foreach ((string path, Func<TemplateContext, GameObject> build) in templates) catalog.Add(path, build);
        return catalog;
    }

    /// <summary>A template whose root carries a decal with the given asset and template references.</summary>
    public static Func<TemplateContext, GameObject> DecalTemplate(string? texture = null, string? prefab = null) => ctx =>
    {
        GameObject root = ctx.Create("Root");
        Decal d = root.AddComponent<Decal>();
        if (texture != null) d.texture = ctx.Asset<Texture2D>(texture);
        if (prefab != null) d.prefab = ctx.Template(prefab);
        return root;
    };
}
