/*
 * Checks the physics in a running host against numbers worked out by hand. Each test starts the
 * EngineCheck scene and adds its own objects in code. The floating and force tests step simulated
 * time and then compare positions and velocities. The ray tests never step after building their
 * objects, so they also require that moves, layer changes and disabled colliders count in the very
 * next cast.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class PhysicsTests
{
    /// <summary>Floats its body on flat water by springs at four corner points, as the game's boats do.</summary>
    public sealed class CornerFloat : Behaviour
    {
        public float WaterHeight;
        public float Strength = 10f;
        public float Damping = 0.2f;
        /// <summary>
        /// Scales the corner offsets; 1 puts them at the corners of the 2 by 2 box used below.
        /// </summary>
        public float HalfSize = 1f;

        /// <summary>
        /// Each corner gets an upward force of -(Strength * height above water + vertical speed *
        /// Damping). Below the water it pushes up and above it pulls down. With Strength 10, a
        /// resting corner 0.245 under the surface gets 2.45, and four of them carry 9.81, the
        /// weight of mass 1. On a tilted body the lower corners are pushed harder, which turns it
        /// level.
        /// </summary>
        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            foreach (var corner in new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, -1), new Vector3(1, 0, 1) })
            {
                var p = Transform.TransformPoint(corner * HalfSize);
                // The speed is taken at the corner, not at the body's centre, so the damping slows
                // rocking as well as bobbing.
                var vy = body.GetPointVelocity(p).Y;
                body.AddForceAtPosition(-Vector3.UnitY * (Strength * (p.Y - WaterHeight) + vy * Damping), p);
            }
        }
    }

    [Theory]
    [InlineData(1f, 10f, 0f, 0.2f)]
    [InlineData(2f, 10f, 0.5f, 0.2f)]
    [InlineData(3f, 25f, -1f, 1f)]
    public void A_floating_box_settles_where_its_forces_balance(float mass, float strength, float water, float damping)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var boat = new GameObject("Boat");
        boat.Transform.Position = new Vector3(0f, 2f, 0f);
        // Starting above the water and tilted makes the body both settle in height and right
        // itself.
        boat.Transform.EulerAngles = new Vector3(5f, 0f, 3f);
        boat.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 2f);
        var body = boat.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        var float_ = boat.AddComponent<CornerFloat>();
        float_.Strength = strength;
        float_.WaterHeight = water;
        float_.Damping = damping;

        // Vertical swings fade at about 4 * damping / (2 * mass) per second. The slowest row, with
        // mass 2 and damping 0.2, gives 0.2, so 40 s shrinks them by roughly e^-8, well inside the
        // tolerances.
        host.StepSeconds(40f);

        // Four springs hold the weight: 4 k (h - y) = m g.
        var expected = water - mass * 9.81f / (4f * strength);
        // The rows give about -0.245, 0.010 and -1.294. The corners lie in the object's own Y = 0
        // plane, so on a level body their height is the object's position, although its centre of
        // mass is 0.5 lower.
        Assert.Equal(expected, boat.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.01f);
        // A dot product above 0.9999 means a tilt of less than about 0.8 degrees.
        Assert.True(Vector3.Dot(boat.Transform.Up, Vector3.UnitY) > 0.9999f);
    }

    [Fact]
    public void Forces_gravity_and_damping_move_bodies_at_the_fixed_step()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var falling = new GameObject("Stone").AddComponent<Rigidbody>();
        var held = new GameObject("Held").AddComponent<Rigidbody>();
        held.UseGravity = false;
        held.Drag = 1f;
        held.Velocity = new Vector3(0f, 0f, 10f);

        host.StepSeconds(1f);   // 50 fixed steps of 0.02 s
        Assert.Equal(-9.81f, falling.Velocity.Y, 1);
        // The exact fall is 4.905, but updating velocity before position in 0.02 s steps gives
        // 9.81 * 0.0004 * 1275, about 5.003. The range admits both.
        Assert.InRange(falling.Transform.Position.Y, -5.1f, -4.8f);
        Assert.InRange(held.Velocity.Z, 3.5f, 3.8f);   // (1 / 1.02)^50 of 10

        // A push at the side of a free body both moves and turns it; the point velocity includes the spin.
        var spinner = new GameObject("Spinner");
        spinner.AddComponent<BoxCollider>();
        var body = spinner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        // An impulse changes the velocity at once, with no step in between. Pushing along +Z at X
        // = 0.5 gives a torque along -Y, hence the negative spin checked next.
        Assert.Equal(new Vector3(0f, 0f, 1f), body.Velocity);
        Assert.True(body.AngularVelocity.Y < 0f);
        var edge = body.GetPointVelocity(new Vector3(0.5f, 0f, 0f));
        Assert.True(edge.Z > 1f);
        // The spin adds to the speed on the pushed side and takes the same amount away on the
        // opposite side.
        Assert.Equal(body.Velocity.Z - (edge.Z - body.Velocity.Z), body.GetPointVelocity(new Vector3(-0.5f, 0f, 0f)).Z, 4);
    }

    [Fact]
    public void Ray_casts_pick_the_nearest_named_collider()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // Boxes are centred on the Z axis, which the ray follows, so distances depend on Z and
        // size alone.
        GameObject Box(string name, float z, string tag = "Untagged")
        {
            var go = new GameObject(name) { Tag = tag };
            go.Transform.Position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>();
            return go;
        }
        var far = Box("Reel", 10f, "Gear");
        var near = Box("Rod", 5f, "Gear");
        var ball = new GameObject("Lure");
        ball.Transform.Position = new Vector3(0f, 0f, 7f);
        ball.AddComponent<SphereCollider>().Radius = 1f;
        var ray = new Ray(new Vector3(0f, 0f, -2f), Vector3.UnitZ);

        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit));
        Assert.Equal("Rod", hit.Name);
        Assert.Equal("Gear", hit.Tag);
        // The box's front face is at 5 - 0.5 = 4.5 and the ray starts at -2, which makes 6.5.
        Assert.Equal(6.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.Normal);

        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(Engine.Physics.Physics.Raycast(ray, out hit));
        Assert.Equal("Lure", hit.Name);
        // With the rod's collider disabled the sphere is next: its surface is at 7 - 1 = 6, so 8
        // from the start.
        Assert.Equal(8f, hit.Distance, 4);

        ball.Layer = Layers.IgnoreRaycast;
        Assert.True(Engine.Physics.Physics.Raycast(ray, out hit));
        Assert.Same(far, hit.GameObject);
        // The reel's front face is 9.5 + 2 = 11.5 away, beyond the limit of 9, and the lure's
        // layer is skipped by default.
        Assert.False(Engine.Physics.Physics.Raycast(ray, out _, maxDistance: 9f));

        // A turned, stretched box is hit on its own surface.
        far.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        far.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        Assert.True(Engine.Physics.Physics.Raycast(ray, out hit));
        // Turned by 45 degrees, the 2 by 2 box points an edge at the ray, half a diagonal (the
        // square root of 2) before its centre, which is 12 away.
        Assert.Equal(12f - MathF.Sqrt(2f), hit.Distance, 3);
        // AllLayers brings the lure back in beside the reel; the rod's disabled collider still
        // does not count.
        Assert.Equal(2, Engine.Physics.Physics.RaycastAll(new Ray(new Vector3(0f, 0f, -2f), Vector3.UnitZ), layerMask: Engine.Physics.Physics.AllLayers).Count);
    }

    [Fact]
    public void A_tap_on_the_screen_casts_through_the_camera_to_the_named_object()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1f, -10f);
        var rod = new GameObject("Rod") { Tag = "Gear" };
        rod.Transform.Position = new Vector3(-2f, 1f, 0f);
        rod.AddComponent<BoxCollider>();
        var boat = new GameObject("Boat");
        boat.Transform.Position = new Vector3(2f, 1f, 0f);
        var hull = PrimitiveMeshes.Cube();
        boat.AddComponent<MeshCollider>().SharedMesh = hull;

        // The object's position is projected to the screen and cast back, so the two camera
        // conversions must agree for the ray to hit.
        var onRod = camera.WorldToScreenPoint(rod.Transform.Position);
        Assert.True(Engine.Physics.Physics.RaycastFromScreen(camera, new Vector2(onRod.X, onRod.Y), out var hit));
        Assert.Equal(("Rod", "Gear"), (hit.Name, hit.Tag));
        Assert.Equal(-0.5f, hit.Point.Z, 3);   // the face towards the camera

        var onBoat = camera.WorldToScreenPoint(boat.Transform.Position);
        Assert.True(Engine.Physics.Physics.RaycastFromScreen(camera, new Vector2(onBoat.X, onBoat.Y), out hit));
        Assert.Equal("Boat", hit.Name);
        // The collider takes its local bounds from the mesh it was given.
        Assert.Equal(hull.Bounds, hit.Collider.LocalBounds);
        // Keeping the rod's X and changing just Y shows that the vertical screen coordinate steers
        // the ray too.
        Assert.False(Engine.Physics.Physics.RaycastFromScreen(camera, new Vector2(onRod.X, 5f), out _));
    }
}
