namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>A scene object that notes the game time it has seen, the presses it got and the Escapes it was told of.</summary>
internal sealed class SceneProbe : Component
{
    public float GameTime;
    public int Presses;
    public int Escapes;
    public Action<SceneProbe>? OnUpdate;

    protected override void Update()
    {
        GameTime += World.DeltaTime;
        if (World.EscapeReleased) Escapes++;
        OnUpdate?.Invoke(this);
    }

    protected override void OnPointerDown() => Presses++;

    /// <summary>A probe with a 3 x 3 collider in the middle of the view.</summary>
    public static void In(World w)
    {
        var go = w.CreateObject("Probe");
        go.AddComponent(new SpriteRenderer());
        go.AddComponent(new BoxCollider { Size = new Vector2(3, 3) });
        go.AddComponent(new SceneProbe());
    }
}
