/*
 * Drives a UISkeletonAnimation by activating its object and running frames, then reads the bone's
 * transform, the clip state and the drawn alpha. The constructor builds the rig, a texture below a
 * bone below the animated object, and xUnit makes a new instance for each test, so no playback
 * state carries over. The expected values rest on 60 frames per second: 15 frames are a quarter
 * second.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.UI;

public class UISkeletonAnimationTests
{
    private readonly UITestScene _ui = new();
    private readonly UISkeletonAnimation _quill;
    private readonly GameObject _bone;

    public UISkeletonAnimationTests()
    {
        var go = new GameObject(_ui.Scene, "quill_nowloading", _ui.Root.Transform);
        // Kept inactive until clips, name and bone are set, so each test chooses when playback can
        // start.
        go.SetActive(false);
        _quill = go.AddComponent<UISkeletonAnimation>();
        _quill.Clips.Add(new UISkeletonClip { Name = "loading", Duration = 1, Spin = 360 });
        _quill.Clips.Add(new UISkeletonClip { Name = "appear", Duration = 0.5f, FadeFrom = 0, FadeTo = 1, PulseScale = 0.2f });
        _quill.AnimationName = "loading";
        _bone = new GameObject(_ui.Scene, "spinner", go.Transform);
        _quill.Bone = _bone.Transform;
        _ui.Widget<UITexture>("art", _bone.Transform, 10, 10);
    }

    [Fact]
    public void Spinner_LoopsItsClip_WhileActive_AndPutsTheBoneBackWhenHidden()
    {
        _quill.GameObject.SetActive(true);
        _ui.Run(15);
        Assert.Equal("loading", _quill.CurrentAnimation);
        // A quarter turn clockwise on screen.
        Assert.Equal(270, _bone.Transform.LocalEulerAngles.Z, 0);
        // Sixty frames are one whole loop of the one-second clip, so the angle must come back to
        // 270.
        _ui.Run(60);
        Assert.Equal(270, _bone.Transform.LocalEulerAngles.Z, 0);
        Assert.True(_quill.IsPlaying);

        _quill.GameObject.SetActive(false);
        Assert.False(_quill.IsPlaying);
        Assert.Equal(Quaternion.Identity, _bone.Transform.LocalRotation);
    }

    [Fact]
    public void OnceClip_FadesTheArtwork_AndTellsWhenItEnds()
    {
        _quill.AnimationName = "";
        _quill.GameObject.SetActive(true);
        var completed = new List<string>();
        _quill.Completed += completed.Add;
        _quill.Alpha = 0.5f;

        Assert.True(_quill.SetAnimation(0, "appear", loop: false));
        _ui.Run(15);
        // Halfway through the 30-frame clip the fade is 0.5, and it multiplies with Alpha: 0.25.
        Assert.Equal(0.5f * 0.5f, _ui.Draw().Commands[0].Color.A, 2);
        Assert.True(_bone.Transform.LocalScale.X > 1.19f);
        // 35 frames in total pass the clip's end, after which only Alpha still dims the texture.
        _ui.Run(20);

        Assert.Equal(["appear"], completed);
        Assert.False(_quill.IsPlaying);
        Assert.Equal(0.5f, _ui.Draw().Commands[0].Color.A, 3);
    }

    [Fact]
    public void UnknownClipOrTrack_IsRefusedWithAWarning()
    {
        _quill.GameObject.SetActive(true);
        using var log = new LogCapture();

        // A refused call returns false and must leave the running clip in place.
        Assert.False(_quill.SetAnimation(0, "dance", true));
        Assert.False(_quill.SetAnimation(1, "loading", true));

        Assert.True(log.Has(LogLevel.Warning, "no animation named dance"));
        Assert.True(log.Has(LogLevel.Warning, "only track 0"));
        Assert.Equal("loading", _quill.CurrentAnimation);
    }
}
