/*
 * Proves that GPU copies of textures and meshes are freed once their assets have been garbage
 * collected. The test runs a scene for two frames in a real window; Probe does the work in its
 * first Update and leaves counts in its fields, which the test reads after Run returns. The counts
 * start at -1, so a probe that never ran fails the asserts.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Rendering;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Rendering;

namespace Vellmark.Engine.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class GpuCacheTests
{
    /// <summary>Uploads inside a frame, where the window's GPU is current, and notes what stays uploaded.</summary>
    private sealed class Probe : Behaviour
    {
        public (int Textures, int Meshes) WhileHeld = (-1, -1);
        public (int Textures, int Meshes) AfterLettingGo = (-1, -1);
        public bool HeldStillDraws;

        protected override void Update()
        {
            // Two frames run, so this lets the first Update do the work and makes the next one
            // return.
            if (WhileHeld.Textures >= 0) return;
            using var gpu = new GpuCache();
            var keptTexture = new Texture2D(4, 4) { KeepsPixels = false };
            Mesh keptMesh = PrimitiveMeshes.Box(Vector3.One);
            uint keptId = gpu.Texture(keptTexture).Id;
            gpu.Mesh(keptMesh);
            UploadAndDrop(gpu);
            WhileHeld = gpu.Uploaded;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // The next uploads free what was let go, and nothing still held.
            gpu.Texture(new Texture2D(4, 4));
            gpu.Mesh(PrimitiveMeshes.Box(Vector3.One));
            AfterLettingGo = gpu.Uploaded;
            HeldStillDraws = gpu.Texture(keptTexture).Id == keptId && gpu.Mesh(keptMesh) != null;
            GC.KeepAlive(keptTexture);
            GC.KeepAlive(keptMesh);
        }

        /// <summary>
        /// Inlined, the dropped assets could stay referenced from Update's own frame and survive
        /// the collection.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static void UploadAndDrop(GpuCache gpu)
        {
            for (int i = 0; i < 3; i++)
            {
                gpu.Texture(new Texture2D(64, 64) { KeepsPixels = false });
                gpu.Mesh(PrimitiveMeshes.Box(Vector3.One));
            }
        }
    }

    [DisplayFact]
    public void CopiesOfCollectedAssets_AreFreedByTheNextUpload_AndHeldOnesStay()
    {
        var scene = new Scene("Uploads");
        var probe = new GameObject(scene, "Probe").AddComponent<Probe>();

        Assert.Equal(0, new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = 2 }));

        // One kept and three dropped make 4 of each kind; after the collection, the kept one and
        // the one just uploaded make 2.
        Assert.Equal((4, 4), probe.WhileHeld);
        Assert.Equal((2, 2), probe.AfterLettingGo);
        Assert.True(probe.HeldStillDraws, "a texture and a mesh still held keep their GPU copies");
    }
}
