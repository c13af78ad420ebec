using System.Reflection;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// Fills the library's pool of contact pairs while the world is made, so that the touches of play (a bottle landing
/// on platform after platform) take them from the pool and never make new ones: a throw-away row of two-box stacks
/// is dropped onto a slab far from play, run for a moment and taken away again. Each body made gets room for its
/// touches up front, as a level is built, rather than at its first touch in play.
/// </summary>
internal static class PoolWarmUp3D
{
    // Enough pairs that every one of the library's pair tables gets some.
    private const int Boxes = 64;
    private const int Steps = 40;
    private static readonly JVector Far = new(0f, -10_000f, 0f);
    /// <summary>Pairs each of the library's pair tables keeps room for.</summary>
    private const int PairTableRoom = 8;
    /// <summary>Touches a body keeps room for: a bottle on a platform touches two or three shapes at once.</summary>
    private const int ContactRoom = 8;
    /// <summary>Shapes a swept shape's sweep keeps room for.</summary>
    private const int SweepHitRoom = 32;
    // The library keeps a body's touches in a set it sizes at the first touch and offers no public way to size it;
    // the set is reached by reflection. Without it (another version of the library) bodies size it as before.
    private static readonly FieldInfo? ContactsOfBody = typeof(RigidBody).GetField("InternalContacts", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>Gives a new library body room for its touches.</summary>
    public static void ReserveContacts(RigidBody body)
    {
        if (ContactsOfBody?.GetValue(body) is HashSet<Arbiter> contacts) contacts.EnsureCapacity(ContactRoom);
    }

    public static void Run(World world)
    {
        var slab = world.CreateRigidBody();
        slab.AddShape(new BoxShape(Boxes * 2f, 1f, 2f), MassInertiaUpdateMode.Preserve);
        slab.Position = Far;
        slab.MotionType = MotionType.Static;
        var boxes = new RigidBody[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1f));
            // Swept too, as a thrown bottle is: the sweeps' own pools fill as well.
            box.EnableCcd = true;
            // In stacks of two, so islands join (and go back to their pool) as the upper box lands.
            box.Position = Far + new JVector(i / 2 * 2f - Boxes / 2f, 1.1f + i % 2 * 1.05f, 0f);
            boxes[i] = box;
        }
        for (var i = 0; i < Steps; i++) world.Step(1f / 60f, false);
        // Lifted a little, the touches break while the shapes are still near: the pairs go the way a bounce takes them.
        for (var i = 0; i < Boxes; i++) boxes[i].Position += new JVector(0f, 0.2f + i % 2 * 0.2f, 0f);
        for (var i = 0; i < Steps / 4; i++) world.Step(1f / 60f, false);
        for (var i = 0; i < Boxes; i++) world.Remove(boxes[i]);
        world.Remove(slab);
        ReservePairTables(world);
        ReserveSweepHits(world);
    }

    /// <summary>
    /// Each swept shape's sweep lists what it may hit, in a list of the library's that grows at its first crowded
    /// sweep: a bottle thrown into a corner of furniture meets more shapes at once than a box of the pile. The sweeps
    /// are private to the library and reached by reflection; without them (another version of the library) play
    /// sizes the lists as before.
    /// </summary>
    private static void ReserveSweepHits(World world)
    {
        if (typeof(World).GetField("ccdQueries", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(world) is not System.Collections.IList sweeps) return;
        foreach (var sweep in sweeps)
        {
            var hits = sweep?.GetType().GetField("Hits", BindingFlags.Instance | BindingFlags.Public)?.GetValue(sweep);
            var capacity = hits?.GetType().GetProperty("Capacity");
            if (capacity?.GetValue(hits) is int room && room < SweepHitRoom) capacity.SetValue(hits, SweepHitRoom);
        }
    }

    /// <summary>
    /// The library files contact pairs in a set of tables by the pair's hash, each sized at its first pair. The pile
    /// reaches most of them; which ones a pair of play lands in depends on the shapes' ids, so each gets room here.
    /// The tables are private to the library and reached by reflection; without them (another version of the library)
    /// play sizes them as before.
    /// </summary>
    private static void ReservePairTables(World world)
    {
        var pairs = typeof(World).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(world);
        var tables = pairs?.GetType().GetField("dictionaries", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(pairs) as Array;
        if (tables == null) return;
        foreach (var table in tables)
            table?.GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(table, [PairTableRoom]);
    }
}
