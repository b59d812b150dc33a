/*
 * Builds a world of 200 objects with sprites and colliders, 50 of them moved by tweens, by loading
 * a one-scene catalogue immediately, so that Create returns a populated world.
 */
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Bench;

internal static class BusyScene
{
    public static World Create()
    {
        var catalogue = new SceneCatalogue().Add(0, "Busy", Build);
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        return world;
    }

    private static void Build(World w)
    {
        for (var i = 0; i < 200; i++)
        {
            var go = w.CreateObject("item" + i);
            // Twenty to a row, by integer division: item 45 is column 5 of row 2, at (-2.5, -1.8).
            go.Transform.Position = new Vector3(i % 20 * 0.5f - 5f, i / 20 * 0.6f - 3f, 0);
            go.AddComponent(new SpriteRenderer { Sprite = "drop", SortingOrder = i % 7 });
            go.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        }
        // Tweens long enough to stay running for the whole measurement.
        for (var i = 0; i < 50; i++)
        {
            var go = w.Find("item" + i)!;
            w.Tweens.Move(go, go.Transform.Position + new Vector3(0, 1, 0), 1e6f);
        }
    }
}
