using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The holders of the level-up reveal model: "camera" (the holder's own view parts, switched off under
/// the unlock tutorial), the car's pose "car_info" and the building's pose
/// "c2_building_container/building_info". Poses are in holder units before the popup scales the model:
/// the car turned three-quarters towards the player, the building a little less.
/// </summary>
public sealed class RotatedMeshTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_Common_RotatedMesh_RotateCar, ctx => Holder(ctx, "RotateCar", new Vector3(0, -0.6f, 0), new Vector3(0, 0, 0)));
        catalog.Add(GlobalAssetName.g_Common_RotatedMesh_RotateLevelBuilding, ctx => Holder(ctx, "RotateLevelBuilding", new Vector3(0, -3f, 0), new Vector3(0, 0, 0)));
    }

    private static GameObject Holder(TemplateContext ctx, string name, Vector3 at, Vector3 euler)
    {
        GameObject holder = ctx.Create(name);
        GameObject camera = ctx.Create("camera", holder.Transform);
        ctx.Create("backdrop", camera.Transform);
        GameObject car = ctx.Create("car_info", holder.Transform);
        car.Transform.LocalPosition = at;
        car.Transform.LocalEulerAngles = new Vector3(0, 215, 0) + euler;
        GameObject buildings = ctx.Create("c2_building_container", holder.Transform);
        GameObject building = ctx.Create("building_info", buildings.Transform);
        building.Transform.LocalPosition = at;
        building.Transform.LocalEulerAngles = new Vector3(0, 200, 0) + euler;
        return holder;
    }
}
