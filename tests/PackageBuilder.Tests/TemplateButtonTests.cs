/*
 * Builds the catalog's templates and looks for buttons whose tap area is clearly smaller than
 * their picture. Walk goes through each object tree and adds offenders to a shared list, so one
 * failure reports them all.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.PackageBuilder.Tests;

/// <summary>What a player can tap in the package's templates.</summary>
public class TemplateButtonTests
{
    [Fact]
    public void EveryButton_TakesTapsOverItsWholePicture()
    {
        var small = new List<string>();
        foreach ((string path, Func<TemplateContext, GameObject> build) in TemplateCatalog.FromBuilder().Templates)
        {
            // The panels size their background mask to the screen when they open.
            if (path == GlobalAssetName.g_Common_UI_BasePanelMask) continue;
            // Both lookups return null, so the templates are built without a package or any real
            // assets.
            var ctx = new TemplateContext(_ => null, _ => null);
            Walk(build(ctx).Transform, path, small);
        }
        Assert.True(small.Count == 0, "buttons that take taps on only part of their picture:\n" + string.Join("\n", small));
    }

    private static void Walk(Transform t, string path, List<string> small)
    {
        GameObject go = t.GameObject;
        // An object counts when button, collider and widget sit on it together. Colliders that
        // size themselves are passed over. The others may fall short by a tenth per axis: a 100x50
        // picture needs at least 90x45.
        if (go.GetComponent<UICorvaneButton>() != null && go.GetComponent<UIBoxCollider>() is { } collider && go.GetComponent<UIWidget>() is { } widget
            && !collider.AutoSize && (collider.Size.X < widget.Width * 0.9f || collider.Size.Y < widget.Height * 0.9f))
        {
            small.Add($"{path}: {go.Name} takes {collider.Size} of {widget.Width}x{widget.Height}");
        }
        // Descends whether or not this object is a button, since buttons can sit at any depth.
        foreach (Transform child in t.Children) Walk(child, path, small);
    }
}
