namespace Zelvorin.Engine.Physics2D;

/// <summary>The 2D rigid-body world of a runtime. (Being written.)</summary>
public sealed class PhysicsWorld2D
{
    internal void Step(float seconds) { }
    internal void DispatchContacts() { }
}
