/*
 * Checks the text form of object templates by writing a tree with TemplateWriter, reading the JSON
 * back with TemplateReader and comparing the two trees. The writer gets a function that turns an
 * asset into a path, and the reader gets the reverse function plus a registry of component
 * classes, so both sides must agree on the same path strings. Other tests cover what the writer
 * leaves out or refuses, what the reader logs and skips, and the object paths that references
 * inside a tree rely on.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Assets;

public class TemplateTextTests
{
    /// <summary>
    /// Shared by the tests and compared by reference: the reader must hand back this same instance
    /// through the resolver, not an equal copy.
    /// </summary>
    private static readonly Texture2D Tex = new(2, 2) { Name = "tex" };
    private static readonly Sprite Icon = new() { Name = "icon", Texture = Tex, Width = 2, Height = 2 };

    private static ComponentRegistry Registry()
    {
        var r = new ComponentRegistry();
        r.Register(typeof(Everything));
        r.Register(typeof(Marker));
        return r;
    }

    /// <summary>
    /// Builds Root &gt; Body &gt; two objects named Item, with one component on Root that refers to
    /// the second Item, its component, the first Item's transform and a separate root. The returned
    /// parts let the caller name the separate root as an asset of its own.
    /// </summary>
    private static (GameObject Root, Everything Main, Everything Second, GameObject OtherRoot) BuildTree(Scene scene)
    {
        var root = new GameObject(scene, "Root") { Layer = 5 };
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var body = new GameObject(scene, "Body", root.Transform);
        // Both children share a name on purpose, so a reference to either one can be told apart
        // only by its index among siblings of that name.
        var item0 = new GameObject(scene, "Item", body.Transform);
        var item1 = new GameObject(scene, "Item", body.Transform);
        item1.SetActive(false);
        Everything main = root.AddComponent<Everything>();
        Everything second = item1.AddComponent<Everything>();
        second.Enabled = false;
        var otherRoot = new GameObject(scene, "OtherTemplate");
        main.count = 7;
        main.speed = 0.1f;
        main.flag = true;
        // Quotes and non-ASCII characters bring the escaping in the writer and the decoding in the
        // reader into the round trip.
        main.label = "恭喜获得 \"ok\"";
        main.mood = Mood.Angry;
        main.size = new Vector2(1.5f, -2);
        main.offset = new Vector3(0, 1, 0);
        main.turn = Quaternion.CreateFromYawPitchRoll(0, 1, 0);
        main.tint = new Color(0.25f, 0.5f, 0.75f, 1);
        main.uv = new System.Drawing.RectangleF(0.25f, 0, 0.5f, 1);
        main.numbers = [1, 2, 3];
        main.names = ["a", "b"];
        main.texture = Tex;
        main.sprites = [Icon, Icon];
        main.target = item1;
        main.peer = second;
        main.anchor = item0.Transform;
        main.prefab = otherRoot;
        main.Secret = 42;
        return (root, main, second, otherRoot);
    }

    /// <summary>
    /// Undoes the path function given to the writer; an unknown path gives null, which the reader
    /// reports as an error.
    /// </summary>
    private static Asset? Resolve(string path, Type type, Template other) => path switch
    {
        "texture/tex" => Tex,
        "sprite/icon" => Icon,
        "templet/other" => other,
        _ => null,
    };

    [Fact]
    public void WriteThenRead_KeepsTreeFieldsAndReferences()
    {
        var scene = new Scene("src", runsLifecycle: false);
        (GameObject root, _, _, GameObject otherRoot) = BuildTree(scene);
        var other = new Template { Name = "other", Root = otherRoot };
        // Objects named here are written as asset paths. The separate root needs an entry because
        // it lies outside the written tree and so has no path within it.
        var writer = new TemplateWriter(o => o switch
        {
            Texture2D t when t == Tex => "texture/tex",
            Sprite s when s == Icon => "sprite/icon",
            GameObject g when g == otherRoot => "templet/other",
            _ => null,
        });
        string json = writer.Write(root);
        // Sorted first, so the test does not depend on the order in which the writer meets the
        // assets. The icon is used twice in the sprite list but is listed once.
        Assert.Equal(["sprite/icon", "templet/other", "texture/tex"], writer.References.Order());

        using var log = new LogCapture();
        Template t = new TemplateReader(Registry(), (p, type) => Resolve(p, type, other)).Read("root", json)!;
        // The reader logs bad fields instead of throwing, so a silent log is what shows that every
        // field was understood.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);

        GameObject r = t.Root;
        Assert.False(r.Scene.RunsLifecycle);
        Assert.Equal(5, r.Layer);
        Assert.Equal(new Vector3(1, 2, 3), r.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), r.Transform.LocalScale);
        // Two unit quaternions for the same rotation have a dot product of 1; the small margin
        // absorbs rounding, which an exact comparison would not.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0), r.Transform.LocalRotation) > 0.99999f);
        Transform body = r.Transform.Find("Body")!;
        Assert.Equal(2, body.ChildCount);
        GameObject item0 = body.GetChild(0).GameObject, item1 = body.GetChild(1).GameObject;
        Assert.True(item0.ActiveSelf);
        Assert.False(item1.ActiveSelf);

        Everything m = r.GetComponent<Everything>()!;
        Everything second = item1.GetComponent<Everything>()!;
        Assert.False(second.Enabled);
        // Never set on the second component, so this is the field's initial value, still there
        // after reading.
        Assert.Equal(3, second.count);
        Assert.Equal(7, m.count);
        Assert.Equal(0.1f, m.speed);
        Assert.True(m.flag);
        Assert.Equal("恭喜获得 \"ok\"", m.label);
        Assert.Equal(Mood.Angry, m.mood);
        Assert.Equal(new Vector2(1.5f, -2), m.size);
        Assert.Equal(new Vector3(0, 1, 0), m.offset);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1), m.tint);
        Assert.Equal(new System.Drawing.RectangleF(0.25f, 0, 0.5f, 1), m.uv);
        Assert.Equal([1, 2, 3], m.numbers);
        Assert.Equal(["a", "b"], m.names);
        Assert.Same(Tex, m.texture);
        Assert.Equal([Icon, Icon], m.sprites);
        // Proves that the index in the path was honoured, since a lookup by name alone could stop
        // at the first Item.
        Assert.Same(item1, m.target);
        Assert.Same(second, m.peer);
        Assert.Same(item0.Transform, m.anchor);
        Assert.Same(otherRoot, m.prefab);
        Assert.Equal(42, m.Secret);
    }

    [Fact]
    public void Material_IsWrittenInPlace_WithShaderQueueColourAndTexture()
    {
        var scene = new Scene("src", runsLifecycle: false);
        var root = new GameObject(scene, "Car");
        var look = new Material("Unlit/Color") { RenderQueue = Material.TransparentQueue, Color = new Color(1, 0, 0, 0.5f), MainTexture = Tex };
        root.AddComponent<MeshRenderer>().SharedMaterial = look;
        var plain = new GameObject(scene, "Plain", root.Transform);
        // A material with nothing changed, to show below that reading it gives the default shader,
        // geometry queue, white colour and no texture.
        plain.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        // The material gets no path here, so it has to be written inside the component; its
        // texture is the sole outside reference.
        var writer = new TemplateWriter(o => o == Tex ? "texture/tex" : null);
        string json = writer.Write(root);
        Assert.Equal(["texture/tex"], writer.References);

        var registry = new ComponentRegistry();
        registry.Register(typeof(MeshRenderer));
        Template t = new TemplateReader(registry, (p, _) => p == "texture/tex" ? Tex : null).Read("car", json)!;
        Material read = t.Root.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal((look.ShaderName, look.RenderQueue, look.Color), (read.ShaderName, read.RenderQueue, read.Color));
        Assert.Same(Tex, read.MainTexture);
        Material defaults = t.Root.Transform.Find("Plain")!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal((Material.DefaultShader, Material.GeometryQueue, Color.White, (Texture2D?)null), (defaults.ShaderName, defaults.RenderQueue, defaults.Color, defaults.MainTexture));
    }

    [Fact]
    public void Write_LeavesOutInitialValuesAndNamesTheFaultyField()
    {
        var scene = new Scene("src", runsLifecycle: false);
        var root = new GameObject(scene, "Plain");
        root.AddComponent<Everything>();
        string json = new TemplateWriter(_ => null).Write(root);
        // The component's fields and the object's transform are all at their starting values, so
        // neither may appear in the text.
        Assert.DoesNotContain("count", json);
        Assert.DoesNotContain("transform", json);

        // The path function returns null for this texture, so the writer cannot refer to it and
        // must throw, naming the class and field.
        root.GetComponent<Everything>()!.texture = new Texture2D(1, 1);
        var e1 = Assert.Throws<InvalidDataException>(() => new TemplateWriter(_ => null).Write(root));
        Assert.Contains("Everything.texture", e1.Message);

        var child = new GameObject(scene, "Child", root.Transform);
        child.AddComponent<Marker>().table["x"] = 1;
        // Cleared so that the error above cannot come up again and hide the one expected from the
        // child's dictionary. That message also carries the object's place in the tree, root name
        // included.
        root.GetComponent<Everything>()!.texture = null;
        var e2 = Assert.Throws<InvalidDataException>(() => new TemplateWriter(_ => null).Write(root));
        Assert.Contains("Plain/Child: Marker.table", e2.Message);
    }

    [Fact]
    public void Read_LogsWhatItCannotUseAndStillBuildsTheObjects()
    {
        // Each entry breaks one thing: an unregistered class, text for a number, an unknown field,
        // a missing asset, a missing object, an unknown enum name and a bad list element.
        const string json = """
            {"name":"R","components":[
               {"type":"NoSuchComponent","x":1},
               {"type":"Everything","count":"many","nothere":1,"texture":{"asset":"texture/missing"},"target":{"object":"Nope"},"mood":"Sleepy","numbers":[1,"x",3]}],
             "children":[{"name":"C"}]}
            """;
        using var log = new LogCapture();
        Template t = new TemplateReader(Registry(), (_, _) => null).Read("r", json)!;
        Assert.NotNull(t.Root.Transform.Find("C"));
        Everything e = t.Root.GetComponent<Everything>()!;
        // The unreadable text "many" is dropped and the initial 3 stays.
        Assert.Equal(3, e.count);
        Assert.Null(e.texture);
        // A bad element becomes 0 instead of being removed, so 3 keeps its index of 2.
        Assert.Equal([1, 0, 3], e.numbers);
        Assert.True(log.Has(LogLevel.Error, "unknown component class NoSuchComponent"));
        Assert.True(log.Has(LogLevel.Error, "Everything.count"));
        Assert.True(log.Has(LogLevel.Error, "texture/missing"));
        Assert.True(log.Has(LogLevel.Error, "no object at \"Nope\""));
        Assert.True(log.Has(LogLevel.Error, "Everything.mood"));
        // An unknown field is logged as a warning, while values that cannot be used are errors.
        Assert.True(log.Has(LogLevel.Warning, "Everything.nothere"));

        // Text that is not complete JSON gives null and a log entry naming the template, not an
        // exception.
        Assert.Null(new TemplateReader(Registry(), (_, _) => null).Read("bad", "[1,2"));
        Assert.True(log.Has(LogLevel.Error, "Template bad cannot be read"));
    }

    /// <summary>
    /// The root has an empty path, and its name is left out of the others. An index, counted from
    /// 0, is added when siblings share a name: the second B under A is "A/B[1]". The last case is
    /// an object whose real name is "x[1]", so Find must also match a bracketed name literally and
    /// not take it for the second x.
    /// </summary>
    [Theory]
    [InlineData("", "Root")]
    [InlineData("A", "A")]
    [InlineData("A/B[1]", "B#2")]
    [InlineData("A/B[0]", "B#1")]
    [InlineData("A/x[1]", "x[1]")]
    public void PathOf_RoundTripsThroughFind(string expectedPath, string targetTag)
    {
        var scene = new Scene("s", runsLifecycle: false);
        var root = new GameObject(scene, "Root");
        var a = new GameObject(scene, "A", root.Transform);
        var b1 = new GameObject(scene, "B", a.Transform);
        var b2 = new GameObject(scene, "B", a.Transform);
        var literal = new GameObject(scene, "x[1]", a.Transform);
        GameObject target = targetTag switch { "Root" => root, "A" => a, "B#1" => b1, "B#2" => b2, _ => literal };
        Assert.Equal(expectedPath, TemplateFormat.PathOf(root, target));
        Assert.Same(target, TemplateFormat.Find(root, expectedPath));
    }
}
