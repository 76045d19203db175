namespace Engine;

/// <summary>Tag lookups without walking the tree: foes ask for the player every frame.</summary>
internal sealed class SceneIndex
{
    readonly Dictionary<string, List<GameObject>> _byTag = new();

    public void Retag(GameObject obj, string? oldTag, string? newTag)
    {
        if (oldTag != null && _byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        if (newTag == null) return;
        if (!_byTag.TryGetValue(newTag, out var list)) _byTag[newTag] = list = new List<GameObject>();
        list.Add(obj);
    }

    public IReadOnlyList<GameObject> Tagged(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();
}
