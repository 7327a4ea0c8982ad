/*
 * Registers the car effects under their asset paths, each as a single object carrying a
 * ParticleEffect. Define only hands the catalog a factory per path; when a factory runs, Effect
 * creates the object, adds the component and passes it to that entry's tuning callback. A value
 * the callback leaves out stays at the component's default.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.Game;

/// <summary>
/// The car effects: the merge burst, the smoke of a waiting hero car, the nitrogen flame of a running
/// one and the crash of a bomb. One-shot effects last their emission plus their particles' lifetime.
/// </summary>
public sealed class EffectTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_Effects_CarSynthesis, ctx => Effect(ctx, "CarSynthesis", p =>
        {
            // Not looped, so the burst is over after 0.12 + 0.65 = 0.77 seconds.
            p.Duration = 0.12f;
            p.Count = 46;
            p.Lifetime = 0.65f;
            p.Speed = 5.5f;
            p.Size = 0.32f;
            p.Gravity = -7f;
            p.Color = new Color(1f, 0.86f, 0.3f);
        }));
        catalog.Add(GlobalAssetName.g_Effects_CarSmoke, ctx => Effect(ctx, "CarSmoke", p =>
        {
            p.Loop = true;
            p.Duration = 0.6f;
            p.Count = 10;
            p.Lifetime = 0.8f;
            p.Speed = 0.6f;
            p.Size = 0.22f;
            p.Gravity = 1.2f;
            p.Color = new Color(0.78f, 0.8f, 0.84f, 0.75f);
        }));
        catalog.Add(GlobalAssetName.g_Effects_CarNitrogen, ctx => Effect(ctx, "CarNitrogen", p =>
        {
            p.Loop = true;
            p.Duration = 0.3f;
            p.Count = 18;
            p.Lifetime = 0.22f;
            p.Speed = 2.2f;
            p.Size = 0.2f;
            // Gravity is left at its default; at speed 2.2 for 0.22 seconds a particle travels
            // about 0.48 units, which keeps the flame short.
            p.Color = new Color(0.35f, 0.75f, 1f);
        }));
        catalog.Add(GlobalAssetName.g_Effects_CarCrash, ctx => Effect(ctx, "CarCrash", p =>
        {
            p.Duration = 0.1f;
            p.Count = 70;
            p.Lifetime = 0.85f;
            p.Speed = 8f;
            p.Size = 0.5f;
            p.Gravity = -6f;
            p.Color = new Color(1f, 0.48f, 0.16f);
        }));
    }

    private static GameObject Effect(TemplateContext ctx, string name, Action<ParticleEffect> tune)
    {
        GameObject effect = ctx.Create(name);
        tune(effect.AddComponent<ParticleEffect>());
        return effect;
    }
}
