using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>
/// Object pools: for each template name a fixed ring of inactive copies, made at registration and handed out in
/// turn. A hand-out takes the next copy whether or not it is still in use, so a ring of n copies shows at most
/// the n latest hand-outs. Nothing is created during play and the rings never grow by themselves; copies are
/// destroyed only by <see cref="DestroyAll"/>.
/// </summary>
public sealed class ZObjectMgr : ZSingleton<ZObjectMgr>
{
    /// <summary>Templates live in the resources under this prefix, optionally in a sub-folder.</summary>
    public const string TemplateRoot = "Prefabs/";

    /// <summary>Template name → its ring of copies, in creation order.</summary>
    public Dictionary<string, List<SceneObject>> objectContainer { get; private set; } = new();

    /// <summary>Template name → index of the copy to hand out next. Holds the same names as <see cref="objectContainer"/>.</summary>
    public Dictionary<string, int> objectCountContainer { get; private set; } = new();

    /// <summary>The ring for <paramref name="templateName"/>, created empty (next index 0) when the name is new.</summary>
    public List<SceneObject> CreateContainer(string templateName)
    {
        if (objectContainer.TryGetValue(templateName, out var ring)) return ring;
        ring = new List<SceneObject>();
        objectContainer[templateName] = ring;
        objectCountContainer[templateName] = 0;
        return ring;
    }

    /// <summary>
    /// Makes <paramref name="capacity"/> inactive copies of the template "Prefabs/" + <paramref name="folder"/> +
    /// <paramref name="templateName"/> at the world origin and appends them to its ring (an existing ring is
    /// extended, its next index kept). They go under <paramref name="objectParent"/>, else under the object named
    /// <paramref name="objParentName"/>, else stay at the root.
    /// </summary>
    public void AddNewObject(string templateName, string folder, uint capacity, string objParentName, SceneObject? objectParent)
    {
        var parent = objectParent ?? FindObject(objParentName);
        var ring = CreateContainer(templateName);
        var template = LoadTemplate(TemplateRoot + folder + templateName);
        if (template == null)
        {
            Runtime.Log.Error(" ObjectMgr : Error Instantiating Prefab, please put your prefab to Resources/Prefabs folder, Name : " + templateName);
            return;
        }
        Fill(ring, template, capacity, parent, templateName);
    }

    public void AddNewObject(string templateName, uint capacity, string objParentName) =>
        AddNewObject(templateName, "", capacity, objParentName, null);

    public void AddNewObject(string templateName, uint capacity, SceneObject? objParent) =>
        AddNewObject(templateName, "", capacity, "", objParent);

    /// <summary>Registration by a template reference: only its name counts, and the copies come from the template
    /// registered at "Prefabs/" + that name.</summary>
    public void AddNewObject(ObjectTemplate templateObject, uint capacity, string objParentName)
    {
        var name = templateObject.Name;
        var parent = FindObject(objParentName);
        var ring = CreateContainer(name);
        var template = LoadTemplate(TemplateRoot + name);
        if (template == null)
        {
            Runtime.Log.Error(" ObjectMgr : Error Instantiating Prefab, pls fix your prefab object > Name : " + name);
            return;
        }
        Fill(ring, template, capacity, parent, null);
    }

    /// <summary>Hands out the next copy at the world <paramref name="position"/>, detached from any parent, at rest and active.</summary>
    public SceneObject? Spawn3D(string templateName, Vector3 position)
    {
        var copy = HandOut(templateName);
        if (copy == null) return null;
        StopBodies(copy);
        copy.SetParent(null);
        copy.Transform.Position = position;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hands out the next copy at the local (x, y, 0) under the parent it has, at rest and active.</summary>
    public SceneObject? Spawn2D(string templateName, Vector2 position)
    {
        var copy = HandOut(templateName);
        if (copy == null) return null;
        StopBodies(copy);
        copy.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hands out the next copy under <paramref name="objParent"/> (keeping its world placement); with
    /// <paramref name="isEnabled"/> it moves to the parent's origin and is activated, else it is returned as it is.</summary>
    public SceneObject? ChangeParent(string templateName, SceneObject? objParent, bool isEnabled)
    {
        var copy = HandOut(templateName);
        if (copy == null) return null;
        if (objParent != null) copy.SetParent(objParent);
        if (isEnabled)
        {
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.SetActive(true);
        }
        return copy;
    }

    public SceneObject? ChangeParent(string templateName, string objParentName, bool isEnabled) =>
        ChangeParent(templateName, FindObject(objParentName), isEnabled);

    /// <summary>Detaches and deactivates every copy; rings and next indices stay.</summary>
    public void ResetAll()
    {
        foreach (var ring in objectContainer.Values)
            for (var i = 0; i < ring.Count; i++) PutBack(ring[i]);
    }

    /// <summary>Takes one copy out of play as <see cref="ResetAll"/> does every copy: detached and inactive, so it is
    /// neither drawn nor simulated until its ring hands it out again in turn.</summary>
    public static void PutBack(SceneObject copy)
    {
        copy.SetParent(null);
        copy.SetActive(false);
    }

    /// <summary>Destroys every copy and empties both maps; later hand-outs need a new registration.</summary>
    public void DestroyAll()
    {
        foreach (var ring in objectContainer.Values)
            for (var i = 0; i < ring.Count; i++) ring[i].Destroy();
        objectContainer = new Dictionary<string, List<SceneObject>>();
        objectCountContainer = new Dictionary<string, int>();
    }

    /// <summary>The template at exactly <paramref name="templateName"/> in the resources, or null.</summary>
    public ObjectTemplate? LoadTemplate(string templateName) => Runtime.Resources.LoadTemplate(templateName);

    private void Fill(List<SceneObject> ring, ObjectTemplate template, uint capacity, SceneObject? parent, string? loggedName)
    {
        for (var i = 0u; i < capacity; i++)
        {
            var copy = template.Instantiate(GameObject.Scene);
            copy.SetActive(false);
            copy.Name += i;
            if (loggedName != null) Runtime.Log.Info($"Create Prefab : {loggedName}");
            if (parent != null) copy.SetParent(parent);
            copy.Transform.Position = Vector3.Zero;
            ring.Add(copy);
        }
    }

    private SceneObject? HandOut(string templateName)
    {
        if (!objectContainer.TryGetValue(templateName, out var ring) || ring.Count == 0)
        {
            Runtime.Log.Warning("Prefab Missing , Please add object to list via AddObject, Name : " + templateName);
            return null;
        }
        var i = objectCountContainer[templateName];
        if (i >= ring.Count) i = 0;
        objectCountContainer[templateName] = i + 1;
        return ring[i];
    }

    private static void StopBodies(SceneObject copy)
    {
        var body2D = copy.GetComponent<RigidBody2D>();
        if (body2D != null) body2D.Velocity = Vector2.Zero;
        var body3D = copy.GetComponent<RigidBody3D>();
        if (body3D != null) body3D.Velocity = Vector3.Zero;
    }

    private SceneObject? FindObject(string name) => name.Length == 0 ? null : GameObject.Scene.Find(name);
}
