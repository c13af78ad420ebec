namespace Zelvorin.Engine.Physics3D;

/// <summary>The 3D rigid-body world of a runtime. (Being written.)</summary>
public sealed class PhysicsWorld3D : IDisposable
{
    internal void Step(float seconds) { }
    internal void DispatchContacts() { }
    public void Dispose() { }
}
