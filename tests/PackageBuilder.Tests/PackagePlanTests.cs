/*
 * Checks how a package plan sorts assets and templates into bundles and which input it refuses.
 * The first test builds a valid plan and reads off bundle names, paths and dependencies. The
 * theory feeds one faulty input per row of Refusals and expects a message that names the place.
 * Faults are collected in the plan's Errors rather than thrown, so both tests read that list.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Tests;

public class PackagePlanTests
{
    [Fact]
    public void Make_PlacesAssetsByFolderAndDependsOnWhatTheyReferTo()
    {
        var atlas = new SpriteAtlas { Texture = Fixtures.Texture(4, 4, 0) };
        // Uses the atlas's texture object, and this shared reference is what makes the sprite's
        // bundle depend on the atlas's.
        var sprite = new Sprite { Texture = atlas.Texture, Width = 2, Height = 2 };
        PackagePlan plan = PackagePlan.Make(
            [
                new("texture/Cars/1", Fixtures.Texture(2, 2, 1)),
                new("sprite/Atlas/ui", atlas),
                new("sprite/Icon/icon_gold", sprite),
                new("audio/BGM", Fixtures.Clip()),
            ],
            Fixtures.Templates(
                ("templet/Cars/play_cars/car_1", Fixtures.DecalTemplate(texture: "texture/Cars/1", prefab: "templet/Common/Coin/coin")),
                ("templet/Common/Coin/coin", Fixtures.DecalTemplate())));

        Assert.Empty(plan.Errors);
        // A bundle is named after the asset's folder, in lower case with underscores for slashes:
        // templet/Cars/play_cars/car_1 goes into templet_cars_play_cars. The names come out
        // sorted, whatever the input order.
        Assert.Equal(["audio", "sprite_atlas", "sprite_icon", "templet_cars_play_cars", "templet_common_coin", "texture_cars"], plan.Bundles.Select(b => b.Name));
        PlannedBundle car = plan.Bundles.Single(b => b.Name == "templet_cars_play_cars");
        // One dependency for the coin template and one for the texture, the two things the car's
        // decal refers to.
        Assert.Equal(["templet_common_coin", "texture_cars"], car.Depend);
        Assert.Equal("templet/cars/play_cars/car_1", car.Assets.Single().Path);
        Assert.Equal(["sprite_atlas"], plan.Bundles.Single(b => b.Name == "sprite_icon").Depend);
        Assert.Equal("assetbundles/audio.bundle", plan.Bundles[0].VirtualName);
    }

    /// <summary>
    /// Each row pairs a fault name, which the switch in the test turns into input, with the start
    /// of the message expected for it. Name and switch arm must be kept in step, because a name
    /// without an arm falls through to the last one, the stored template.
    /// </summary>
    public static TheoryData<string, string[]> Refusals => new()
    {
        { "duplicate", ["bundle texture_cars: two assets named x of kind Texture2D (texture/cars/x and texture/cars/x)"] },
        { "missingAsset", ["templet/ui/a: asks for texture/nothing/here (a Texture2D), which is not in the package"] },
        { "missingTemplate", ["templet/ui/a: asks for templet/ui/none (a template)"] },
        { "foreignAsset", ["templet/ui/a: Root: Decal.clip refers to clip (AudioClip), which is not an asset of the package"] },
        { "cycle", ["dependency cycle: templet_a -> templet_b -> templet_a (templet/a/one refers to templet/b/two; templet/b/two refers to templet/a/one)"] },
        { "noFolder", ["bgm: an asset path needs a folder"] },
        { "template", ["sprite/x/t: a Template cannot be stored in a bundle"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Make_RefusesAndSaysWhichAndWhere(string fault, string[] expected)
    {
        // Never listed as an asset, and named because the expected message quotes the name.
        var foreign = new AudioClip { Name = "clip" };
        // Gives the template's root object a scene to belong to, with the lifecycle switched off.
        var scene = new Scene("s", runsLifecycle: false);
        // The duplicate case uses two paths that differ in case alone: texture/Cars/x and
        // texture/cars/X both become texture/cars/x.
        PackagePlan plan = fault switch
        {
            "duplicate" => PackagePlan.Make([new("texture/Cars/x", Fixtures.Texture(1, 1, 0)), new("texture/cars/X", Fixtures.Texture(1, 1, 1))], new TemplateCatalog()),
            "missingAsset" => PackagePlan.Make([], Fixtures.Templates(("templet/ui/a", Fixtures.DecalTemplate(texture: "texture/nothing/here")))),
            "missingTemplate" => PackagePlan.Make([], Fixtures.Templates(("templet/ui/a", Fixtures.DecalTemplate(prefab: "templet/ui/none")))),
            "foreignAsset" => PackagePlan.Make([], Fixtures.Templates(("templet/ui/a", ctx =>
            {
                GameObject root = ctx.Create("Root");
                // Sets the clip directly instead of asking the context for it, so the fault can be
                // found just by examining the built object.
                root.AddComponent<Decal>().clip = foreign;
                return root;
            }))),
            "cycle" => PackagePlan.Make([], Fixtures.Templates(
                ("templet/a/one", Fixtures.DecalTemplate(prefab: "templet/b/two")),
                ("templet/b/two", Fixtures.DecalTemplate(prefab: "templet/a/one")))),
            "noFolder" => PackagePlan.Make([new("BGM", Fixtures.Clip())], new TemplateCatalog()),
            _ => PackagePlan.Make([new("sprite/x/t", new Template { Root = new GameObject(scene, "t") })], new TemplateCatalog()),
        };
        // Compares the beginning of a message, so its tail may change freely, and further errors
        // beside the expected one are allowed.
        foreach (string e in expected) Assert.Contains(plan.Errors, x => x.StartsWith(e, StringComparison.Ordinal));
    }
}
