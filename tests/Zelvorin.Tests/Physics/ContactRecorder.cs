/*
 * Lets the physics tests compare touches, in order, as plain strings. Four overrides, enter and
 * exit for 3D and 2D, pass their contact to the Note overload of its type, which stores the
 * contact and adds one line to Events. On an object that receives only one kind, Events[i]
 * describes Collisions[i] or Contacts[i].
 */
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Tests.Physics;

/// <summary>Writes every contact callback it receives as "enter Own-Other" / "exit Own-Other" (plus " trigger").</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();
    public List<Collision3D> Collisions { get; } = new();
    public List<Contact2D> Contacts { get; } = new();

    protected internal override void OnCollisionEnter(Collision3D c) => Note("enter", c);
    protected internal override void OnCollisionExit(Collision3D c) => Note("exit", c);
    protected internal override void OnContactEnter2D(Contact2D c) => Note("enter", c);
    protected internal override void OnContactExit2D(Contact2D c) => Note("exit", c);

    /// <summary>
    /// The first name comes from the contact's own side, not from the object that carries the
    /// recorder: on a compound body's root it is the child that touched, as in "enter
    /// Bottom-Floor".
    /// </summary>
    private void Note(string what, Collision3D c)
    {
        Collisions.Add(c);
        Events.Add(what + " " + c.GameObject.Name + "-" + c.OtherObject.Name + (c.IsTrigger ? " trigger" : ""));
    }

    private void Note(string what, Contact2D c)
    {
        Contacts.Add(c);
        Events.Add(what + " " + c.GameObject.Name + "-" + c.OtherObject.Name + (c.IsTrigger ? " trigger" : ""));
    }
}
