/*
 * Sets up a test world with its physics and advances it in frames of exactly one fixed step. Tests
 * build their objects with Ground, Box and Trigger, call Steps and then look at the transforms or
 * query Physics. The scene owns its world, so tests dispose it when they are done.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Physics;

/// <summary>A test world whose frames are one fixed step each, with builders for grounds, boxes and triggers.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = SceneClock.DefaultFixedDeltaTime;

    public PhysicsScene()
    {
        // Has to come first, because Scene reads World.
        World = new TestWorld();
        Physics = PhysicsWorld.For(Scene);
    }

    public TestWorld World { get; }

    public Scene Scene => World.Scene;

    public PhysicsWorld Physics { get; }

    public void Steps(int count) => World.RunFrames(count, Step);

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public BoxCollider Ground(string name = "ground", int layer = 0)
    {
        GameObject go = World.Create(name);
        go.Layer = layer;
        // The slab is 1 m thick, so a centre at -0.5 brings its top to y = 0.
        go.Transform.Position = new Vector3(0, -0.5f, 0);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        return box;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f, int layer = 0, Transform? parent = null)
    {
        GameObject go = World.Create(name, parent);
        go.Layer = layer;
        // Sets the world position, so a parent does not shift the box.
        go.Transform.Position = position;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // Without a size the box is a unit cube, which rests on the ground at y = 0.5.
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return rb;
    }

    /// <summary>A static trigger box (a "line").</summary>
    public BoxCollider Trigger(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        GameObject go = World.Create(name);
        go.Layer = layer;
        go.Transform.Position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // No rigidbody is added, so the trigger stays where it is put.
        box.IsTrigger = true;
        return box;
    }

    public void Dispose() => World.Dispose();
}
