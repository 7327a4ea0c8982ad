using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// Makes the player's car of a kind: it slides in from behind the hero point and then waits for the
/// finger. A normal car's number is drawn by weight from the list the business SDK supplies.
/// </summary>
public sealed class HeroSpawn(GameSpawn gameSpawn) : BaseSpawn(gameSpawn)
{
    public const string HERO_LAYER = "hero_car";
    public const string HERO_PREFIX = "hero_";
    public const string USE_RED_CAR_FIRST = "请先使用红包车";

    /// <summary>The number of a normal car when no weight can be drawn.</summary>
    public const int FALLBACK_NUMBER = 8;

    /// <summary>How far behind the hero point a new car starts its slide-in.</summary>
    public const float SLIDE_DISTANCE = 2f;

    private readonly Dictionary<int, int> carListDic = [];
    private readonly List<int> carListOrder = [];
    private Sequence? appearingSeq;
    private int totalquanzhong;

    public void spawn(HeroCarType carType)
    {
        HeroCar? current = Vellmark.Instance.getHeroCar();
        if (current != null)
        {
            if (current.carType == carType || current.CurState != HeroState.waiting) return;
            if (current.isRedCar())
            {
                ShortcutUtil.ShowNormalTip(USE_RED_CAR_FIRST);
                return;
            }
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        }
        appearingSeq?.Kill();
        appearingSeq = null;

        GameObject container = Vellmark.Instance.goHeroContainer!;
        UIUtil.clearContainer(container);
        GameObject? templet = ShortcutUtil.getGameTemplet().getHeroTempletByCarType(carType);
        if (templet == null)
        {
            Log.Error("No hero car template for {0}", carType);
            return;
        }
        GameObject car = container.Scene.Instantiate(templet, container.Transform);
        car.Transform.LocalRotation = Quaternion.Identity;
        Rigidbody? rb = car.GetComponent<Rigidbody>();
        if (rb != null) rb.UseGravity = false;
        BoxCollider? box = car.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        car.GetOrAddComponent<ColliderStateFunc>();
        HeroCar hero = car.GetOrAddComponent<HeroCar>();
        hero.saveColliderState(true);
        hero.init(carType);
        TransformUtil.setLayerName(car, HERO_LAYER);

        if (carType == HeroCarType.normalCar)
        {
            int n = getRandomCarNumber();
            setCarTextureByTexIndex(car, getTexIndexByCarNumber(n));
            car.Name = HERO_PREFIX + n.ToString(CultureInfo.InvariantCulture);
            hero.carNumber = n;
            EnemyCarNumber label = car.GetOrAddComponent<EnemyCarNumber>();
            label.init();
            label.setCarNumber(n);
            setEnemyScaleAndMass(car, 0, n);
            CarUtil.addCarEffect(car, GlobalAssetName.g_Effects_CarSmoke, true);
        }
        Vellmark.Instance.goHeroCar = car;

        GameData data = Vellmark.Instance.gameData!;
        float w = (box?.Size.X ?? 0) * car.Transform.LocalScale.X;
        hero.setLeftOrRightMostValue(data.LeftMostPosX + w * 0.5f, data.RightMostPosX - w * 0.5f, carType);

        Transform point = gameSpawn.heroSpawnTrans!;
        Vector3 p = point.LocalPosition;
        car.Transform.LocalPosition = new Vector3(p.X, p.Y, p.Z - SLIDE_DISTANCE);
        hero.CurState = HeroState.appearing;
        Sequence seq = Tween.Sequence();
        seq.Append(car.Transform.TweenLocalMoveZ(p.Z, ShortcutUtil.getGameConfig().heroCarSpawnInterval).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                hero.CurState = HeroState.waiting;
                Vellmark.Instance.setStartlineVisible(true);
            });
        appearingSeq = seq;

        if (CVBusiSdk.Instance.SendReward()) CVBusiSdk.Instance.SyntheticCheck();
    }

    /// <summary>A number drawn by weight from the SDK's list "number_weight|…" (read once); 8 when every weight is 0.</summary>
    /// <summary>A test placement: the hero car becomes a trigger and stands against the right wall.</summary>
    public void tempTest()
    {
        GameObject? car = Vellmark.Instance.goHeroCar;
        BoxCollider? box = car?.GetComponent<BoxCollider>();
        GameData? data = Vellmark.Instance.gameData;
        if (car == null || box == null || data == null) return;
        box.IsTrigger = true;
        float halfWidth = box.Size.X * car.Transform.LocalScale.X * 0.5f;
        car.Transform.SetPositionX(data.RightMostPosX - halfWidth);
    }

    public int getRandomCarNumber()
    {
        if (carListDic.Count == 0) readCarList(CVBusiSdk.Instance.getCarList());
        int r = (Scene.Active ?? gameSpawn.GameObject.Scene).Random.Range(1, totalquanzhong + 1);
        int sum = 0;
        foreach (int number in carListOrder)
        {
            sum += carListDic[number];
            if (sum >= r) return number;
        }
        return FALLBACK_NUMBER;
    }

    /// <summary>Malformed entries are skipped with a warning; a number listed twice gets the sum of its weights.</summary>
    private void readCarList(string? text)
    {
        foreach (string part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = part.Split('_');
            if (pair.Length != 2
                || !int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weight)
                || weight < 0)
            {
                Log.Warning("Hero car list entry \"{0}\" is not number_weight; skipped", part);
                continue;
            }
            if (carListDic.TryAdd(number, weight)) carListOrder.Add(number);
            else carListDic[number] += weight;
            totalquanzhong += weight;
        }
    }
}
