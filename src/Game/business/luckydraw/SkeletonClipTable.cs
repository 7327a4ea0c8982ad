using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The clips of the skeleton animation on the same object, as a template stores them: one entry per
/// clip in each column. They join the animation's clips when the object wakes.
/// </summary>
public sealed class SkeletonClipTable : Behaviour
{
    public string[] names = [];
    public float[] durations = [];
    public float[] spins = [];
    public float[] pulses = [];

    protected override void Awake()
    {
        UISkeletonAnimation? skeleton = GameObject.GetComponent<UISkeletonAnimation>();
        if (skeleton == null)
        {
            Log.Error("{0}: no skeleton animation for its clips", GameObject.Name);
            return;
        }
        for (int i = 0; i < names.Length; i++)
        {
            skeleton.Clips.Add(new UISkeletonClip
            {
                Name = names[i],
                Duration = at(durations, i, 1f),
                Spin = at(spins, i, 0f),
                PulseScale = at(pulses, i, 0f),
            });
        }
    }

    private static float at(float[] column, int i, float fallback) => i < column.Length ? column[i] : fallback;
}
