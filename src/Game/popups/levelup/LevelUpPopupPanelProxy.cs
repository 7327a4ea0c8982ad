using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The level and the unlock rows of one level-up, taken once when the popup's proxy registers (a level
/// report arriving while it is open changes nothing here), and every number derived from them. With
/// no row, or a row whose unlock level is not above 0, there is nothing to progress to: no bar, the
/// compact layout, no reveal. Fills are kept within [0, 1].
/// </summary>
public sealed class LevelUpPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const float CAR_MESH_SCALE = 230f;
    public const float BUILDING_MESH_SCALE = 46f;
    public const string ITEM_INSTANCE = "itemInstance";
    public const string BUILDING_CONTAINER = "c2_building_container";
    public const string CAR_POSE = "car_info";
    public const string BUILDING_POSE = BUILDING_CONTAINER + "/building_info";

    /// <summary>The interface layer: the main camera never draws it, the popup's model widget does.</summary>
    public const int CARS_UI_LAYER = 5;

    public GameMetaLoader? gameMetaLoader;

    /// <summary>The unlock rows shown, for the level at open.</summary>
    public List<UnlockTableVO> list = [];

    /// <summary>The player level at open.</summary>
    public int playerLevel { get; private set; }

    public LevelUpPopupPanel? panel;

    /// <summary>Destroyed on close when set.</summary>
    public GameObject? realItemMesh;

    public override void OnRegister()
    {
        gameMetaLoader = GameMetaLoader.Instance;
        playerLevel = UserInfo.Instance.PlayerLevel;
        list = getUnlockTableList();
    }

    public List<UnlockTableVO> getUnlockTableList() => gameMetaLoader?.unlockTableConfig?.getCurTotalLevelByPlayerLevel(playerLevel) ?? [];

    /// <summary>The row the bar runs to; none without rows or with an unlock level not above 0.</summary>
    public UnlockTableVO? getActiveUnlockTableVO() => list.Count > 0 && list[0].unlock_level > 0 ? list[0] : null;

    public bool hasTwoLevels() => list.Count > 1;

    /// <summary>706 for one row, 318 for two, 0 without a row to progress to.</summary>
    public int getBarWidth() => getActiveUnlockTableVO() == null ? 0 : list.Count == 1 ? 706 : list.Count == 2 ? 318 : 0;

    public int getTotalLevel() => getActiveUnlockTableVO()?.unlock_level ?? 0;

    public float getLastPercent() => fill(playerLevel - 1);

    public float getPercent() => fill(playerLevel);

    /// <summary>The bar's share of a level: level / unlock level, within [0, 1]; 0 without a row.</summary>
    private float fill(int level)
    {
        int total = getTotalLevel();
        return total <= 0 ? 0f : Math.Clamp(level / (float)total, 0f, 1f);
    }

    /// <summary>The level is exactly the active row's unlock level: the item is revealed.</summary>
    public bool isReveal() => getActiveUnlockTableVO() is { } row && playerLevel == row.unlock_level;

    public bool isItemUnlocked() => false;

    public void setPanel(LevelUpPopupPanel? view) => panel = view;

    public Transform? getItemMeshParent() => panel?.resourceTrans;

    public string getNewTitleName() => getActiveUnlockTableVO()?.isCar() == false ? "新场景解锁" : "新车解锁";

    public string getItemName() => getActiveUnlockTableVO() is { } row ? SkinIcons.name(row) : "";

    public string getCarTemplet() => GlobalAssetName.g_Common_RotatedMesh_RotateCar;

    public string getBuildingTemplet() => GlobalAssetName.g_Common_RotatedMesh_RotateLevelBuilding;

    /// <summary>The holder template of the active row's kind.</summary>
    public string getContainerInstance() => getActiveUnlockTableVO()?.isCar() == false ? getBuildingTemplet() : getCarTemplet();

    /// <summary>The model template of the active row: its car, or its scene's building.</summary>
    public string getItemInstance() => getActiveUnlockTableVO() is { } row && !row.isCar()
        ? AssetPathManager.Instance.getBuildingPathBySceneId(row.unlock_name)
        : AssetPathManager.Instance.getCarAssetPathByCarId(getActiveUnlockTableVO()?.unlock_name ?? UserStorage.defaultCarId);

    /// <summary>
    /// The reveal model: the holder with the item posed in it and stripped of its game parts, all on the
    /// interface layer, the spinning part moved under <paramref name="panelRoot"/> at the popup's scale.
    /// Returns the holder, or none (logged) when a template is missing.
    /// </summary>
    public GameObject? addItemMesh(Transform holderParent, Transform panelRoot)
    {
        UnlockTableVO? row = getActiveUnlockTableVO();
        if (row == null) return null;
        bool car = row.isCar();
        if (UIAssetsManager.Instance.getAsset(getContainerInstance()) is not Engine.Assets.Template holderTemplate
            || UIAssetsManager.Instance.getAsset(getItemInstance()) is not Engine.Assets.Template itemTemplate)
        {
            Log.Error("LevelUpPopupPanel: no model templates {0}, {1}", getContainerInstance(), getItemInstance());
            return null;
        }
        Scene scene = holderParent.GameObject.Scene;
        GameObject holder = scene.Instantiate(holderTemplate.Root, holderParent);
        Transform? pose = holder.Transform.FindScenelet(car ? CAR_POSE : BUILDING_POSE)?.Transform;
        Transform? buildings = holder.Transform.FindScenelet(BUILDING_CONTAINER)?.Transform;
        GameObject item = scene.Instantiate(itemTemplate.Root, car ? holder.Transform : buildings ?? holder.Transform);
        if (pose != null)
        {
            item.Transform.LocalPosition = pose.LocalPosition;
            item.Transform.LocalRotation = pose.LocalRotation;
            item.Transform.LocalScale = pose.LocalScale;
        }
        item.Name = ITEM_INSTANCE;
        strip(item, holder);
        GameObject spinning = car || buildings == null ? item : buildings.GameObject;
        spinning.GetOrAddComponent<RotateCoin>();
        spinning.Transform.SetParent(panelRoot, worldPositionStays: true);
        float scale = car ? CAR_MESH_SCALE : BUILDING_MESH_SCALE;
        spinning.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        return holder;
    }

    /// <summary>No board behaviour, number, arc mover, body or collider survives in the model; all of it on the interface layer.</summary>
    private static void strip(GameObject item, GameObject holder)
    {
        EngineObject.DestroyImmediate(item.Transform.FindChild("numbers")?.GameObject);
        EngineObject.DestroyImmediate(item.GetComponent<EnemyCar>());
        EngineObject.DestroyImmediate(item.GetComponent<EnemyCarNumber>());
        EngineObject.DestroyImmediate(item.GetComponent<BezierCurveNoTransformPoint>());
        foreach (Transform t in holder.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            t.GameObject.Layer = CARS_UI_LAYER;
            foreach (Rigidbody body in t.GameObject.GetComponents<Rigidbody>()) EngineObject.DestroyImmediate(body);
            foreach (Collider collider in t.GameObject.GetComponents<Collider>()) EngineObject.DestroyImmediate(collider);
        }
    }
}
