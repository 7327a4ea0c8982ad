/*
 * Checks what Scene.Instantiate copies and when the copy's lifecycle calls run. The first test
 * sets every kind of field on a small tree and compares the copy field by field. The other two
 * read the journal of a Recorder component; since lists are copied, they must fetch the journal
 * from the copy, not look at the one they attached to the source.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class InstantiateTests
{
    private sealed class Data : Behaviour
    {
        public int Number;
        public string Label = "";
        public List<int> Values = [];
        public GameObject? Target;
        public Data? Partner;
        /// <summary>
        /// The attribute makes this private field part of the copy, while the plain private field
        /// below it is left out.
        /// </summary>
        [Serialized] private float _secret;
        private int _runtime;

        public float Secret
        {
            get => _secret;
            set => _secret = value;
        }

        public int Runtime
        {
            get => _runtime;
            set => _runtime = value;
        }
    }

    [Fact]
    public void Instantiate_CopiesTreeAndDataFields_RemappingInnerReferences()
    {
        using var world = new TestWorld();
        var outside = world.Create("outside");
        var root = world.Create("car");
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var body = world.Create("body", root.Transform);
        body.SetActive(false);
        var d = root.AddComponent<Data>();
        var bd = body.AddComponent<Data>();
        d.Number = 7;
        d.Label = "seven";
        d.Values.Add(1);
        d.Target = body;
        d.Partner = bd;
        d.Secret = 2.5f;
        d.Runtime = 99;
        // Points outside the copied tree, so the copy must keep the reference as it is; references
        // to objects within the tree must lead to their copies instead.
        bd.Target = outside;

        var parent = world.Create("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        GameObject copy = world.Scene.Instantiate(root, parent.Transform);

        Assert.NotSame(root, copy);
        Assert.Equal("car", copy.Name);
        // The local position is kept under the new parent: 100 + 1 on x gives 101.
        Assert.Equal(new Vector3(101, 2, 3), copy.Transform.Position);
        var cd = copy.GetComponent<Data>()!;
        GameObject copyBody = copy.Transform.Find("body")!.GameObject;
        Assert.False(copyBody.ActiveSelf);
        Assert.Equal(7, cd.Number);
        Assert.Equal("seven", cd.Label);
        Assert.Equal([1], cd.Values);
        Assert.NotSame(d.Values, cd.Values);
        Assert.Same(copyBody, cd.Target);
        Assert.Same(copyBody.GetComponent<Data>(), cd.Partner);
        Assert.Same(outside, copyBody.GetComponent<Data>()!.Target);
        Assert.Equal(2.5f, cd.Secret);
        // The source holds 99, but the copy starts again from the field's default.
        Assert.Equal(0, cd.Runtime);
        Assert.NotEqual(d.InstanceId, cd.InstanceId);
    }

    [Fact]
    public void Instantiate_FromTemplateScene_RunsCreationCallsOnlyInTheLiveScene()
    {
        // A scene with its lifecycle off can hold templates without running their Awake or Start.
        var templates = new Scene("assets", runsLifecycle: false);
        var journal = new List<string>();
        var template = new GameObject(templates, "tpl");
        var r = template.AddComponent<Recorder>();
        r.Journal = journal;
        Assert.Empty(journal);

        using var world = new TestWorld();
        GameObject live = world.Scene.Instantiate(template);
        // The copy has its own journal list: lists are copied, not shared.
        List<string> copied = live.GetComponent<Recorder>()!.Journal!;
        Assert.NotSame(journal, copied);
        // The journal was itself copied, so finding Awake in it shows that fields are filled in
        // before the first lifecycle call.
        Assert.Equal(["tpl.Awake", "tpl.OnEnable"], copied);
        world.RunFrames(1);
        Assert.Contains("tpl.Start", copied);
        Assert.Empty(journal);
        Assert.Same(world.Scene, live.Scene);
    }

    [Fact]
    public void Instantiate_UnderInactiveParent_DefersAwake()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var tpl = world.Create("tpl");
        tpl.AddComponent<Recorder>().Journal = journal;
        // Empties the source list so that the copy's list also starts empty and later entries can
        // come only from the copy.
        journal.Clear();
        var hidden = world.Create("hidden");
        hidden.SetActive(false);
        GameObject copy = world.Scene.Instantiate(tpl, hidden.Transform);
        List<string> copied = copy.GetComponent<Recorder>()!.Journal!;
        Assert.Empty(copied);
        // Turning the parent on makes the copy active in the hierarchy for the first time, which
        // sets off the delayed Awake and OnEnable.
        hidden.SetActive(true);
        Assert.Equal(["tpl.Awake", "tpl.OnEnable"], copied);
        Assert.True(copy.ActiveInHierarchy);
    }
}
