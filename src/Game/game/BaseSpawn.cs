using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>What the spawners share: the car's texture, scale and mass by its number.</summary>
public abstract class BaseSpawn
{
    public const string CAR_GLASS = "car_glass";

    private static readonly List<MeshRenderer> rendererBuffer = [];

    protected readonly GameSpawn gameSpawn;

    protected BaseSpawn(GameSpawn gameSpawn)
    {
        this.gameSpawn = gameSpawn;
    }

    public virtual void init()
    {
    }

    public int getTexIndexByCarNumber(int carNumber) => Vellmark.Instance.carNumberInfoManager!.getTexIndexByCarNumber(carNumber);

    /// <summary>Every mesh renderer of the car but its glass gets texture k of the car textures.</summary>
    public void setCarTextureByTexIndex(GameObject car, int textureIndex)
    {
        Texture2D?[] textures = ShortcutUtil.getGameTemplet().getCarTextures();
        if ((uint)textureIndex >= (uint)textures.Length) return;
        Texture2D? texture = textures[textureIndex];
        rendererBuffer.Clear();
        car.GetComponentsInChildren(rendererBuffer, includeInactive: true);
        foreach (MeshRenderer r in rendererBuffer)
        {
            if (r.GameObject.Name != CAR_GLASS) r.Material.SetTexture(Material.MainTextureProperty, texture);
        }
        rendererBuffer.Clear();
    }

    /// <summary>Mass and uniform scale grow with the number's rank (the texture index is not used).</summary>
    public void setEnemyScaleAndMass(GameObject enemy, int texIndex, int carNumber)
    {
        int rank = Vellmark.Instance.carNumberInfoManager!.getCarNumberRankByCarNumber(carNumber);
        setScaleAndMassOfRank(enemy, rank);
    }

    protected static void setScaleAndMassOfRank(GameObject car, int rank)
    {
        GameConfig config = ShortcutUtil.getGameConfig();
        Rigidbody? rb = car.GetComponent<Rigidbody>();
        if (rb != null) rb.Mass = config.initialMass + config.deltaMass * rank;
        car.Transform.LocalScale = new Vector3(config.initialScale + config.deltaScale * rank);
    }
}
