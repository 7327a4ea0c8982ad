/*
 * Registers the templates that dress a level, pairing each asset path the game uses with a factory
 * that builds the object from the same scene's art. Paths are worked out while Define runs; meshes
 * and textures are fetched through ctx inside the factories. Shown makes a textured mesh object,
 * which Building and Ground extend with colliders, while BrokenBuilding assembles its pieces
 * itself, with a body and collider on each.
 */
using System.Globalization;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.PackageBuilder;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.Assets.Game;

/// <summary>
/// The six scene skins, each: the whole building (with the trigger the rush car breaks it on), the
/// broken building of loose pieces, the ground, a road piece, the start line and three scenery strips.
/// </summary>
public sealed class SceneSkinTemplates : ITemplateSource
{
    /// <summary>The trigger on the whole building that the rush car hits.</summary>
    public const string BuildingTrigger = "collider_level_building";

    /// <summary>
    /// MainSceneTemplate sets levelBuildingExplosionPower with this mass in mind, so changing one
    /// calls for checking the other.
    /// </summary>
    public const float PieceMass = 80f;

    public void Define(TemplateCatalog catalog)
    {
        AssetPathManager paths = AssetPathManager.Instance;
        for (int id = 1; id <= ArtLayout.SceneCount; id++)
        {
            // A for loop has one shared variable, so a factory run after the loop would see
            // SceneCount + 1; the copy gives each factory its own id. The index copy below does
            // the same for decorations.
            int s = id;
            catalog.Add(paths.getBuildingPathBySceneId(s), ctx => Building(ctx, s));
            catalog.Add(paths.getLevelBuildingCutPathBySceneId(s), ctx => BrokenBuilding(ctx, s));
            catalog.Add(paths.getGroundPathBySceneId(s), ctx => Ground(ctx, s));
            catalog.Add(paths.getRoadPathBySceneId(s), ctx => Shown(ctx, "road", ArtPaths.Road(s)));
            catalog.Add(paths.getStartlineBySceneId(s), ctx => Shown(ctx, "startline", ArtPaths.Startline(s)));
            for (int k = 1; k <= GameTemplet.DECORATION_COUNT; k++)
            {
                int index = k;
                catalog.Add(paths.getDecorativeTempletPathBySceneIdAndIndex(s, index),
                    ctx => Shown(ctx, "decorative" + index.ToString(CultureInfo.InvariantCulture), ArtPaths.Decoration(s, index)));
            }
        }
    }

    private static GameObject Building(TemplateContext ctx, int sceneId)
    {
        GameObject building = Shown(ctx, "building", ArtPaths.Building(sceneId));
        Mesh? mesh = building.GetComponent<MeshRenderer>()!.Mesh;
        GameObject trigger = ctx.Create(BuildingTrigger, building.Transform);
        BoxCollider box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The trigger child stays at identity, so the mesh bounds serve unchanged as its box.
        // Without a mesh the collider keeps its default centre and size.
        if (mesh != null)
        {
            box.Center = (mesh.BoundsMin + mesh.BoundsMax) / 2;
            box.Size = mesh.BoundsMax - mesh.BoundsMin;
        }
        return building;
    }

    /// <summary>Each piece a kinematic body until the rush car's blast sets it free.</summary>
    private static GameObject BrokenBuilding(TemplateContext ctx, int sceneId)
    {
        GameObject broken = ctx.Create("building_cut");
        Texture2D? texture = ctx.Asset<Texture2D>(ArtPaths.TextureOf(ArtPaths.Building(sceneId))!);
        foreach (BuildingPiece piece in ArtLayout.BuildingPieces(sceneId))
        {
            // Names the piece after the last part of its path: "a/b/part" gives "part". With no
            // slash, LastIndexOf returns -1 and the whole path is kept.
            GameObject go = ctx.Create(piece.MeshPath[(piece.MeshPath.LastIndexOf('/') + 1)..], broken.Transform);
            go.Transform.LocalPosition = piece.Centre;
            MeshRenderer r = go.AddComponent<MeshRenderer>();
            r.Mesh = ctx.Asset<Mesh>(piece.MeshPath);
            r.CastShadow = false;
            r.SharedMaterial = new Material { MainTexture = texture };
            Rigidbody rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.Mass = PieceMass;
            go.AddComponent<BoxCollider>().Size = piece.Size;
        }
        return broken;
    }

    /// <summary>A unit box, scaled by the level scene; its collider's top is level with the road.</summary>
    private static GameObject Ground(TemplateContext ctx, int sceneId)
    {
        GameObject ground = Shown(ctx, "ground", ArtPaths.Ground(sceneId));
        ground.Layer = GameLayers.GROUND;
        BoxCollider box = ground.AddComponent<BoxCollider>();
        // The top of a box one unit high is half a unit above its centre, here at
        // -GROUND_POSITION.Y, which cancels the ground's own offset. With an offset of -0.2, the
        // centre is -0.3 and the top 0.2, back at height 0.
        box.Center = new System.Numerics.Vector3(0, -GameScene.GROUND_POSITION.Y - 0.5f, 0);
        return ground;
    }

    private static GameObject Shown(TemplateContext ctx, string name, string meshPath)
    {
        GameObject go = ctx.Create(name);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = ctx.Asset<Mesh>(meshPath);
        r.CastShadow = false;
        // If no texture path belongs to the mesh, the material is still made, with no texture.
        r.SharedMaterial = new Material { MainTexture = ArtPaths.TextureOf(meshPath) is string t ? ctx.Asset<Texture2D>(t) : null };
        return go;
    }
}
