using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Scene loading: a request made during a frame is applied at its end, the last one winning;
/// everything not kept on load is destroyed first, then the new scene is built and every one of
/// its objects becomes live before any of them starts.
/// </summary>
public sealed partial class World
{
    private (int Index, string? Name)? pendingLoad;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Raised after a scene's objects are built and live, before its first frame.</summary>
    public event Action<World>? SceneLoaded;

    /// <summary>Asks for a scene by build index; applied at the end of the frame, the last request winning.</summary>
    public void LoadScene(int index) => pendingLoad = (index, null);

    public void LoadScene(string name) => pendingLoad = (-1, name);

    public bool HasPendingLoad => pendingLoad != null;

    /// <summary>Loads a scene at once (start-up and tests); game code uses <see cref="LoadScene(int)"/>.</summary>
    public void LoadSceneNow(int index)
    {
        pendingLoad = (index, null);
        ApplyPendingLoad();
    }

    private void ApplyPendingLoad()
    {
        if (pendingLoad is not { } req) return;
        pendingLoad = null;
        Changes++;
        LiveVersion++;
        var def = req.Name != null ? Catalogue.Get(req.Name) : Catalogue.Get(req.Index);
        if (def == null)
        {
            Log.Error($"scene {(req.Name ?? req.Index.ToString())} is not in the build");
            return;
        }

        pointer.Cancel();
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent == null && !go.KeepOnLoad) Destroy(go);
        Cleanup();
        contacts.Clear();

        ActiveSceneName = def.Name;
        ActiveSceneIndex = def.Index;
        Camera.Aspect = Camera.PictureAspect;
        Camera.Position = Vector3.Zero;
        Camera.OrthographicSize = Camera.DefaultOrthographicSize;

        var firstNew = objects.Count;
        building = true;
        try
        {
            def.Build(this);
        }
        finally
        {
            building = false;
        }
        for (var i = firstNew; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Transform.Parent == null || go.Transform.Parent.GameObject.Id < firstNew)
                if (go.ActiveInHierarchy) WakeTree(go);
        }
        if (needsCleanup) Cleanup();
        SceneLoaded?.Invoke(this);
    }
}
