using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Play;
using Vellmark.PackageBuilder;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.Assets.Game;

/// <summary>
/// One car as the game expects it: a rigidbody root with a box collider just around the car (the
/// game makes it a trigger and steers by its width), the painted body and its windows ("car_glass"),
/// a solid "car_body" box, a "tail_flame" at the rear for the smoke and nitrogen, the bonnet and boot
/// numbers read from behind (shown while the car faces away), and optionally a number label fitted to the car.
/// </summary>
public static class CarBodyBuilder
{
    public const float CarMass = 500f;

    /// <summary>How high in the car its centre of mass sits, as a share of its height: low, so a knocked car rocks back onto its wheels.</summary>
    public const float CenterOfMassHeight = 0.05f;

    /// <summary>Spin lost per second: a car hit on its side turns a little and settles instead of rolling over.</summary>
    public const float AngularDrag = 6f;

    /// <summary>Speed lost per second, so pushed cars come to rest instead of gliding on.</summary>
    public const float Drag = 0.3f;

    /// <summary>How much the root's box stands out of the car's body box on every side.</summary>
    public const float RootMargin = 0.02f;

    public static GameObject Build(TemplateContext ctx, string name, string meshPath, bool kinematic, bool withLabel)
    {
        GameObject car = ctx.Create(name);
        Rigidbody rb = car.AddComponent<Rigidbody>();
        rb.Mass = CarMass;
        rb.IsKinematic = kinematic;
        Mesh? body = ctx.Asset<Mesh>(meshPath);
        Mesh? glass = ctx.Asset<Mesh>(ArtPaths.Glass(meshPath));
        Vector3 min = body?.BoundsMin ?? new Vector3(-0.5f, 0, -1), max = body?.BoundsMax ?? new Vector3(0.5f, 0.9f, 1);
        Vector3 centre = (min + max) / 2, size = max - min;
        rb.AutomaticCenterOfMass = false;
        rb.CenterOfMass = new Vector3(centre.X, min.Y + CenterOfMassHeight * size.Y, centre.Z);
        rb.AngularDrag = AngularDrag;
        rb.Drag = Drag;

        BoxCollider root = car.AddComponent<BoxCollider>();
        root.Center = centre;
        root.Size = size + new Vector3(2 * RootMargin);
        MeshRenderer paint = car.AddComponent<MeshRenderer>();
        paint.Mesh = body;
        paint.SharedMaterial = new Material { MainTexture = ArtPaths.TextureOf(meshPath) is string t ? ctx.Asset<Texture2D>(t) : null };
        if (ctx.OptionalAsset<Mesh>(ArtPaths.DecalsBehind(meshPath)) is Mesh behind)
        {
            // The bonnet and boot numbers for a car facing away; the car shows them while it does.
            GameObject decals = ctx.Create(CarDecals.DECALS_BEHIND, car.Transform);
            MeshRenderer plates = decals.AddComponent<MeshRenderer>();
            plates.Mesh = behind;
            plates.CastShadow = false;
            plates.SharedMaterial = new Material { MainTexture = paint.SharedMaterial.MainTexture };
            decals.SetActive(false);
            car.AddComponent<CarDecals>();
        }

        GameObject windows = ctx.Create(BaseSpawn.CAR_GLASS, car.Transform);
        windows.AddComponent<MeshRenderer>().Mesh = glass;

        GameObject solid = ctx.Create(HeroCar.CAR_BODY, car.Transform);
        BoxCollider box = solid.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;

        ctx.Create(CarUtil.TAIL_FLAME, car.Transform).Transform.LocalPosition = new Vector3(centre.X, min.Y + 0.3f * size.Y, min.Z - 0.05f);
        if (withLabel) NumberLabelBuilder.Build(ctx, car.Transform, min, max);
        return car;
    }
}
