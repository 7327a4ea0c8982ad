using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>Particle effects on a car's tail and one-shot effects in the effect container.</summary>
public static class CarUtil
{
    public const string TAIL_FLAME = "tail_flame";

    /// <summary>One-shot effects stand this much above the point they are played at.</summary>
    public const float EFFECT_LIFT = 0.3f;

    public static readonly System.Numerics.Vector3 TAIL_EULER = new(0, 180, 0);

    public static Transform? getTailFlame(GameObject? car) => car?.Transform.FindScenelet(TAIL_FLAME)?.Transform;

    /// <summary>A new instance of the effect under the car's tail, playing; none when the car has no tail.</summary>
    public static GameObject? addCarEffect(GameObject? car, string effectPath, bool clearContainer)
    {
        Transform? tail = getTailFlame(car);
        if (tail == null) return null;
        if (clearContainer) UIUtil.clearContainer(tail.GameObject);
        tail.LocalRotation = EulerMath.FromEuler(TAIL_EULER);
        if (UIAssetsManager.Instance.getAsset(effectPath) is not Template templet) return null;
        GameObject effect = tail.GameObject.Scene.Instantiate(templet.Root, tail);
        effect.Name = effectPath.Replace('/', '_');
        TransformUtil.standardTrans(effect.Transform);
        effect.GetComponentInChildren<ParticleEffect>()?.Play();
        return effect;
    }

    /// <summary>A new instance of the car smoke; none when the effect is not in the package.</summary>
    public static GameObject? getCarSmoke() => instantiate(GlobalAssetName.g_Effects_CarSmoke);

    /// <summary>A new instance of the nitrogen flame; none when the effect is not in the package.</summary>
    public static GameObject? getCarNitrogen() => instantiate(GlobalAssetName.g_Effects_CarNitrogen);

    private static GameObject? instantiate(string path) =>
        UIAssetsManager.Instance.getAsset(path) is Template templet ? Scene.Active?.Instantiate(templet.Root, null) : null;

    public static void clearCarEffect(GameObject? car)
    {
        Transform? tail = getTailFlame(car);
        if (tail != null) UIUtil.clearContainer(tail.GameObject);
    }

    /// <summary>A one-shot effect at a world point (lifted a little), destroyed when its particles are done.</summary>
    public static void playCarEffect(System.Numerics.Vector3 pos, string effectPath)
    {
        GameObject? container = Vellmark.Instance.goEffectContainer;
        if (container == null || UIAssetsManager.Instance.getAsset(effectPath) is not Template templet) return;
        GameObject effect = container.Scene.Instantiate(templet.Root, container.Transform);
        effect.Transform.Position = pos + new System.Numerics.Vector3(0, EFFECT_LIFT, 0);
        ParticleEffect? particles = effect.GetComponentInChildren<ParticleEffect>();
        particles?.Play();
        float duration = particles == null ? 0 : particles.Duration + particles.Lifetime;
        ShortcutUtil.delayCallGlide(() => EngineObject.Destroy(effect), duration);
    }
}
