using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// Grows the library's pools (contacts, the island and solver arrays, the broad phase's buffers and tree) to more than
/// a game of play needs while the world is made, so play never grows them: a throw-away pile of rolls on a plate and a
/// heap of shapes laid over each other are run for a moment and taken away again. The tree then hands out its nodes in the order a new tree would, so the
/// play that follows is the same as in a world that never ran the pile.
/// </summary>
internal static class PoolWarmUp2D
{
    private const int Columns = 8;
    private const int Rows = 8;
    private const float Radius = 0.25f;
    private const int Steps = 30;
    // Shapes of one body laid over each other: every pair of them meets in the broad phase (which buffers the pairs
    // before it drops those of one body), so its buffers grow past what a crowded tray asks for.
    private const int Stacked = 65;

    /// <summary>Runs the pile in <paramref name="world"/>, which must be new; nothing when the tree's order could not
    /// be put back afterwards (then play grows the pools as it goes).</summary>
    public static void Run(World world)
    {
        var tree = TreeOrder.Of(world.ContactManager.BroadPhase);
        if (tree == null) return;
        var bodies = new List<Body>(Columns * Rows + 2);
        var plate = world.CreateBody(new AetherVector2(0f, -1f), 0f, BodyType.Static);
        plate.CreateRectangle(40f, 1f, 1f, AetherVector2.Zero);
        bodies.Add(plate);
        var stack = world.CreateBody(new AetherVector2(100f, 0f), 0f, BodyType.Static);
        for (var i = 0; i < Stacked; i++) stack.CreateCircle(Radius, 1f);
        bodies.Add(stack);
        for (var c = 0; c < Columns; c++)
        for (var r = 0; r < Rows; r++)
        {
            var roll = world.CreateBody(new AetherVector2((c - Columns / 2) * Radius * 1.9f, r * Radius * 1.9f), 0f, BodyType.Dynamic);
            roll.CreateCircle(Radius, 1f);
            bodies.Add(roll);
        }
        for (var i = 0; i < Steps; i++) world.Step(1f / 60f);
        for (var i = bodies.Count - 1; i >= 0; i--) world.Remove(bodies[i]);
        // A step of no time applies the removals and leaves the world as a new one starts: no previous step to scale
        // the first contacts' impulses from.
        world.Step(0f);
        tree.Restore();
    }

    /// <summary>
    /// Puts the empty tree's free nodes back in the order a new tree hands them out (0, 1, 2, ...). The pile freed
    /// them in its own order, and the order nodes are handed out in decides the order of the contacts and so of the
    /// solver's work. The library has no public way to do this, so its own node bookkeeping is called by reflection:
    /// every node is taken, then given back highest first.
    /// </summary>
    private sealed class TreeOrder
    {
        private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

        private readonly object _tree;
        private readonly FieldInfo _capacity;
        private readonly FieldInfo _count;
        private readonly MethodInfo _allocate;
        private readonly MethodInfo _free;

        private TreeOrder(object tree, FieldInfo capacity, FieldInfo count, MethodInfo allocate, MethodInfo free)
        {
            _tree = tree;
            _capacity = capacity;
            _count = count;
            _allocate = allocate;
            _free = free;
        }

        /// <summary>The tree of <paramref name="broadPhase"/>, or null when the library is not laid out as expected.</summary>
        public static TreeOrder? Of(IBroadPhase broadPhase)
        {
            var tree = FieldOf(broadPhase.GetType(), "_tree")?.GetValue(broadPhase);
            if (tree == null) return null;
            var type = tree.GetType();
            var capacity = FieldOf(type, "_nodeCapacity");
            var count = FieldOf(type, "_nodeCount");
            var allocate = type.GetMethod("AllocateNode", Private, Type.EmptyTypes);
            var free = type.GetMethod("FreeNode", Private, [typeof(int)]);
            if (capacity?.FieldType != typeof(int) || count?.FieldType != typeof(int) || allocate?.ReturnType != typeof(int) || free == null)
                return null;
            return new TreeOrder(tree, capacity, count, allocate, free);
        }

        /// <summary>Takes every node of the empty tree, then gives them back highest first.</summary>
        public void Restore()
        {
            if ((int)_count.GetValue(_tree)! != 0) return;
            var nodes = (int)_capacity.GetValue(_tree)!;
            var taken = new int[nodes];
            for (var i = 0; i < nodes; i++) taken[i] = (int)_allocate.Invoke(_tree, null)!;
            Array.Sort(taken);
            var argument = new object[1];
            for (var i = nodes - 1; i >= 0; i--)
            {
                argument[0] = taken[i];
                _free.Invoke(_tree, argument);
            }
        }

        private static FieldInfo? FieldOf(Type type, string name)
        {
            for (Type? t = type; t != null; t = t.BaseType)
                if (t.GetField(name, Private) is { } field) return field;
            return null;
        }
    }
}
