using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Engine.Resources;

/// <summary>
/// Resources by path: object templates (by convention under "Prefabs/"), texts and pictures. The scene code
/// registers them; a missing path answers nothing and is logged, and play goes on.
/// </summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly Dictionary<string, Picture> _pictures = new();
    private readonly GameLog _log;

    public ResourceCatalog(GameLog log) => _log = log;

    public void AddTemplate(string path, ObjectTemplate template) => _templates[path] = template;
    public void AddText(string path, string text) => _texts[path] = text;
    public void AddPicture(string path, Picture picture) => _pictures[path] = picture;

    public ObjectTemplate? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        _log.Warning("Resources: no template at '" + path + "'");
        return null;
    }

    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var t)) return t;
        _log.Warning("Resources: no text at '" + path + "'");
        return null;
    }

    public Picture? LoadPicture(string path)
    {
        if (_pictures.TryGetValue(path, out var p)) return p;
        _log.Warning("Resources: no picture at '" + path + "'");
        return null;
    }
}
