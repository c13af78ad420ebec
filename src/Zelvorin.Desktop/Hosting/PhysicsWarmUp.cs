using System.Diagnostics;
using System.Reflection;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Zelvorin.Engine.Diagnostics;
using World2D = nkast.Aether.Physics2D.Dynamics.World;
using World = Jitter2.World;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Drops a box on a floor (and a ball on a ledge) in throw-away worlds of the two physics libraries while the window
/// opens, so the first landing in play finds its code compiled: the libraries keep their contacts in the framework's
/// generic containers over their own value types, which the ahead-of-time images cannot hold, and some of their
/// vector code is left to the JIT.
/// <para>The 3D library numbers bodies and shapes from one counter shared by all worlds, and the order of those numbers
/// steers its solver: the counter is put back afterwards, so the game's worlds get the numbers they get without the
/// warm-up and play the same. That only holds while no other world is being made, so the warm-up must end before the
/// game's runtime is built; when the counter cannot be found no 3D world is made.</para>
/// </summary>
internal static class PhysicsWarmUp
{
    private const float Step = 1f / 60f;
    private const int Steps = 90; // a fall of a second and a half: the landing, a bounce and the rest after it

    private static readonly FieldInfo? IdCounter =
        typeof(World).GetField("_idCounter", BindingFlags.NonPublic | BindingFlags.Static) is { FieldType: var type } field &&
        type == typeof(ulong) ? field : null;

    public static Task Start(GameLog log) => Task.Run(() => Run(log));

    /// <summary>Runs both worlds; a failure is logged and the game plays on without the warm-up.</summary>
    internal static void Run(GameLog log)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (IdCounter == null) log.Info("3D physics not warmed up: the library's id counter was not found");
            else Land3D();
            Land2D();
            log.Info("Physics landings compiled ahead of play in " +
                     Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0") + " ms");
        }
        catch (Exception e)
        {
            log.Info("Physics warm-up stopped: " + e.Message);
        }
    }

    private static void Land3D()
    {
        var counter = (ulong)IdCounter!.GetValue(null)!;
        try
        {
            using var world = new World { Gravity = new JVector(0f, -9.81f, 0f), AllowDeactivation = false };
            var floor = world.CreateRigidBody();
            floor.AddShape(new BoxShape(10f, 1f, 10f), MassInertiaUpdateMode.Preserve);
            floor.MotionType = MotionType.Static;
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1f));
            box.Position = new JVector(0f, 2f, 0f);
            box.AngularVelocity = new JVector(0.5f, 0f, 2f);
            var touches = 0;
            box.BeginCollide += _ => touches++;
            box.EndCollide += _ => touches--;
            for (var i = 0; i < Steps; i++) world.Step(Step, false);
            // Moved out of its box in the broad phase's tree, as a body thrown far or put back at the start is.
            box.Position = new JVector(20f, 2f, 0f);
            world.Step(Step, false);
            world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), -JVector.UnitY, null, null, out _, out _, out _);
            world.Remove(box);
            world.Step(Step, false);
        }
        finally
        {
            IdCounter.SetValue(null, counter);
        }
    }

    private static void Land2D()
    {
        var world = new World2D(new Vector2(0f, -9.81f));
        var ledge = world.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        ledge.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(5f, 0.5f), 1f)));
        var ball = world.CreateBody(new Vector2(0f, 2f), 0f, BodyType.Dynamic);
        ball.Add(new Fixture(new CircleShape(0.5f, 1f)) { Restitution = 0.3f });
        var crate = world.CreateBody(new Vector2(1.5f, 3f), 0.3f, BodyType.Dynamic);
        crate.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f)));
        for (var i = 0; i < Steps; i++) world.Step(Step);
        world.Remove(ball);
        world.Step(Step);
    }
}
