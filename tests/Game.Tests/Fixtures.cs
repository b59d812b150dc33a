using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>Small scenes for testing one mechanism at a time.</summary>
internal static class Fixtures
{
    /// <summary>A world over the given scene builders (scene k is builder k), as a fresh process.</summary>
    public static HeadlessHost Host(params Action<World>[] scenes)
    {
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue();
        for (var i = 0; i < scenes.Length; i++) catalogue.Add(i, "Fixture" + i, scenes[i]);
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        return new HeadlessHost(world);
    }

    /// <summary>The objects every recipe scene has: the hint pointer, "Click", and the cheer on "particles".</summary>
    public static void Basics(World w)
    {
        w.CreateObject("Indication").Transform.Position = new Vector3(6, 6, 0);
        w.CreateObject(SceneParts.ClickSound).AddComponent(new AudioSource { Clip = "click" });
        w.CreateObject("particles").AddComponent(new sounding());
        for (var k = 1; k <= 9; k++)
        {
            w.CreateObject("task" + k).AddComponent(new AudioSource { Clip = "task" + k });
            w.CreateObject("greet" + k).AddComponent(new AudioSource { Clip = "greet" + k });
            w.CreateObject("pr" + k).AddComponent(new ParticleSystem { Burst = 10 });
        }
    }

    public static GameObject Item(World w, string name, Vector3 at, float size = 1f, int order = 1)
    {
        var go = w.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent(new SpriteRenderer { SortingOrder = order });
        go.AddComponent(new BoxCollider { Size = new Vector2(size, size) });
        return go;
    }

    /// <summary>The glove's fingertip: the hint pointer's own position.</summary>
    public static Vector3 HintPosition(this HeadlessHost host) => host.World.Find("Indication")!.Transform.Position;
}
