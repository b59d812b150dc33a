namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// The object a step acts on: a scene object held by the controller, or one named in the step
/// table and found when the step runs ("Cup"), or a child of either by index ("Pan/2", "Salt2/0/0").
/// </summary>
public readonly struct Target
{
    private readonly GameObject? obj;
    private readonly string? path;

    private Target(GameObject? obj, string? path)
    {
        this.obj = obj;
        this.path = path;
    }

    public static implicit operator Target(GameObject go) => new(go, null);

    public static implicit operator Target(string path) => new(null, path);

    public bool IsSet => obj != null || path != null;

    public GameObject Resolve(World world)
    {
        if (obj != null) return obj;
        if (path == null) throw new InvalidOperationException("a step has no object to act on");
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var go = world.FindRequired(name);
        while (slash >= 0)
        {
            var next = path.IndexOf('/', slash + 1);
            var index = int.Parse(next < 0 ? path[(slash + 1)..] : path[(slash + 1)..next]);
            go = go.Transform.GetChild(index).GameObject;
            slash = next;
        }
        return go;
    }

    public override string ToString() => obj?.Name ?? path ?? "(none)";
}
